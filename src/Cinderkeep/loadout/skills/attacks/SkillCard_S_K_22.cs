/*
 * Strips armour without a strike: each enemy's armour is reduced by its own current value, so 7
 * goes down by 7.
 */
namespace Cinderkeep;

/// <summary>Shatter: every monster loses all its armour.</summary>
public sealed class SkillCard_S_K_22(SkillCardAttr attr) : SkillCard(attr, Aim.AllEnemies, Keyword.Armor)
{
    protected override void Effect(Player player, Play play)
    {
        Report("移除所有目标的护甲");
        foreach (var enemy in Current.Enemies)
        {
            enemy.EntityAttr.ReduceArmor(enemy.EntityAttr.Armor);
        }
    }
}
