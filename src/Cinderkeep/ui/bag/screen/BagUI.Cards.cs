/*
 * Builds, fills and empties the card panel. InitCardsPanel finds the nodes and connects the
 * buttons, OpenBagCardPanel loads both decks and the tab with all cards, and CloseBagCardPanel
 * returns the entries to their pools. Each entry is a slot with a card inside it, kept in a
 * dictionary by card code so that later moves can find and update it. Tab changes go through
 * SelectCardTab, which empties the inventory list before the loaders fill it again. Loading
 * expects empty dictionaries, so an opening has to be followed by a close before the next one.
 */
using System.Globalization;

namespace Cinderkeep;

// The card panel: both decks, and under four tabs the cards that are in neither. The lists mirror the player's data.
public sealed partial class BagUI
{
    public const string CardAmountSatisfiedColor = "#ffffffff";
    public const string CardAmountNotSatisfiedColor = "#ff0000ff";
    private const float CardScrollTime = 0.1f;

    public Sprite? cardTypeHighlight;
    public Sprite? cardTypeNormal;
    public Sprite? HideCannotUseBtnActive;
    public Sprite? HideCannotUseBtnNotActive;

    private readonly Pool<BagCardCtrl> allBagCardsPool = ResourceManager.PoolOf<BagCardCtrl>("BagCard");
    private readonly Pool<BagCardSlotCtrl> allBagCardSlotsPool = ResourceManager.PoolOf<BagCardSlotCtrl>("BagCardSlot");
    /// <summary>
    /// Holds only the entries of the tab being shown. A card of another tab is missing here, so
    /// code that updates an entry has to allow for not finding it.
    /// </summary>
    private readonly Dictionary<string, BagCardSlotCtrl> allShowingInventoryBagCardSlots = [];
    private Node cardPanel = null!;
    private ImageExtent cardBtnExtenImg = null!;
    private BagDeckPanel mainhandCardPanel = null!;
    private BagDeckPanel suphandCardPanel = null!;
    private Image mainHandCardBg = null!;
    private Image supHandCardBg = null!;
    private Text equipedMainCardAmountText = null!;
    private Text equipedSupCardAmountText = null!;
    private Node inventoryCardPoolRoot = null!;
    private ScrollView inventoryScrollRect = null!;
    private BagScrollbar cardRootScrollbar = null!;
    private Button cardLeftMoveBtn = null!;
    private Button cardRightMoveBtn = null!;
    private Button[] allShowingInventoryBtns = [];
    private Image[] allShowingInventoryBtnImgs = [];
    private Image hideCannotUseBtnImg = null!;
    /// <summary>
    /// None while the panel is closed. SelectCardTab ignores the tab already recorded here, so
    /// without the reset on closing, reopening would load no inventory if All had been the last
    /// tab.
    /// </summary>
    private CardTab currentShowingCardInventoryType = CardTab.None;

    // The filter that hides entries without a copy. It lasts as long as the screen.
    private bool isHideCannnotUse;

    /// <summary>
    /// The values from 0 up are positions in allShowingInventoryBtns, so their order has to match
    /// the children of the CardBtn node. None is -1 and matches no button.
    /// </summary>
    private enum CardTab { None = -1, All, MainHand, SupHand, Special }

    private void InitCardsPanel()
    {
        cardPanel = Child("CardPanel");
        cardBtnExtenImg = cardsBtn.Get<ImageExtent>();
        cardBtnExtenImg.toggleTint = true;
        mainhandCardPanel = cardPanel.Child<BagDeckPanel>("EquipedCardBg/MainHandCards");
        suphandCardPanel = cardPanel.Child<BagDeckPanel>("EquipedCardBg/SupHandCards");
        mainHandCardBg = mainhandCardPanel.Child<Image>("Bg");
        supHandCardBg = suphandCardPanel.Child<Image>("Bg");
        equipedMainCardAmountText = mainhandCardPanel.Child<Text>("Title/Amount");
        equipedSupCardAmountText = suphandCardPanel.Child<Text>("Title/Amount");
        // Each deck reports its own enter but the same exit. This is how a drop learns which deck
        // lies under the pointer.
        mainhandCardPanel.TrackPointer(OnMouseEnterMainHandCardPanel, OnMouseExitHandCardPanel);
        suphandCardPanel.TrackPointer(OnMouseEnterSupHandCardPanel, OnMouseExitHandCardPanel);

        allShowingInventoryBtns = [.. cardPanel.Child("CardBtn").Children.Select(tab => tab.Get<Button>())];
        allShowingInventoryBtnImgs = Array.ConvertAll(allShowingInventoryBtns, tab => tab.Get<Image>());
        // Wrapped in a lambda because this method takes an argument: a click plays the tab sound,
        // while opening the panel shows the same tab without it.
        TabButton(CardTab.All).Clicked += () => ShowAllInventoryCards(isNeedAudio: true);
        TabButton(CardTab.MainHand).Clicked += ShowMainHandInventoryCards;
        TabButton(CardTab.SupHand).Clicked += ShowSupHandInventoryCards;
        TabButton(CardTab.Special).Clicked += ShowOccupationInventoryCards;
        hideCannotUseBtnImg = OnClick("CardPanel/HideCannotUseBtn", OnClickHideCannotUseBtnBtn).Get<Image>();

        inventoryScrollRect = cardPanel.Child<ScrollView>("CardRoot");
        inventoryCardPoolRoot = cardPanel.Child("CardRoot/Mask/Content");
        cardLeftMoveBtn = OnClick("CardPanel/CardRoot/LeftMoveBtn", OnClickLeftMoveBtn);
        cardRightMoveBtn = OnClick("CardPanel/CardRoot/RightMoveBtn", OnClickRightMoveBtn);
        cardRootScrollbar = cardPanel.Child<BagScrollbar>("CardRoot/Mask/Scrollbar");
        cardRootScrollbar.ListMoved += OnCardRootScrollbatValueChanged;
    }

