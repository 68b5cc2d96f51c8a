namespace Cinderkeep;

/// <summary>The adventuring party: on their way out, they share one thing.</summary>
public sealed class GameEvent_29() : DialogEvent(29, RepeatType.NoRepeat, Stage1_2)
{
    protected override string IllustrationName => "Event_29_冒险小队_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.GainMaxHealth, () => ToughenAndEnd(5)),
        Take(OptionIcon.Equipment, Prizes.Pieces(source: 2)),
        Take(OptionIcon.Card, Prizes.Cards(source: 1)),
        new(OptionIcon.GainCoins, () => Earn(20, then: EventOver)),
    ];
}
