namespace Cinderkeep;

/// <summary>The scroll merchant: sells one card, unseen.</summary>
public sealed class GameEvent_10() : DialogEvent(10, RepeatType.LevelRepeat, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    protected override string IllustrationName => "Event_10_流浪的卷轴商人_事件插图";

    protected override EventOption[] Options() => [Buy(OptionIcon.PayCoins, Prizes.Cards(source: 7), price: 30), GiveUp];
}
