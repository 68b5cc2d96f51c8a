/*
 * Strikes one enemy from a base of 3, with no side effect, and reports whatever Strike returns.
 */
namespace Cinderkeep;

/// <summary>Sling: one hit of 3.</summary>
public sealed class SpecialUsualCard_BC_P_30(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(3);

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play);
    }
}
