namespace Cinderkeep;

/// <summary>Marching boots: four action points.</summary>
public sealed class EquipCard_E_Shoes_3(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4);
