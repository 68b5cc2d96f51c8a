namespace Cinderkeep;

/// <summary>The hermit: teaches a skill or hands over a card.</summary>
public sealed class GameEvent_0() : DialogEvent(0, RepeatType.NoRepeat, Stage1_1)
{
    protected override string IllustrationName => "Event_0_隐者_事件插图";

    protected override EventOption[] Options() =>
    [
        Take(OptionIcon.Skill, Prizes.Skills()),
        Take(OptionIcon.Card, Prizes.Cards(source: 1)),
        GiveUp,
    ];
}
