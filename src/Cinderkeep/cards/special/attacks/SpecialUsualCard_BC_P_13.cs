/*
 * Strikes each target of the play for a fixed 20, and reports once from Begin, before the effect
 * starts, not once per enemy.
 */
namespace Cinderkeep;

/// <summary>Falling star: 20 true damage to every monster.</summary>
public sealed class SpecialUsualCard_BC_P_13(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.AllEnemies, Keyword.TrueDmg)
{
    protected override void Begin(Player player, Play play, Action handler)
    {
        Report("对所有目标造成1次真实的20点伤害");
        base.Begin(player, play, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        foreach (var enemy in play.Targets)
        {
            StrikeTrue(player, enemy, 20);
        }
    }
}
