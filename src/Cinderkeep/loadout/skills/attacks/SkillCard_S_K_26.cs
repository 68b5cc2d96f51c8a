namespace Cinderkeep;

/// <summary>Turning cut: a hit of 5, and the off hand draws two cards whether or not it lands.</summary>
public sealed class SkillCard_S_K_26(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player) => new(5, "5");

    protected override void Begin(Player player, Play play, Action handler)
    {
        base.Begin(player, play, handler);
        player.PlayerBattleInfo.TryDrawSupHandCards(2);
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play, ", 玩家的副手抽两张牌");
    }
}
