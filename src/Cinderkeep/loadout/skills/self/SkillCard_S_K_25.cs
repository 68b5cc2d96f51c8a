namespace Cinderkeep;

/// <summary>Baptism: 5 faith at the start of the next round.</summary>
public sealed class SkillCard_S_K_25(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_Baptism, Keyword.Faith)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得洗礼buff，下回合将会会获得5点信仰值");
        player.GetBuff(new Buff_Baptism(player, 5));
    }
}
