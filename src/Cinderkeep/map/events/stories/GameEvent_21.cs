namespace Cinderkeep;

/// <summary>The abandoned chest: a rare piece, under a damnation.</summary>
public sealed class GameEvent_21() : DialogEvent(21, RepeatType.LevelRepeat)
{
    protected override string IllustrationName => "Event_21_被遗弃的宝箱_事件插图";

    protected override EventOption[] Options() => [TakeCursed(Prizes.Pieces(source: 8)), GiveUp];
}