    private void OpenBagCardPanel()
    {
        currentShowingPanelIndex = CardPanelIndex;
        cardBtnExtenImg.toggleTint = false;
        cardPanel.Active = true;
        // Closing is left to whoever holds these two delegates, so that code needs no knowledge of
        // which panel is open.
        hidePanelAction = CloseBagCardPanel;
        hidePanelCheck = CloseBagCardPanelCheck;
        PlaySound(SoundStatic.CardPanelSoundName);
        LoadMainHandCards();
        LoadSupHandCards();
        ShowAllInventoryCards(isNeedAudio: false);
        EventManager.BroadcastEvent(EventEnum.E_OnOpenBagCardPanel);
    }

    /// <summary>
    /// Gives one message at a time. When both decks are short, the main hand is named and the
    /// support hand is mentioned only after that is settled.
    /// </summary>
    private string CloseBagCardPanelCheck() =>
        mainhandCardPanel.IsShort ? "EquipedMainHandCardNotSatisfied".LocalizeText()
        : suphandCardPanel.IsShort ? "EquipedSupHandCardNotSatisfied".LocalizeText()
        : "";

    private void CloseBagCardPanel()
    {
        // Has to come before the entries are recycled. Returning a carried copy updates its entry,
        // and with the dictionaries already empty a deck copy would create a new entry in the
        // closed panel.
        CancelCardDrag();
        cardPanel.Active = false;
        cardBtnExtenImg.toggleTint = true;
        // Selects no tab, which makes every tab button clickable again and lets the next opening
        // load its list.
        MarkCardTab(CardTab.None);
        RecycleShowingInventoryCard();
        RecycleEquipedHandCard();
    }

    private void LoadMainHandCards() => LoadDeck(isMain: true, equipedMainCardAmountText);

    private void LoadSupHandCards() => LoadDeck(isMain: false, equipedSupCardAmountText);

    private void LoadDeck(bool isMain, Text amountText)
    {
        foreach (var (code, amount) in DeckCards(isMain))
        {
            AddDeckEntry(code, amount, isMain);
        }

        var deck = DeckPanel(isMain);
        // Counts copies, not entries: two cards with 2 and 3 copies give 5. From here on
        // ChangeDeckAmount moves the total by 1 for each copy, so it must start out right.
        deck.CardAmount = DeckCards(isMain).Values.Sum();
        amountText.Value = deck.CardAmount.ToString(CultureInfo.InvariantCulture);
        deck.ScrollRect.Fraction = 0;
    }

    private void AddDeckEntry(string code, int amount, bool isMain)
    {
        var deck = DeckPanel(isMain);
        // Assigning over an existing code would lose track of the older slot and it would not be
        // recycled. Callers therefore add an entry only for a code that has none.
        var slot = deck.Slots[code] = GetBagCardSlot(deck.ScrollRect.Content);
        var card = GetBagCard(slot.Node);
        // The card gets its deck's scroll view, while an inventory card gets that of the
        // inventory.
        card.LoadCard(code, this, isEquiped: true, isMain, amount, deck.ScrollRect);
        slot.SetCard(card, "", amount, isEquiped: true);
    }

    /// <summary>
    /// The three loaders append to the same list, so main-hand cards come first, then support-hand
    /// cards, then the special ones.
    /// </summary>
    private void ShowAllInventoryCards(bool isNeedAudio) =>
        SelectCardTab(CardTab.All, isNeedAudio, LoadMainHandCardInventory, LoadSupHandCardInventory, LoadOccupationCardInventory);

    private void ShowMainHandInventoryCards() => SelectCardTab(CardTab.MainHand, isNeedAudio: true, LoadMainHandCardInventory);

    private void ShowSupHandInventoryCards() => SelectCardTab(CardTab.SupHand, isNeedAudio: true, LoadSupHandCardInventory);

    private void ShowOccupationInventoryCards() => SelectCardTab(CardTab.Special, isNeedAudio: true, LoadOccupationCardInventory);

