namespace Cinderkeep;

/// <summary>The dwarves' furnace: every piece melted brings a masterwork closer. It never ends, and never forgets.</summary>
public sealed class GameEvent_20() : DialogEvent(20, RepeatType.LevelRepeat, Stage2_2, Stage3_2)
{
    private const float PriceOfCertainty = 375;

    /// <summary>The chance that a melt yields a piece.</summary>
    public float AccumulateRate { get; private set; }

    /// <summary>The seed of the next melt; 0 until the furnace is first visited.</summary>
    public int RandomSeed { get; private set; }

    /// <summary>What the furnace can still yield on this visit.</summary>
    public Prizes AllEquips { get; private set; } = null!;

    public override string GameEventPrefab => "DwarvesFurnaceEventBlock";

    protected override string IllustrationName => "Event_20_矮人熔炉_事件插图";

    public override void StartEvent(int randomSeed, Action? overAction)
    {
        RandomSeed = RandomSeed == 0 ? randomSeed : RandomSeed;
        base.StartEvent(RandomSeed, overAction);
    }

    public override void InitEventByData(GameEventData data)
    {
        if (data is GameEvent20Data saved)
        {
            (AccumulateRate, RandomSeed) = (saved.accumulateRate, saved.randomSeed);
        }
    }

    public override GameEventData GetGameEventData() =>
        Stamp(new GameEvent20Data { accumulateRate = AccumulateRate, randomSeed = RandomSeed });

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Chance, Option0, Bag.AllEquipments.Count > 0 && AllEquips.Any),
        new(OptionIcon.Leave, Option1),
    ];

    protected override void OnStartEvent()
    {
        AllEquips = Prizes.Pieces(source: 32);
        base.OnStartEvent();
    }

    private static void Option1()
    {
        HideGameEventView();
        SaveRun();
    }

    private void Option0()
    {
        Dialog.SetBtnActive(false);
        UIManager.Show<ChooseEquipUI>()
            .ShowAllEquipments("chooseequipmenttoMelt".LocalizeText(), 1, isMustEqualLimit: true, OnChooseEquip);
    }

    private void OnChooseEquip(List<string> pieces)
    {
        Bag.RemoveEquipment(pieces[0]);
        AccumulateRate += DataManager.Instance.GetEquipmentCardAttr(pieces[0])!.Price / PriceOfCertainty;
        var isForged = Rng.Value <= AccumulateRate;
        if (isForged)
        {
            AllEquips.GrantOne();
            AccumulateRate = 0;
        }

        ((FurnaceResult)GameEventManager.Instace.GetEvent(isForged ? "Event_36" : "Event_35")!).OnStartEvent(Options());
        RandomSeed = DrawSeed();
        Rng.Seed(RandomSeed);
    }
}

/// <summary>The page after a melt, which offers the furnace's own options again. Only the furnace can open it.</summary>
public abstract class FurnaceResult(int number) : DialogEvent(number, RepeatType.FollowUp)
{
    protected sealed override string IllustrationName => "Event_20_矮人熔炉_事件插图";

    public sealed override void StartEvent(int randomSeed, Action? overAction) { }

    public void OnStartEvent(EventOption[] furnaceOptions) => Tell(furnaceOptions);

    protected sealed override EventOption[] Options() => [];
}

/// <summary>The melt yielded nothing.</summary>
public sealed class GameEvent_35() : FurnaceResult(35);

/// <summary>The melt yielded a piece.</summary>
public sealed class GameEvent_36() : FurnaceResult(36);
