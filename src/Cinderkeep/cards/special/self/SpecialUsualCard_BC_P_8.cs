namespace Cinderkeep;

/// <summary>Draught of haste: the next two skills cost no action points.</summary>
public sealed class SpecialUsualCard_BC_P_8(UsualCardAttr attr) : PotionCard(attr, BuffType.Buff_Agile, "2层迅捷")
{
    protected override BaseBuff Boon(Player player) => new Buff_Agile(player, 2);
}
