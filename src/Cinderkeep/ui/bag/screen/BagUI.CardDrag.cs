/*
 * Follows one card copy from StartDragCard to its drop and decides where it ends up. The pointer
 * handlers keep currentMousePanel up to date, and the two drop methods read it: TryEquipCard for a
 * copy from the inventory, TryAddCardToInventory for one from a deck. Both assume that the copy
 * was already taken from its source. EndDragCard only clears the display and the record of the
 * drag, so the copy has to be placed separately, as CancelCardDrag does.
 */
namespace Cinderkeep;

// Carrying a card. From the pick-up to the drop the copy belongs nowhere, so every ending has to put it somewhere.
public sealed partial class BagUI
{
    public Sprite? cardBgHighlightSprite;
    public Sprite? cardBgNormalSprite;

    private Node dragCardObj = null!;
    private UsualNoDesCardInfo cardInfo = null!;
    /// <summary>
    /// EndDragCard resets this, and CancelCardDrag takes the reset value to mean that nothing is
    /// being carried.
    /// </summary>
    private string currentDragCardCode = "";
    private bool currentDragCardIsEquiped;
    private bool currentDragCardIsMain;
    /// <summary>
    /// Both decks share one exit handler, so when the pointer goes straight from one to the other,
    /// the exit has to arrive before the enter.
    /// </summary>
    private DropArea currentMousePanel = DropArea.Elsewhere;

    private enum DropArea { Elsewhere = -1, MainHandDeck, SupHandDeck }

    /// <summary>Shows the carried card, which it returns, and lights the decks that would take it.</summary>
    public Node StartDragCard(string code, bool isEquiped, bool isMain)
    {
        (currentDragCardCode, currentDragCardIsEquiped, currentDragCardIsMain) = (code, isEquiped, isMain);
        dragCardObj.Active = true;
        cardInfo.LoadCard(code);
        if (MayEnter(code, isMain: true))
        {
            HighlightMainHandCardsBg();
        }

        if (MayEnter(code, isMain: false))
        {
            HighlightSupHandCardsBg();
        }

        return dragCardObj;
    }

    public void EndDragCard()
    {
        dragCardObj.Active = false;
        CancelHighlightAllBgCardsBg();
        currentDragCardCode = "";
    }

    /// <summary>Drops a copy that came from the inventory.</summary>
    public void TryEquipCard(string code)
    {
        // Also false when the pointer is over neither deck, but the next test rejects that case
        // before the value is used.
        var isMain = currentMousePanel == DropArea.MainHandDeck;
        if (currentMousePanel == DropArea.Elsewhere || !MayEnter(code, isMain))
        {
            PlaySound(SoundStatic.CancelDragCardSoundName);
            AddCardToInventory(code);
            return;
        }

        // The inventory entry stayed visible during the drag even if its last copy was taken. Now
        // that the copy is placed, the entry may be hidden.
        ApplyFilter(code);
        EquipCard(code, isMain);
        OnCardPlaced();
    }

    /// <summary>Drops a copy that came from a deck.</summary>
    public void TryAddCardToInventory(string code, bool isMain)
    {
        if (currentMousePanel == DropArea.Elsewhere)
        {
            // The deck's count fell at pick-up, so this only removes an entry whose last copy was
            // the one carried.
            TryRemoveHandCard(code, isMain);
            AddCardToInventory(code);
            OnCardPlaced();
        }
        else if (!TrySwapCardPanel(code, isMain))
        {
            PlaySound(SoundStatic.CancelDragCardSoundName);
            // Reached over the deck the copy came from, or over the other deck when the card does
            // not fit both hands. The copy returns to its old deck, and isAnyChanged is not set.
            EquipCard(code, isMain);
        }
    }

    /// <summary>
    /// Only the opposite hand is refused. A SupHand card asked about the main deck gives false,
    /// while a BothHand card gives true for either deck.
    /// </summary>
    private static bool MayEnter(string code, bool isMain) => HandOf(code) != (isMain ? HandFlag.SupHand : HandFlag.MainHand);

    private static void OnCardPlaced()
    {
        isAnyChanged = true;
        PlaySound(SoundStatic.CardDragPlaceSoundName);
    }

    private bool TrySwapCardPanel(string code, bool isMain)
    {
        var otherDeck = isMain ? DropArea.SupHandDeck : DropArea.MainHandDeck;
        // Dropping on the card's own deck is no swap, and only a BothHand card may change sides.
        if (currentMousePanel != otherDeck || HandOf(code) != HandFlag.BothHand)
        {
            return false;
        }

        TryRemoveHandCard(code, isMain);
        EquipCard(code, !isMain);
        OnCardPlaced();
        return true;
    }

    /// <summary>Puts a copy that is still being carried back where it came from.</summary>
    private void CancelCardDrag()
    {
        if (currentDragCardCode == "")
        {
            return;
        }

        // The entry in the deck or the inventory was kept through the drag, so adding the copy
        // back normally just raises its amount by 1.
        if (currentDragCardIsEquiped)
        {
            EquipCard(currentDragCardCode, currentDragCardIsMain);
        }
        else
        {
            AddCardToInventory(currentDragCardCode);
        }

        EndDragCard();
    }

    private void HighlightMainHandCardsBg() => mainHandCardBg.Sprite = cardBgHighlightSprite;

    private void HighlightSupHandCardsBg() => supHandCardBg.Sprite = cardBgHighlightSprite;

    private void CancelHighlightAllBgCardsBg() => mainHandCardBg.Sprite = supHandCardBg.Sprite = cardBgNormalSprite;

    private void OnMouseEnterMainHandCardPanel() => currentMousePanel = DropArea.MainHandDeck;

    private void OnMouseEnterSupHandCardPanel() => currentMousePanel = DropArea.SupHandDeck;

    private void OnMouseExitHandCardPanel() => currentMousePanel = DropArea.Elsewhere;
}
