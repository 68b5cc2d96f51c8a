namespace Cinderkeep;

/// <summary>Shield quake: hits every monster for twice the knight's block and breaks its armour for three rounds.</summary>
public sealed class SkillCard_S_K_11(SkillCardAttr attr)
    : ShieldSkillCard(attr, Aim.AllEnemies, Keyword.Block, Keyword.ShieldSkill, BuffType.Buff_BrokenArmor, BuffType.Buff_Defence)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("双倍当前格挡值", player.PlayerAttr.Block, times: 2);

    protected override void Begin(Player player, Play play, Action handler)
    {
        ReportSweep(",并对每个目标上三层破甲buff");
        base.Begin(player, play with { Amount = realDmg }, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        foreach (var enemy in play.Targets)
        {
            if (Strike(player, enemy, play.Amount))
            {
                enemy.GetBuff(new Buff_BrokenArmor(enemy, 3));
            }
        }
    }
}
