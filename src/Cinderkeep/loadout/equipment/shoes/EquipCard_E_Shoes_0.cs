namespace Cinderkeep;

/// <summary>Old boots: the starting shoes.</summary>
public sealed class EquipCard_E_Shoes_0(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3);
