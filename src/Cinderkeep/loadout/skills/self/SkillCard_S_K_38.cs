/*
 * Leaves the choice to EntityBase.RemoveRandomDebuff, then reports a fixed text that does not name
 * the debuff.
 */
namespace Cinderkeep;

/// <summary>Purify: cures one debuff at random.</summary>
public sealed class SkillCard_S_K_38(SkillCardAttr attr) : ShieldSkillCard(attr, Aim.Self, Keyword.ShieldSkill)
{
    protected override void Effect(Player player, Play play)
    {
        EntityBase.RemoveRandomDebuff(player);
        Report("移除身上一个随机Debuff");
    }
}
