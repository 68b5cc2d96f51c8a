namespace Cinderkeep;

/// <summary>Threefold verdict: three hits of weapon damage, each giving as much faith as it takes health.</summary>
public sealed class SkillCard_S_K_27(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, Keyword.Faith)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("当前单倍武器伤害", player.PlayerAttr.AtkDmg);

    protected override void Begin(Player player, Play play, Action handler)
    {
        StartVolley(player, play, Enumerable.Repeat(play.Target, 3));
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        if (!Strike(player, play.Target, out var healthLost))
        {
            return;
        }

        ReportVolleyHit(play, $",未被格挡而增加的信仰{healthLost}");
        if (healthLost > 0)
        {
            player.PlayerAttr.AddFaith(healthLost);
        }
    }
}
