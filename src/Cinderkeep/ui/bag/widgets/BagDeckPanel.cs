namespace Cinderkeep;

/// <summary>One deck on the bag's card panel: its list, its running count, and the area that cards are dropped on.</summary>
public sealed class BagDeckPanel : Component
{
    public Dictionary<string, BagCardSlotCtrl> Slots { get; } = [];

    public int CardAmount { get; set; }

    public bool IsShort => CardAmount < PlayerBattleInfo.MinEquipHandCardsAmount;

    public ScrollView ScrollRect => Get<ScrollView>();

    /// <summary>Reports the pointer anywhere over the tray: a card dropped on its rim or banner goes in too.</summary>
    public void TrackPointer(Action enter, Action exit)
    {
        foreach (var area in Node.Descendants<OnMouseEventCallback>())
        {
            area.EnterEventTrgger.Event += enter;
            area.ExitEventTrigger.Event += exit;
        }
    }
}
