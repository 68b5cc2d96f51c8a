/*
 * Leaves the random pick to EntityBase.RemoveRandomDebuff; the report is sent whether or not a
 * debuff was there.
 */
namespace Cinderkeep;

/// <summary>Herbs: cures one debuff at random.</summary>
public sealed class SpecialUsualCard_BC_P_24(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self)
{
    protected override void Effect(Player player, Play play)
    {
        EntityBase.RemoveRandomDebuff(player);
        Report("移除身上一个随机的负面效果");
    }
}
