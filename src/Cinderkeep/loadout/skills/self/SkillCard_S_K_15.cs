namespace Cinderkeep;

/// <summary>Halo of faith: 3 faith at the start of every round.</summary>
public sealed class SkillCard_S_K_15(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_FaithHalo, Keyword.Faith)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得3层信仰光环buff");
        player.GetBuff(new Buff_FaithHalo(player, 3));
    }
}
