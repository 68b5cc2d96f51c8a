/*
 * Strikes one target for weapon damage plus the faith held, then reports the hit.
 */
namespace Cinderkeep;

/// <summary>Blade of faith: one hit of weapon damage plus faith.</summary>
public sealed class SkillCard_S_K_0(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, Keyword.Faith)
{
    protected override DamageBase BaseDamage(Player player)
    {
        var (weapon, faith) = (player.PlayerAttr.AtkDmg, player.PlayerAttr.Faith);
        // The sum saturates rather than wrapping on overflow; weapon 4 and faith 6 give 10.
        return new DamageBase(Saturating.Add(weapon, faith), $"单倍武器伤害({weapon})+当前信仰值({faith})", weapon, faith);
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play);
    }
}
