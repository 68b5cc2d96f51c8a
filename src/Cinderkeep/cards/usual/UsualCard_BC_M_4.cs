namespace Cinderkeep;

/// <summary>Whetstone: the main hand draws two cards.</summary>
public sealed class UsualCard_BC_M_4(UsualCardAttr attr) : UsualCard(attr, Aim.Self)
{
    protected override void Effect(Player player, Play play)
    {
        Report("主手抽两张牌");
        player.PlayerBattleInfo.TryDrawMainHandCards(2);
    }
}
