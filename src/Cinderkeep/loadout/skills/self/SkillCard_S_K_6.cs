/*
 * Turns block into armour without spending the block. It is read once, so the report and the
 * armour agree: 7 block reports 7 and adds 7.
 */
namespace Cinderkeep;

/// <summary>Forge plate: gain armour equal to the knight's block.</summary>
public sealed class SkillCard_S_K_6(SkillCardAttr attr)
    : ShieldSkillCard(attr, Aim.Self, BuffType.Buff_Defence, Keyword.Armor, Keyword.Block, Keyword.ShieldSkill)
{
    protected override object[] LiveValues(Player player) => [NormalColor, player.PlayerAttr.Block];

    protected override void Effect(Player player, Play play)
    {
        var block = player.PlayerAttr.Block;
        Report($"玩家获得当前格挡值{block}的护甲");
        player.PlayerAttr.AddArmor(block);
    }
}
