/*
 * Strikes with a fixed base of 2 that ignores the weapon's damage, and puts 1 of Buff_Shocked on
 * the target only when Strike returns true.
 */
namespace Cinderkeep;

/// <summary>Pommel strike: a light hit that shocks for a round.</summary>
public sealed class UsualCard_BC_M_2(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy, BuffType.Buff_Shocked)
{
    protected override DamageBase BaseDamage(Player player) => new(2, "2");

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            play.Target.GetBuff(new Buff_Shocked(play.Target, 1));
        }

        ReportHit(play, $", 并且为{play.Target.EntityName}上一层震荡Buff");
    }
}
