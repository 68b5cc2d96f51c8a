namespace Cinderkeep;

/// <summary>A gambling table. It opens a screen of its own and never ends.</summary>
public abstract class GamblingEvent : BaseGameEvent
{
    /// <summary>The seed of the next play, which the gambling screen renews; 0 until the table is first visited.</summary>
    public int RandomSeed { get; set; }

    public sealed override RepeatType repeatType => RepeatType.LevelRepeat;

    public sealed override bool IsCanTrigger(string mapLayer) =>
        mapLayer is Stage1_2 or Stage2_1 or Stage2_2 or Stage3_1 or Stage3_2;

    public sealed override void StartEvent(int randomSeed, Action? overAction)
    {
        RandomSeed = RandomSeed == 0 ? randomSeed : RandomSeed;
        eventOverAction = overAction;
        OnStartEvent();
    }
}

/// <summary>The table that is paid in coins, one more with every play.</summary>
public sealed class GameEvent_14 : GamblingEvent
{
    private const int FirstStake = 5;

    /// <summary>The price of the next play.</summary>
    public int Coin { get; set; } = FirstStake;

    public override string GameEventCode => "Event_14";

    public override string GameEventPrefab => "GamblingEventBlock";

    public override void ClearEvent() => Coin = FirstStake;

    public override void InitEventByData(GameEventData data)
    {
        if (data is GameEvent14Data saved)
        {
            (Coin, RandomSeed) = (saved.coin, saved.randomSeed);
        }
    }

    public override GameEventData GetGameEventData() => Stamp(new GameEvent14Data { coin = Coin, randomSeed = RandomSeed });

    protected override void OnStartEvent() => UIManager.Show<GamblingUI>().ShowCoinGambling(this);
}

/// <summary>The table that is paid in health.</summary>
public sealed class GameEvent_15 : GamblingEvent
{
    public override string GameEventCode => "Event_15";

    public override string GameEventPrefab => "HealthGamblingEventBlock";

    public override void InitEventByData(GameEventData data)
    {
        if (data is GameEventSeedData saved)
        {
            RandomSeed = saved.randomSeed;
        }
    }

    public override GameEventData GetGameEventData() => Stamp(new GameEventSeedData { randomSeed = RandomSeed });

    protected override void OnStartEvent() => UIManager.Show<GamblingUI>().ShowHealthGambling(this);
}
