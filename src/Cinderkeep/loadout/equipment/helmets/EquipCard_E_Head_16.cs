namespace Cinderkeep;

/// <summary>Arming cap: its wearer cannot be shocked.</summary>
public sealed class EquipCard_E_Head_16(EquipmentCardAttr attr) : HelmetCard(attr, memory: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Shocked];

    protected override void OnWear() => ImmuneTo(BuffType.Buff_Shocked);
}
