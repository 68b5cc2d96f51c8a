/*
 * Announces the sweep, then hands over to the base Begin; Effect strikes each target in turn for
 * weapon damage.
 */
namespace Cinderkeep;

/// <summary>Sweep: one hit of weapon damage on every monster.</summary>
public sealed class SkillCard_S_K_7(SkillCardAttr attr) : SkillCard(attr, Aim.AllEnemies)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override void Begin(Player player, Play play, Action handler)
    {
        // Reported here rather than in the loop, so three monsters give one line.
        ReportSweep();
        base.Begin(player, play, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        foreach (var enemy in play.Targets)
        {
            Strike(player, enemy);
        }
    }
}
