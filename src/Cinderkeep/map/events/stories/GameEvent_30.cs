/*
 * Takes up to four named pieces of equipment from the bag and pays when the player leaves. Options
 * opens a button for each piece the bag holds, and Offer counts and removes the piece behind it.
 * Two counters carry the result to Option4: the saved total decides on the equipment prize, and
 * the count of this visit decides on the coins. InitEventByData restores the total and
 * GetGameEventData writes it back.
 */
namespace Cinderkeep;

/// <summary>The thief's shrine: pays for each piece of the thief's set, and gives masterworks for the fourth.</summary>
public sealed class GameEvent_30() : DialogEvent(30, RepeatType.NoRepeat, Stage3_2)
{
    private const int MaxSubscribAmount = 4;
    private const int RewardAmount = 4;
    private const int CoinsPerPiece = 10;

    /// <summary>
    /// The index is also the button number: Offer(2) removes Wanted[2] and disables button 2, so
    /// this order must match Options.
    /// </summary>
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

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Equipment, Option0, Bag.IsHaveEquipment(Wanted[0])),
        new(OptionIcon.Equipment, Option1, Bag.IsHaveEquipment(Wanted[1])),
        new(OptionIcon.Equipment, Option2, Bag.IsHaveEquipment(Wanted[2])),
        new(OptionIcon.Equipment, Option3, Bag.IsHaveEquipment(Wanted[3])),
        new(OptionIcon.Leave, Option4),
    ];

    protected override void OnStartEvent()
    {
        // The saved total is left alone here; clearing just this count keeps pieces from an
        // earlier visit from being paid for twice.
        thisTimeSubscribeAmount = 0;
        base.OnStartEvent();
    }

    private void Option0() => Offer(0);

    private void Option1() => Offer(1);

    private void Option2() => Offer(2);

    private void Option3() => Offer(3);

    private void Offer(int button)
    {
        if (accumulateSubscribAmount < MaxSubscribAmount)
        {
            accumulateSubscribAmount++;
            thisTimeSubscribeAmount++;
        }

        Bag.RemoveEquipment(Wanted[button]);
        Dialog.SetBtnInteractive(button, false);
    }

    /// <summary>Leave, with whatever has been earned.</summary>
    private void Option4()
    {
        Dialog.SetBtnActive(false);
        if (accumulateSubscribAmount == MaxSubscribAmount)
        {
            Event_GetEquipments(Prizes.Pieces(EquipSource.Legend).Fill().Draw(RewardAmount));
            EventOver();
        }

        if (thisTimeSubscribeAmount > 0)
        {
            // Three pieces given in this visit earn 30 coins; a fourth given in a later visit
            // earns 10, although the total is then 4.
            Earn(CoinsPerPiece * thisTimeSubscribeAmount, then: SaveRun);
        }
        else
        {
            HideGameEventView();
        }
    }
}
