/*
 * Reports the play, then asks the battle info for two main-hand cards before two off-hand ones.
 */
namespace Cinderkeep;

/// <summary>Stratagem: each hand draws two cards.</summary>
public sealed class SkillCard_S_K_19(SkillCardAttr attr) : SkillCard(attr, Aim.Self)
{
    protected override void Effect(Player player, Play play)
    {
        Report("主副手各抽取两张牌");
        player.PlayerBattleInfo.TryDrawMainHandCards(2);
        player.PlayerBattleInfo.TryDrawSupHandCards(2);
    }
}
