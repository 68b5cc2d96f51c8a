/*
 * Starts a volley with the same target listed three times; Effect strikes and reports once for
 * each hit.
 */
namespace Cinderkeep;

/// <summary>Triple slash: three hits of weapon damage.</summary>
public sealed class SkillCard_S_K_3(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override void Begin(Player player, Play play, Action handler)
    {
        // The list is fixed at three entries and, unlike UntilDead, doesn't look at whether the
        // target still lives.
        StartVolley(player, play, Enumerable.Repeat(play.Target, 3));
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportVolleyHit(play);
    }
}
