/*
 * Strikes the target once with the weapon as its damage base; ReportHit follows whether or not the
 * strike landed.
 */
namespace Cinderkeep;

/// <summary>Slash: one hit of weapon damage.</summary>
public sealed class UsualCard_BC_M_0(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play);
    }
}
