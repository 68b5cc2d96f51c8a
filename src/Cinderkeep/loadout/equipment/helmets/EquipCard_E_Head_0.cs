namespace Cinderkeep;

/// <summary>Old kettle hat: the starting helmet.</summary>
public sealed class EquipCard_E_Head_0(EquipmentCardAttr attr) : HelmetCard(attr, memory: 3);
