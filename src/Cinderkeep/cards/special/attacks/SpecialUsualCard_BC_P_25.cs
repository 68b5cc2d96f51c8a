/*
 * Sends up to five random targets through a volley, and Effect strikes each from a base of 2,
 * adding one bleeding layer if Strike returns true.
 */
namespace Cinderkeep;

/// <summary>Rain of blades: five light hits on random monsters, each of which draws blood.</summary>
public sealed class SpecialUsualCard_BC_P_25(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.AllEnemies, BuffType.Buff_Bleeding)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(2);

    /// <summary>
    /// Replaces the hand-card bonus of UsualCard with the skill-card one.
    /// </summary>
    protected override int ExtraPower(Player player) => player.Ask(BattleEffectType.UponUsingSkillCardPowUp, this);

    protected override void Begin(Player player, Play play, Action handler)
    {
        StartVolley(player, play, RandomEnemies().Take(5));
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            play.Target.GetBuff(new Buff_Bleeding(play.Target, 1));
        }

        ReportVolleyHit(play, ", 并上一层流血buff");
    }
}
