/*
 * Adds a flat 2 faith to the player, after the report has been sent.
 */
namespace Cinderkeep;

/// <summary>Prayer: gain 2 faith.</summary>
public sealed class UsualCard_BC_K_0(UsualCardAttr attr) : UsualCard(attr, Aim.Self, Keyword.Faith)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得2点信仰");
        player.PlayerAttr.AddFaith(2);
    }
}
