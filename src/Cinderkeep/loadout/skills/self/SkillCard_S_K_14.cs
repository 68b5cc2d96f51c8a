namespace Cinderkeep;

/// <summary>Halo of wrath: 5 true damage to every monster at the start of every round.</summary>
public sealed class SkillCard_S_K_14(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_PunishmentHalo)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得5层惩戒光环buff");
        player.GetBuff(new Buff_PunishmentHalo(player, 5));
    }
}
