namespace Cinderkeep;

/// <summary>Grace: for the rest of the battle, every blocked attack gives 2 faith.</summary>
public sealed class SkillCard_S_K_36(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_ShengYou, Keyword.Faith)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得2回合的圣佑buff");
        player.GetBuff(new Buff_ShengYou(player, 2));
    }
}
