namespace Cinderkeep;

/// <summary>Wooden keepsake: the starting ornament, which does nothing.</summary>
public sealed class EquipCard_E_Trinket_0(EquipmentCardAttr attr) : OrnamentCard(attr);
