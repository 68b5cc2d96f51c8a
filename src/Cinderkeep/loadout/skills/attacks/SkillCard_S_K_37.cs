namespace Cinderkeep;

/// <summary>Thunderbolt: 5 true damage, and 5 more for each round of the monster's shock.</summary>
public sealed class SkillCard_S_K_37(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, BuffType.Buff_Shocked, Keyword.TrueDmg)
{
    protected override void Effect(Player player, Play play)
    {
        if (!Dodges(play.Target))
        {
            var damage = 5 + 5 * CountOf(play.Target, BuffType.Buff_Shocked);
            Report($"对{play.Target.EntityName}造成1次{damage}点绝对伤害");
            player.PlayerAtkEnemy(play.Target, damage, true);
        }
    }
}
