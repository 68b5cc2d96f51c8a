/*
 * Bases its single strike on the faith held when BaseDamage is asked, so faith gained earlier
 * raises it; the effect here spends none.
 */
namespace Cinderkeep;

/// <summary>Smite: one hit as strong as the knight's faith.</summary>
public sealed class UsualCard_BC_K_1(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy, Keyword.Faith)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("当前的信仰值", player.PlayerAttr.Faith);

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        Report($"对{play.Target.EntityName}造成1次非真实的{realDmg}伤害({atkDes})");
    }
}
