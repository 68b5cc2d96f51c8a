namespace Cinderkeep;

/// <summary>The beggar: blesses anyone who gives more than a coin, and repays the generous.</summary>
public sealed class GameEvent_24() : DialogEvent(24, RepeatType.NoRepeat, Stage1_2)
{
    protected override string IllustrationName => "Event_24_乞丐_事件插图";

    protected override EventOption[] Options() =>
    [
        Alms(1, followUp: 28, isBlessed: false),
        Alms(5, followUp: 25),
        Alms(10, followUp: 26),
        Alms(20, followUp: 27),
        new(OptionIcon.GiveUp, Refuse),
    ];

    private EventOption Alms(int coins, int followUp, bool isBlessed = true) => new(
        OptionIcon.PayCoins,
        () =>
        {
            Pay(coins);
            EventOver();
            if (isBlessed)
            {
                // The blessing arrives after the end's own save.
                Bless(then: SaveRun);
            }

            FollowWith(followUp);
        },
        Coins >= coins);

    private void Refuse()
    {
        FollowWith(28);
        EventOver();
    }
}

/// <summary>The beggar leaves, grateful.</summary>
public sealed class GameEvent_25() : FollowUpEvent(25)
{
    protected override string IllustrationName => "Event_25_乞丐离开了_事件插图";
}

/// <summary>The beggar repays with a skill.</summary>
public sealed class GameEvent_26() : FollowUpEvent(26)
{
    protected override string IllustrationName => "Event_26_乞丐掏出了一本卷轴_事件插图";

    protected override void Option0() => FinishWith(Prizes.Skills());
}

/// <summary>The beggar repays with the way to a piece.</summary>
public sealed class GameEvent_27() : FollowUpEvent(27)
{
    protected override string IllustrationName => "Event_27_乞丐拿出一张图纸_事件插图";

    protected override void Option0() => FinishWith(Prizes.Pieces(source: 2));
}

/// <summary>The beggar leaves, disappointed.</summary>
public sealed class GameEvent_28() : FollowUpEvent(28)
{
    protected override string IllustrationName => "Event_28_乞丐失望的离开了_事件插图";
}
