namespace Cinderkeep;

/// <summary>Conjurer's glove: five cards to a hand.</summary>
public sealed class EquipCard_E_Hands_11(EquipmentCardAttr attr) : GloveCard(attr, draw: 5);
