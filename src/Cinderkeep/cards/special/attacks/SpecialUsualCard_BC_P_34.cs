/*
 * Pays the 3 action points only if StrikeTrue returns true and the target is then dead; the damage
 * report follows in either case.
 */
namespace Cinderkeep;

/// <summary>Execute: 20 true damage, and a kill gives 3 action points back.</summary>
public sealed class SpecialUsualCard_BC_P_34(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.OneEnemy, Keyword.TrueDmg, Keyword.ActionPoint)
{
    protected override void Effect(Player player, Play play)
    {
        if (StrikeTrue(player, play.Target, 20) && play.Target.IsDead)
        {
            player.PlayerAttr.RecoveryApAmount(3);
            Report("因为击杀了怪物获得3点体力");
        }

        Report($"对{play.Target.EntityName}目标造成1次20点的真实伤害");
    }
}
