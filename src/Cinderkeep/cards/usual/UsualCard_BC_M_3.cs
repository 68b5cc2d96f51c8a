namespace Cinderkeep;

/// <summary>Feint: a light hit, and the off hand draws a card whether or not it lands.</summary>
public sealed class UsualCard_BC_M_3(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player) => new(2, "2");

    protected override void Begin(Player player, Play play, Action handler)
    {
        base.Begin(player, play, handler);
        player.PlayerBattleInfo.TryDrawSupHandCards(1);
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play, ",并且让副手抽一张牌");
    }
}
