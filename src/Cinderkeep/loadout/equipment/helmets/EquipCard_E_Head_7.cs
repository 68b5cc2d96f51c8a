namespace Cinderkeep;

/// <summary>Temple halo: room for six skills.</summary>
public sealed class EquipCard_E_Head_7(EquipmentCardAttr attr) : HelmetCard(attr, memory: 6)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Agile];
}
