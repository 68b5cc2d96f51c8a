/*
 * Deals a fixed 10 through StrikeTrue and reports it whatever that call returns.
 */
namespace Cinderkeep;

/// <summary>Piercing arrow: 10 true damage.</summary>
public sealed class SpecialUsualCard_BC_P_29(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.OneEnemy, Keyword.TrueDmg)
{
    protected override void Effect(Player player, Play play)
    {
        StrikeTrue(player, play.Target, 10);
        Report($"对{play.Target.EntityName}造成10点真实伤害");
    }
}
