namespace Cinderkeep;

/// <summary>The thief's shrine: pays for each piece of the thief's set, and gives masterworks for the fourth.</summary>
public sealed class GameEvent_30() : DialogEvent(30, RepeatType.NoRepeat, Stage3_2)
{
    private const int MaxSubscribAmount = 4;
    private const int RewardAmount = 4;
    private const int CoinsPerPiece = 10;

    private static readonly string[] Wanted = ["E_Head_9", "E_Hands_9", "E_Armor_9", "E_Shoes_11"];

    private int accumulateSubscribAmount;
    private int thisTimeSubscribeAmount;

    public override string GameEventPrefab => "ThiefEventBlock";

    protected override string IllustrationName => "Event_30_盗贼神龛_事件插图";

    public override void InitEventByData(GameEventData data)
    {
        if (data is GameEvent30Data saved)
        {
            accumulateSubscribAmount = saved.accumulateSubscribAmount;
        }
    }

    public override GameEventData GetGameEventData() =>
        Stamp(new GameEvent30Data { accumulateSubscribAmount = accumulateSubscribAmount });

    protected override EventOption[] Options() => [.. Wanted.Select(Offering), new(OptionIcon.Leave, Depart)];

    protected override void OnStartEvent()
    {
        thisTimeSubscribeAmount = 0;
        base.OnStartEvent();
    }

    private EventOption Offering(string piece, int button) =>
        new(OptionIcon.Equipment, () => Offer(piece, button), Bag.IsHaveEquipment(piece));

    private void Offer(string piece, int button)
    {
        if (accumulateSubscribAmount < MaxSubscribAmount)
        {
            accumulateSubscribAmount++;
            thisTimeSubscribeAmount++;
        }

        Bag.RemoveEquipment(piece);
        Dialog.SetBtnInteractive(button, false);
    }

    private void Depart()
    {
        if (accumulateSubscribAmount == MaxSubscribAmount)
        {
            var hoard = Prizes.Pieces(source: 32);
            Event_GetEquipments([.. Enumerable.Range(0, Math.Min(RewardAmount, hoard.Codes.Count)).Select(_ => hoard.Draw())]);
            EventOver();
        }

        if (thisTimeSubscribeAmount > 0)
        {
            Earn(CoinsPerPiece * thisTimeSubscribeAmount, then: SaveRun);
        }
        else
        {
            HideGameEventView();
        }
    }
}
