/*
 * Gives the player back 1 action point through RecoveryApAmount and then reports it, with no
 * condition of its own.
 */
namespace Cinderkeep;

/// <summary>Rations: regain an action point.</summary>
public sealed class SpecialUsualCard_BC_P_15(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self, Keyword.ActionPoint)
{
    protected override void Effect(Player player, Play play)
    {
        player.PlayerAttr.RecoveryApAmount(1);
        Report("恢复1点体力");
    }
}
