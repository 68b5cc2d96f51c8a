namespace Cinderkeep;

/// <summary>Bar the gate: discards both hands for a parry per card, and ends the round.</summary>
public sealed class SpecialUsualCard_BC_P_19(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self, BuffType.Buff_HoldPosition)
{
    protected override object[] LiveValues(Player player) => [OtherCardsHeld()];

    protected override void Begin(Player player, Play play, Action handler)
    {
        base.Begin(player, play with { Amount = OtherCardsHeld() }, () =>
        {
            handler();

            // Does nothing if the round or the battle has ended meanwhile.
            Current.Battle.EndPlayerRound();
        });
    }

    protected override void Effect(Player player, Play play)
    {
        DiscardMainHand(player);
        DiscardSupHand(player);
        player.GetBuff(new Buff_HoldPosition(player, play.Amount));
        Report($"弃掉所有的手牌并且获得{play.Amount}层的招架buff");
    }

    private static int AllPlayerHandCardAmount() => Current.Player.PlayerBattleInfo.PlayerCurrentCardAmount;

    private static int OtherCardsHeld() => Math.Max(0, AllPlayerHandCardAmount() - 1);
}
