namespace Cinderkeep;

/// <summary>Sanctuary: no hit hurts the knight for a round.</summary>
public sealed class SkillCard_S_K_5(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_HolyProtect)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得1回合的神圣庇护");
        player.GetBuff(new Buff_HolyProtect(player, 1));
    }
}
