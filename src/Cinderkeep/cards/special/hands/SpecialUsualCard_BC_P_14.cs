/*
 * Draws three cards into the hand that played it, with text, effect asset and draw all chosen by
 * the same hand flag.
 */
namespace Cinderkeep;

/// <summary>Silk purse: the hand that plays it draws three cards.</summary>
public sealed class SpecialUsualCard_BC_P_14(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self)
{
    public override string GetOnBattleDes(Player player, bool isMain) => DescriptionOfHand(isMain);

    /// <summary>
    /// Replaces the base Begin so that the off hand plays its own effect asset.
    /// </summary>
    protected override void Begin(Player player, Play play, Action handler) =>
        PlayEffect(EffectConfigOfHand(play.IsMain), player, play, handler);

    protected override void Effect(Player player, Play play)
    {
        if (play.IsMain)
        {
            player.PlayerBattleInfo.TryDrawMainHandCards(3);
            Report("主手抽3张牌");
        }
        else
        {
            player.PlayerBattleInfo.TryDrawSupHandCards(3);
            Report("副手抽3张牌");
        }
    }
}
