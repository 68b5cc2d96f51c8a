namespace Cinderkeep;

/// <summary>Halo of warding: 3 armour at the start of every round.</summary>
public sealed class SkillCard_S_K_13(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_ProtectHalo, Keyword.Armor)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得3层守护光环buff");
        player.GetBuff(new Buff_ProtectHalo(player, 3));
    }
}
