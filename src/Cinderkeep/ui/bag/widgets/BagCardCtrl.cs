/*
 * Sorts a press on a bag card into a tap, a scroll or a carried copy. OnPointerDown starts a
 * counter, OnBeginDrag either hands the drag to the list or calls StartDrag, and OnPointerUp
 * settles the outcome. StartDrag takes a copy out of the deck or inventory first, and Drop then
 * offers it to the other side. The flag isPointDown links the steps: clearing it ends both
 * routines.
 */
namespace Cinderkeep;

/// <summary>A card in the bag. A tap shows it large, a flat drag scrolls the list, a steeper one lifts a copy.</summary>
public sealed class BagCardCtrl : Component, IPressHandler, IHoverHandler, IDragHandler
{
    private const float TapTime = 0.5f;

    private BagUI bagUI = null!;
    private UsualNoDesCardInfo cardInfo = null!;
    private ScrollView DragScorll = null!;
    /// <summary>
    /// True for a card in a deck, false for one in the inventory. It decides where a copy is taken
    /// from and where a drop tries to put it.
    /// </summary>
    private bool isEquiped;
    private bool isMain;

    // Seconds that the press has lasted over the card.
    private float counter;
    private bool isPointDown;
    private bool isPointOn;
    private bool isDraging;
    private Routine? dragCounterCor;
    private Routine? dragCor;

    public string currentCardCode { get; private set; } = "";

    public void LoadCard(string cardCode, BagUI bagUi, bool isEquiped, bool isMain, int amount, ScrollView scrollRectDt)
    {
        (currentCardCode, bagUI, DragScorll) = (cardCode, bagUi, scrollRectDt);
        (this.isEquiped, this.isMain) = (isEquiped, isMain);
        cardInfo.LoadCard(cardCode);
        ShowAmount(amount);
    }

    /// <summary>Greys the face while no copy is left.</summary>
    public void ShowAmount(int amount)
    {
        // Zero and negative amounts both count as none left.
        if (amount > 0)
        {
            SetCardAmountMoreThanZeroColor();
        }
        else
        {
            SetCardAmountEqualZeroColor();
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        counter = 0;
        isPointDown = isPointOn = true;
        dragCounterCor = StartRoutine(DragCounter_IE());
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // OnDisable may have ended the press already, in which case the release must do nothing.
        if (!isPointDown)
        {
            return;
        }

        isPointDown = false;
        dragCounterCor?.Stop();
        // A press of 0.3 seconds without a drag is a tap, and one of 0.7 seconds does nothing.
        // OnBeginDrag sets the counter to 1, above TapTime, so a quick drag still reaches the drop
        // branch.
        if (counter < TapTime)
        {
            UIManager.Show<BagCardDesUI>().ShowBigCard(currentCardCode);
        }
        else if (isDraging)
        {
            Drop();
        }
    }

    public void OnPointerEnter() { }

    /// <summary>
    /// Stops the count where it stands; coming back over the card does not resume it.
    /// </summary>
    public void OnPointerExit() => isPointOn = false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // However short, a drag is no tap.
        counter = 1;
        // Steepness is the vertical share of the movement. A delta of (4, 1) gives about 0.24 and
        // scrolls, while (3, 1) gives about 0.32 and picks the card up.
        if (isPointDown && BagDrag.IsPickUp(pointer))
        {
            StartDrag(pointer);
        }
        else
        {
            DragScorll.OnBeginDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer) => DragScorll.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => DragScorll.OnEndDrag(pointer);

    protected override void OnCreate() => cardInfo = Child<UsualNoDesCardInfo>("UsualNoDesCard");

    // The bag has put back whatever was being carried.
    protected override void OnDisable() => isPointDown = isDraging = false;

    private void SetCardAmountEqualZeroColor()
    {
        cardInfo.SetCardUnusable();
        cardInfo.FreshCard();
    }

    private void SetCardAmountMoreThanZeroColor()
    {
        cardInfo.SetCardUsable();
        cardInfo.FreshCard();
    }

    private void StartDrag(PointerEvent pointer)
    {
        // Ends any scroll of the list before the card is lifted.
        DragScorll.OnEndDrag(pointer);
        if (isEquiped)
        {
            bagUI.ReleaseCard(currentCardCode, isMain);
        }
        else if (!bagUI.RemoveCardFromInventory(currentCardCode))
        {
            return;
        }

        isDraging = true;
        dragCor = StartRoutine(Drag_IE(bagUI.StartDragCard(currentCardCode, isEquiped, isMain)));
    }

    /// <summary>
    /// The carried copy is put away first, then offered to the opposite side: a deck card to the
    /// inventory, an inventory card to the deck.
    /// </summary>
    private void Drop()
    {
        isDraging = false;
        bagUI.EndDragCard();
        dragCor?.Stop();
        if (isEquiped)
        {
            bagUI.TryAddCardToInventory(currentCardCode, isMain);
        }
        else
        {
            bagUI.TryEquipCard(currentCardCode);
        }
    }

    private IEnumerable<Wait> DragCounter_IE()
    {
        while (isPointDown && isPointOn)
        {
            counter += Clock.DeltaTime;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Moves the copy to the pointer once a frame until isPointDown is cleared, by the release or
    /// by OnDisable.
    /// </summary>
    private IEnumerable<Wait> Drag_IE(Node dragCard)
    {
        AudioManager.Instance.PlaySound(SoundStatic.CardPickSoundName);
        while (isPointDown)
        {
            dragCard.Position = Input.PointerWorld;
            yield return Wait.Frame;
        }
    }
}
