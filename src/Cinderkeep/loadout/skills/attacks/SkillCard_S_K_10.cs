namespace Cinderkeep;

/// <summary>Iron ram: one hit as strong as the knight's armour.</summary>
public sealed class SkillCard_S_K_10(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, Keyword.Armor)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("当前护甲值", player.PlayerAttr.Armor);

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play);
    }
}
