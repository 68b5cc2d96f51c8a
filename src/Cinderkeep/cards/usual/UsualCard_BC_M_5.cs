/*
 * Makes a single strike whose base is AtkDmg times 3, so 4 gives 12; the tripling is in the base,
 * not in repeated hits.
 */
namespace Cinderkeep;

/// <summary>Heavy blow: one hit of triple weapon damage.</summary>
public sealed class UsualCard_BC_M_5(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("三倍的武器伤害", player.PlayerAttr.AtkDmg, times: 3);

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        Report($"对{play.Target.EntityName}造成1次三倍武器伤害的非真实的{realDmg}点伤害({atkDes})");
    }
}
