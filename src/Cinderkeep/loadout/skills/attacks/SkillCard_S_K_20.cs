namespace Cinderkeep;

/// <summary>War horn: shocks every monster for two rounds.</summary>
public sealed class SkillCard_S_K_20(SkillCardAttr attr) : SkillCard(attr, Aim.AllEnemies, BuffType.Buff_Shocked)
{
    protected override void Effect(Player player, Play play)
    {
        Report("所有的敌人都获得2层震荡buff");
        foreach (var enemy in Current.Enemies)
        {
            enemy.GetBuff(new Buff_Shocked(enemy, 2));
        }
    }
}
