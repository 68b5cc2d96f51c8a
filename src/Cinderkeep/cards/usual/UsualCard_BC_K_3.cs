/*
 * Passes the player's current faith to AddFaith, so 3 becomes 6 and 0 stays 0; it is read once, so
 * report and gain agree.
 */
namespace Cinderkeep;

/// <summary>Devotion: doubles the knight's faith.</summary>
public sealed class UsualCard_BC_K_3(UsualCardAttr attr) : UsualCard(attr, Aim.Self, Keyword.Faith)
{
    protected override object[] LiveValues(Player player) => [player.PlayerAttr.Faith];

    protected override void Effect(Player player, Play play)
    {
        var faith = player.PlayerAttr.Faith;
        Report($"玩家的信仰翻倍，获得的信仰值为：{faith}");
        player.PlayerAttr.AddFaith(faith);
    }
}
