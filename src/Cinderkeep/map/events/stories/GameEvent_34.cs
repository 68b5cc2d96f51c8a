namespace Cinderkeep;

/// <summary>A chest with a special card in it. It also fills in when no other event is left to draw.</summary>
public sealed class GameEvent_34()
    : DialogEvent(34, RepeatType.LayerRepeat, Stage1_1, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    public override string GameEventPrefab => "CardCaseEventBlock";

    protected override string IllustrationName => "Event_32_34_奖励宝箱_事件插图";

    protected override EventOption[] Options() => [Take(OptionIcon.Chest, Prizes.Cards(source: 1)), Leave];
}