    private void SelectCardTab(CardTab tab, bool isNeedAudio, params Action[] loaders)
    {
        // Also keeps a click on the current tab from rebuilding the list and playing the sound.
        if (tab == currentShowingCardInventoryType)
        {
            return;
        }

        if (isNeedAudio)
        {
            PlaySound(SoundStatic.SwitchTagSoundName);
        }

        MarkCardTab(tab);
        // The loaders only add entries, so the old ones have to be returned first.
        RecycleShowingInventoryCard();
        Array.ForEach(loaders, load => load());
        // Rewinds after loading, when the length of the new list is settled.
        cardRootScrollbar.Rewind();
    }

    private Button TabButton(CardTab tab) => allShowingInventoryBtns[(int)tab];

    private void MarkCardTab(CardTab tab)
    {
        currentShowingCardInventoryType = tab;
        foreach (var (index, button) in allShowingInventoryBtns.Index())
        {
            // For MainHand, which is 1, the second button gets the highlight and stops taking
            // clicks, and the others are freed. For None no index matches, so all are freed.
            var isSelected = index == (int)tab;
            allShowingInventoryBtnImgs[index].Sprite = isSelected ? cardTypeHighlight : cardTypeNormal;
            button.Interactable = button.Shaded = !isSelected;
        }
    }

    private void LoadMainHandCardInventory() => LoadCardInventory(Inventory.AllMainHandCards, "MainHand");

    private void LoadSupHandCardInventory() => LoadCardInventory(Inventory.AllSupHandCards, "SupHand");

    private void LoadOccupationCardInventory() => LoadCardInventory(Inventory.AllSpecialUsualCards, "OccupationHand");

    private void LoadCardInventory(OrderedDictionary<string, int> cards, string labelKey)
    {
        foreach (var (code, amount) in cards)
        {
            // A code may appear in only one of the loaded collections. HandOf decides which one,
            // so the All tab does not load a card twice.
            var slot = allShowingInventoryBagCardSlots[code] = GetBagCardSlot(inventoryCardPoolRoot);
            var card = GetBagCard(slot.Node);
            card.LoadCard(code, this, isEquiped: false, isMain: false, amount, inventoryScrollRect);
            slot.SetCard(card, labelKey.LocalizeText(), amount, isEquiped: false);
            // An amount of 0 still gets an entry, which the filter hides or shows. It can then
            // reappear when a copy comes back, without being rebuilt.
            ApplyFilter(slot);
        }
    }

    private void OnClickHideCannotUseBtnBtn()
    {
        isHideCannnotUse = !isHideCannnotUse;
        hideCannotUseBtnImg.Sprite = isHideCannnotUse ? HideCannotUseBtnActive : HideCannotUseBtnNotActive;
        // Only entries already listed need this. Those loaded later pass through the filter in
        // LoadCardInventory.
        foreach (var slot in allShowingInventoryBagCardSlots.Values)
        {
            ApplyFilter(slot);
        }

        PlaySound(SoundStatic.UsualButtonSound);
    }

    /// <summary>
    /// An entry is hidden only when it has no copies and the filter is on. With the filter off, an
    /// entry at 0 stays visible.
    /// </summary>
    private void ApplyFilter(BagCardSlotCtrl slot) => slot.Node.Active = slot.CardAmount > 0 || !isHideCannnotUse;

    private void OnClickLeftMoveBtn() => cardRootScrollbar.StepLeft(CardScrollTime);

    private void OnClickRightMoveBtn() => cardRootScrollbar.StepRight(CardScrollTime);

    private void OnCardRootScrollbatValueChanged(float value)
    {
        // At 0 there is nothing further left, and at 1 nothing further right. At 0.5 both buttons
        // show if the list can scroll. A list that fits also hides the right button, whatever the
        // value.
        cardLeftMoveBtn.Node.Active = value > 0;
        cardRightMoveBtn.Node.Active = value < 1 && cardRootScrollbar.CanScroll;
    }

    private BagCardCtrl GetBagCard(Node parent) => allBagCardsPool.Take(parent);

    private BagCardSlotCtrl GetBagCardSlot(Node parent) => allBagCardSlotsPool.Take(parent);

    private void RecycleShowingInventoryCard() => RecycleEntries(allShowingInventoryBagCardSlots);

    private void RecycleEquipedHandCard()
    {
        RecycleEntries(mainhandCardPanel.Slots);
        RecycleEntries(suphandCardPanel.Slots);
    }

    /// <summary>
    /// Returns the entries first and clears afterwards, because the dictionary is the only record
    /// here of which slots are in use.
    /// </summary>
    private void RecycleEntries(Dictionary<string, BagCardSlotCtrl> slots)
    {
        foreach (var slot in slots.Values)
        {
            RecycleEntry(slot);
        }

        slots.Clear();
    }

    private void RecycleEntry(BagCardSlotCtrl slot)
    {
        // The card is reached through its slot, so it goes back while the slot is still held. They
        // come from separate pools and need separate returns.
        allBagCardsPool.Return(slot.Card);
        allBagCardSlotsPool.Return(slot);
    }
}
