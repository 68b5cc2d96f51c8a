/*
 * Sells one prize from a card list for a fixed price, or lets the player give up.
 */
namespace Cinderkeep;

/// <summary>The scroll merchant: sells one card, unseen.</summary>
public sealed class GameEvent_10() : DialogEvent(10, RepeatType.LevelRepeat, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    /// <summary>
    /// Used both for the option's condition and for the charge, so the two cannot drift apart: 30
    /// coins are enough, 29 are not.
    /// </summary>
    private const int Price = 30;

    private readonly Prizes allSatisfiedSpecialCards = Prizes.Cards(CardSource.Any);

    protected override string IllustrationName => "Event_10_流浪的卷轴商人_事件插图";

    protected override Prizes[] Candidates => [allSatisfiedSpecialCards];

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.PayCoins, Option0, allSatisfiedSpecialCards.Any && Coins >= Price),
        GiveUp,
    ];

    private void Option0() => Buy(allSatisfiedSpecialCards, Price);
}
