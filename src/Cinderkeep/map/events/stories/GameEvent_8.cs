namespace Cinderkeep;

/// <summary>The ragged tramp: sells one of his finds for a pittance.</summary>
public sealed class GameEvent_8() : DialogEvent(8, RepeatType.NoRepeat, Stage1_1)
{
    private const int Price = 10;

    protected override string IllustrationName => "Event_8_衣衫褴褛的流浪汉_事件插图";

    protected override EventOption[] Options() =>
    [
        Buy(OptionIcon.Equipment, Prizes.Pieces(source: 2), Price),
        Buy(OptionIcon.Skill, Prizes.Skills(), Price),
        Buy(OptionIcon.Card, Prizes.Cards(source: 1), Price),
        GiveUp,
    ];
}
