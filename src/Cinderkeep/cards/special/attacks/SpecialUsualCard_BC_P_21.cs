/*
 * Fires a volley at one enemy, picked once at random. Begin passes the lazy Shots sequence to
 * StartVolley, and Effect strikes the target of each shot. Only a sequence run to its end raises
 * the count that lengthens the next volley.
 */
namespace Cinderkeep;

/// <summary>Repeating crossbow: shoots one random monster, once more for each volley finished in this battle.</summary>
public sealed class SpecialUsualCard_BC_P_21(UsualCardAttr attr) : CountingCard(attr, Aim.AllEnemies)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(2);

    protected override int ExtraPower(Player player) => player.Ask(BattleEffectType.UponUsingSkillCardPowUp, this);

    protected override object[] LiveValues(Player player) => [.. base.LiveValues(player), CardUseTimeInBattle];

    protected override void Begin(Player player, Play play, Action handler)
    {
        StartVolley(player, play, Shots());
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        Report($"对{play.Target.EntityName}造成第{play.HitNumber}次非真实的{realDmg}点伤害({atkDes}");
    }

    private IEnumerable<EnemyBase> Shots()
    {
        if (RandomEnemies().FirstOrDefault() is not { } target)
        {
            yield break;
        }

        // A count of 2 gives shots 0, 1 and 2, so three in all.
        for (var shot = 0; shot <= CardUseTimeInBattle; shot++)
        {
            // A volley cut short does not count.
            if (target.IsDead)
            {
                yield break;
            }

            yield return target;
        }

        // Reached when a target is requested after the last shot, so a kill by that last shot
        // still counts if the battle goes on.
        CountUse();
    }
}
