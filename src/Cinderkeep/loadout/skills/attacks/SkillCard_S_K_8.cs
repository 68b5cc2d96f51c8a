namespace Cinderkeep;

/// <summary>Searing light: breaks every monster's armour for as many rounds as the knight has faith.</summary>
public sealed class SkillCard_S_K_8(SkillCardAttr attr)
    : SkillCard(attr, Aim.AllEnemies, Keyword.Faith, BuffType.Buff_BrokenArmor)
{
    private int faithAmount;

    protected override object[] LiveValues(Player player) => [NormalColor, player.PlayerAttr.Faith];

    protected override void Begin(Player player, Play play, Action handler)
    {
        // Read now: the faith is spent before the effect lands.
        faithAmount = player.PlayerAttr.Faith;
        Report($"对所有目标施加{faithAmount}回合的破甲");
        base.Begin(player, play, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        if (faithAmount <= 0)
        {
            return;
        }

        foreach (var enemy in play.Targets)
        {
            enemy.GetBuff(new Buff_BrokenArmor(enemy, faithAmount));
        }
    }
}
