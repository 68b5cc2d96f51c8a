/*
 * Hands the player to EntityBase.RemoveAllDebuff, and reports the same text even when there was
 * nothing to remove.
 */
namespace Cinderkeep;

/// <summary>Holy spring: washes away every debuff.</summary>
public sealed class SpecialUsualCard_BC_P_22(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self)
{
    protected override void Effect(Player player, Play play)
    {
        EntityBase.RemoveAllDebuff(player);
        Report("移除身上所有的负面效果");
    }
}
