namespace Cinderkeep;

/// <summary>Make ready: each hand draws a card.</summary>
public sealed class UsualCard_BC_O_2(UsualCardAttr attr) : UsualCard(attr, Aim.Self)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家的主手副手抽一张牌");
        player.PlayerBattleInfo.TryDrawMainHandCards(1);
        player.PlayerBattleInfo.TryDrawSupHandCards(1);
    }
}
