namespace Cinderkeep;

/// <summary>All or nothing: 100 true damage that cannot be dodged, at the price of all the knight's armour.</summary>
public sealed class SkillCard_S_K_30(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, Keyword.TrueDmg)
{
    protected override void Effect(Player player, Play play)
    {
        // Dealt directly, so that no on-hit bonus follows it.
        play.Target.TakeDamage(100, player, true);
        Report($"对{play.Target.EntityName}目标造成1次真实的100点伤害");
        player.PlayerAttr.ReduceArmor(player.PlayerAttr.Armor);
    }
}
