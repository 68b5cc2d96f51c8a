namespace Cinderkeep;

/// <summary>Scholar's cap: room for five skills.</summary>
public sealed class EquipCard_E_Head_3(EquipmentCardAttr attr) : HelmetCard(attr, memory: 5);
