namespace Cinderkeep;

/// <summary>The dwarves' furnace: every piece melted brings a masterwork closer. It never ends, and never forgets.</summary>
public sealed class GameEvent_20() : DialogEvent(20, RepeatType.LevelRepeat, Stage2_2, Stage3_2)
{
    private const float PriceOfCertainty = 375;

    private readonly Prizes allEquips = Prizes.Pieces(EquipSource.Legend);

    /// <summary>The chance that a melt yields a piece.</summary>
    public float AccumulateRate { get; private set; }

    /// <summary>The seed of the next melt; 0 until the furnace is first visited.</summary>
    public int RandomSeed { get; private set; }

    /// <summary>What the furnace can still yield on this visit.</summary>
    public Prizes AllEquips => allEquips;

    public override string GameEventPrefab => "DwarvesFurnaceEventBlock";

    protected override string IllustrationName => "Event_20_矮人熔炉_事件插图";

    protected override Prizes[] Candidates => [allEquips];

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

    public override void ClearEvent() => allEquips.Clear();

    /// <summary>Melting and leaving, as the first page and every page after a melt offer them.</summary>
    public EventOption[] OptionsFor(Action melt, Action leave) =>
    [
        new(OptionIcon.Chance, melt, Bag.AllEquipments.Count > 0 && AllEquips.Any),
        new(OptionIcon.Leave, leave),
    ];

    protected override EventOption[] Options() => OptionsFor(Option0, Option1);

    private void Option0()
    {
        Dialog.SetBtnActive(false);
        UIManager.Show<ChooseEquipUI>()
            .ShowAllEquipments("chooseequipmenttoMelt".LocalizeText(), 1, isMustEqualLimit: true, OnChooseEquip);
    }

    private static void Option1()
    {
        HideGameEventView();
        SaveRun();
    }

    private void OnChooseEquip(List<string> pieces)
    {
        Bag.RemoveEquipment(pieces[0]);
        AccumulateRate += DataManager.Instance.GetEquipmentCardAttr(pieces[0])!.Price / PriceOfCertainty;

        // Seeded again, since the last prize's flight to the bag has drawn from the generator; a reload must change nothing.
        Rng.Seed(RandomSeed);
        var isForged = Rng.Value <= AccumulateRate;
        if (isForged)
        {
            allEquips.GrantOne();
            AccumulateRate = 0;
        }

        var result = (FurnaceResult)GameEventManager.Instace.GetEvent(isForged ? "Event_36" : "Event_35")!;
        result.OnStartEvent(this, Option0, Option1);
        RandomSeed = Rng.NextSeed();
        Rng.Seed(RandomSeed);
    }
}

/// <summary>The page after a melt, which offers the furnace's own options again. Only the furnace can open it.</summary>
public abstract class FurnaceResult(int number) : DialogEvent(number, RepeatType.FollowUp)
{
    protected sealed override string IllustrationName => "Event_20_矮人熔炉_事件插图";

    public sealed override void StartEvent(int randomSeed, Action? overAction) { }

    public void OnStartEvent(GameEvent_20 furnace, Action option0, Action option1) => Tell(furnace.OptionsFor(option0, option1));

    protected sealed override void OnStartEvent() { }

    protected sealed override EventOption[] Options() => [];
}

/// <summary>The melt yielded nothing.</summary>
public sealed class GameEvent_35() : FurnaceResult(35);

/// <summary>The melt yielded a piece.</summary>
public sealed class GameEvent_36() : FurnaceResult(36);
