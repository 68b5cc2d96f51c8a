namespace Cinderkeep;

/// <summary>Bar the gate: discards both hands for a parry per card, and ends the round.</summary>
public sealed class SpecialUsualCard_BC_P_19(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self, BuffType.Buff_HoldPosition)
{
    private int parries;

    protected override object[] LiveValues(Player player) => [OtherCardsHeld(player)];

    protected override void Begin(Player player, Play play, Action handler)
    {
        parries = OtherCardsHeld(player);
        base.Begin(player, play, () =>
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
        player.GetBuff(new Buff_HoldPosition(player, parries));
        Report($"弃掉所有的手牌并且获得{parries}层的招架buff");
    }

    private static int OtherCardsHeld(Player player) => Math.Max(0, player.PlayerBattleInfo.PlayerCurrentCardAmount - 1);
}
