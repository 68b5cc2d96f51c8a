/*
 * Hits one enemy from a base of 2 and adds the shock only if Strike returns true, while the report
 * is written either way.
 */
namespace Cinderkeep;

/// <summary>Cudgel: a light hit that shocks for two rounds.</summary>
public sealed class SpecialUsualCard_BC_P_17(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.OneEnemy, BuffType.Buff_Shocked)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(2);

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            play.Target.GetBuff(new Buff_Shocked(play.Target, 2));
        }

        Report($"对{play.Target.EntityName}造成1次非真实伤害{realDmg}({atkDes})");
    }
}
