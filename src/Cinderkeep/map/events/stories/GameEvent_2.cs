namespace Cinderkeep;

/// <summary>The wishing pool: drink from it, wish on it, or rob it.</summary>
public sealed class GameEvent_2() : DialogEvent(2, RepeatType.NoRepeat, Stage1_1, Stage1_2)
{
    public override string GameEventPrefab => "PoolEventBlock";

    protected override string IllustrationName => "Event_2_许愿池_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.GainHealth, Option0),
        new(OptionIcon.GainMaxHealth, Option1, Coins > 0),
        new(OptionIcon.GainCoins, Option2),
        Leave,
    ];

    /// <summary>Drink.</summary>
    private void Option0()
    {
        HealAndEnd(10, thenHide: false);
        FollowWith(3);
    }

    /// <summary>Throw in a coin.</summary>
    private void Option1()
    {
        ToughenAndEnd(3, thenHide: false);
        Pay(1);
        FollowWith(3);
    }

    /// <summary>Fish for the coins.</summary>
    private void Option2()
    {
        Earn(15, then: EventOver, thenHide: false);
        FollowWith(4);
    }
}

/// <summary>The pool has run dry.</summary>
public sealed class GameEvent_3() : FollowUpEvent(3)
{
    protected override string IllustrationName => "Event_3_许愿池干涸了_事件插图";
}

/// <summary>What lives in the pool bites the thief, but never to death.</summary>
public sealed class GameEvent_4() : FollowUpEvent(4, OptionIcon.LoseHealth)
{
    protected override string IllustrationName => "Event_4_鳄鱼？_事件插图";

    protected override void Option0()
    {
        if (Survivable(8) is > 0 and var bite)
        {
            Hurt(bite);
            EventOver();
        }
        else
        {
            HideGameEventView();
        }
    }
}
