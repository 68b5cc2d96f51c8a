namespace Cinderkeep;

/// <summary>The healer: three treatments at three prices, needed or not.</summary>
public sealed class GameEvent_31() : DialogEvent(31, RepeatType.LevelRepeat, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    public override string GameEventPrefab => "HealingEventBlock";

    protected override string IllustrationName => "Event_31_医师_事件插图";

    protected override EventOption[] Options() =>
    [
        Treatment(price: 20, () => HealAndEnd(Attr.MaxHealth / 2)),
        Treatment(price: 50, () => HealAndEnd(Attr.MaxHealth)),
        Treatment(price: 70, () => ToughenAndEnd(20)),
        Leave,
    ];

    private EventOption Treatment(int price, Action cure) => new(
        OptionIcon.PayCoins,
        () =>
        {
            Pay(price);
            cure();
        },
        Coins >= price);
}
