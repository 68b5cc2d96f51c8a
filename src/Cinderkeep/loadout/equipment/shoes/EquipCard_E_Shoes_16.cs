namespace Cinderkeep;

/// <summary>Fur boots: their wearer cannot be frozen.</summary>
public sealed class EquipCard_E_Shoes_16(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Freeze];

    protected override void OnWear() => ImmuneTo(BuffType.Buff_Freeze);
}
