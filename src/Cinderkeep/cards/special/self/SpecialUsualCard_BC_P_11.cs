namespace Cinderkeep;

/// <summary>Draught of phantoms: the next two hits are dodged.</summary>
public sealed class SpecialUsualCard_BC_P_11(UsualCardAttr attr) : PotionCard(attr, BuffType.Buff_Dodge, "2层躲闪")
{
    protected override BaseBuff Boon(Player player) => new Buff_Dodge(player, 2);
}
