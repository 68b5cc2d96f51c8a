/*
 * Reports the play, then gives the player a Buff_Power built with 1, which carries the effect.
 */
namespace Cinderkeep;

/// <summary>Resolve: gain 1 power.</summary>
public sealed class SkillCard_S_K_35(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_Power)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得1点力量");
        player.GetBuff(new Buff_Power(player, 1));
    }
}
