namespace Cinderkeep;

/// <summary>Radiant guard: for the rest of the battle, every blocked attacker is shocked.</summary>
public sealed class SkillCard_S_K_24(SkillCardAttr attr)
    : SkillCard(attr, Aim.Self, BuffType.Buff_SeekChance, BuffType.Buff_Shocked)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得1回合的光明守卫buff");
        player.GetBuff(new Buff_SeekChance(player, 1));
    }
}
