/*
 * Turns one play into a volley of random targets, with Effect striking a single target and
 * reporting only if Strike returns true.
 */
namespace Cinderkeep;

/// <summary>Throwing knives: three light hits on random monsters.</summary>
public sealed class SpecialUsualCard_BC_P_2(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.AllEnemies)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(2);

    protected override void Begin(Player player, Play play, Action handler)
    {
        // Three is a ceiling: fewer targets from RandomEnemies mean fewer knives.
        StartVolley(player, play, RandomEnemies().Take(3));
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            ReportHit(play);
        }
    }
}
