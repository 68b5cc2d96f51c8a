namespace Cinderkeep;

/// <summary>The beggar: blesses anyone who gives more than a coin, and repays the generous.</summary>
public sealed class GameEvent_24() : DialogEvent(24, RepeatType.NoRepeat, Stage1_2)
{
    private static readonly int[] Alms = [1, 5, 10, 20];

    protected override string IllustrationName => "Event_24_乞丐_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.PayCoins, Option0, Coins >= Alms[0]),
        new(OptionIcon.PayCoins, Option1, Coins >= Alms[1]),
        new(OptionIcon.PayCoins, Option2, Coins >= Alms[2]),
        new(OptionIcon.PayCoins, Option3, Coins >= Alms[3]),
        new(OptionIcon.GiveUp, Option4),
    ];

    private void Option0() => Give(Alms[0], followUp: 28);

    private void Option1() => GiveAndBeBlessed(Alms[1], followUp: 25);

    private void Option2() => GiveAndBeBlessed(Alms[2], followUp: 26);

    private void Option3() => GiveAndBeBlessed(Alms[3], followUp: 27);

    private void Option4()
    {
        FollowWith(28);
        EventOver();
    }

    private void GiveAndBeBlessed(int coins, int followUp)
    {
        // The blessing arrives after the end's own save.
        Bless(then: SaveRun);
        Give(coins, followUp);
    }

    private void Give(int coins, int followUp)
    {
        Pay(coins);
        EventOver();
        FollowWith(followUp);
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

    protected override void Option0() => FinishWith(Prizes.Skills().Fill());
}

/// <summary>The beggar repays with the way to a piece.</summary>
public sealed class GameEvent_27() : FollowUpEvent(27)
{
    protected override string IllustrationName => "Event_27_乞丐拿出一张图纸_事件插图";

    protected override void Option0() => FinishWith(Prizes.Pieces(EquipSource.Normal).Fill());
}

/// <summary>The beggar leaves, disappointed.</summary>
public sealed class GameEvent_28() : FollowUpEvent(28)
{
    protected override string IllustrationName => "Event_28_乞丐失望的离开了_事件插图";
}
