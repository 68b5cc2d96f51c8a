namespace Cinderkeep;

/// <summary>Lunge: one hit of weapon damage that gives an action point back if it draws blood.</summary>
public sealed class SkillCard_S_K_12(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, Keyword.ActionPoint)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override void Effect(Player player, Play play)
    {
        if (!Strike(player, play.Target, out var healthLost))
        {
            return;
        }

        ReportHit(play, healthLost > 0 ? ",伤害未被抵挡玩家恢复1点体力" : "");
        if (healthLost > 0)
        {
            player.PlayerAttr.RecoveryApAmount(1);
        }
    }
}
