namespace Cinderkeep;

/// <summary>Old leather glove: the starting glove.</summary>
public sealed class EquipCard_E_Hands_0(EquipmentCardAttr attr) : GloveCard(attr, draw: 4);
