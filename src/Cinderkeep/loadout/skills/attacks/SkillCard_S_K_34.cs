/*
 * Plays its effect only if the target is shocked when the cast begins, then deals a flat 5 through
 * PlayerAtkEnemy instead of Strike.
 */
namespace Cinderkeep;

/// <summary>Follow-up: 5 true damage to a shocked monster. On any other it is wasted.</summary>
public sealed class SkillCard_S_K_34(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, BuffType.Buff_Shocked, Keyword.TrueDmg)
{
    protected override void Begin(Player player, Play play, Action handler)
    {
        if (play.Target.HasBuff(BuffType.Buff_Shocked))
        {
            PlayEffect(EffectConfig, player, play);
        }

        // Outside the check, so that a wasted cast still tells the caller it is over.
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        if (!Dodges(play.Target))
        {
            Report($"对{play.Target.EntityName}造成1次非真实的5点绝对伤害");
            player.PlayerAtkEnemy(play.Target, 5, true);
        }
    }
}
