namespace Cinderkeep;

/// <summary>A chest with a special card in it. It also fills in when no other event is left to draw.</summary>
public sealed class GameEvent_34()
    : DialogEvent(34, RepeatType.LayerRepeat, Stage1_1, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    private readonly Prizes allCards = Prizes.Cards(CardSource.Normal);

    public override string GameEventPrefab => "CardCaseEventBlock";

    protected override string IllustrationName => "Event_32_34_奖励宝箱_事件插图";

    protected override Prizes[] Candidates => [allCards];

    protected override EventOption[] Options() => [new(OptionIcon.Chest, Option0, allCards.Any), Leave];

    private void Option0() => FinishWith(allCards);
}
