/*
 * Supplies the equipment side of the shared shop screen: where candidates come from, which codes
 * still count as on offer, and how a slot is loaded, marked down and handed over. Clicking a slot
 * records it as the choice and opens the comparison popup, whose purchase button comes back
 * through OnClickPurchaseBtn to Purchase. Equipment gained elsewhere arrives as an event, which
 * takes the matching slot away and renews the saved stock.
 */
namespace Cinderkeep;

/// <summary>The equipment shop. It never offers a piece that the player has, wherever the piece came from.</summary>
public sealed class ShopUI() : BaseShopUI<ShopItemSlotCtrl>(isEquipShop: true, "ItemSlot", NormalShopItemAmount)
{
    public const int NormalShopItemAmount = 6;


    private Node normalShopPanel = null!;
    private Text coinAmountText = null!;

    protected override Node ItemRoot => normalShopPanel;

    protected override Text CoinText => coinAmountText;

    public override void OnSpawnUI()
    {
        normalShopPanel = Child("Bg/ItemRoot");
        coinAmountText = Child<Text>("Bg/CoinAmount");
        OnClick("Bg/BackBtn", OnClickBackBtn);
        EventManager.RegisterEvent(EventEnum.E_PlayerAddEquipment, OnPlayerGetEquipment);
    }

    public override void ReInitUI()
    {
        base.ReInitUI();
        EventManager.RegisterEvent(EventEnum.E_PlayerAddEquipment, OnPlayerGetEquipment);
    }

    public override void OnDestroyUI()
    {
        Log.Info("Destroy Shop UI...");
        // The bus would otherwise keep calling a screen that has been destroyed.
        EventManager.UnregisterEvent(EventEnum.E_PlayerAddEquipment, OnPlayerGetEquipment);
    }

    public void OnClickPurchaseBtn() => Purchase();

    public void OnClickBackBtn() => Leave();

    /// <summary>Heard also while the screen is hidden.</summary>
    public void OnPlayerGetEquipment(EventData? data)
    {
        // The gained code travels in stringValue. If no slot shows it, or the event carries other
        // data, the stock stays as it is.
        if (data is SimpleEventData gained
            && allShowingItems.FirstOrDefault(item => item.CurrentItemCode == gained.stringValue) is { } slot)
        {
            Recycle(slot);
            // Taken only after the slot is recycled. A null result keeps the stock that was saved
            // before.
            GameTempData.ShopData = GetShopData() ?? GameTempData.ShopData;
        }
    }

    protected override List<string> GetCandidates() => Current.Player.AllStatisfiedEquips(EquipSource.Shop);

    // After a continue the screen holds no stock until it is opened, and so misses what the player finds meanwhile.
    protected override bool IsStillOnOffer(string code) =>
        !Inventory.IsHaveEquipment(code) && !Current.Player.PlayerEquipment.IsPlayerEquiped(code);

    /// <summary>
    /// Count - 1 is the place of the newest slot, provided it is already in the list: the third
    /// slot showing gets sibling index 2.
    /// </summary>
    protected override void Load(ShopItemSlotCtrl item, string code) => item.LoadItem(code, allShowingItems.Count - 1, this);

    protected override void PutOnSale(ShopItemSlotCtrl item) => item.SetItemSale();

    protected override void HandOver(string code) => Inventory.AddEquipment(code, isNew: true);
}

/// <summary>A piece of equipment for sale. A click compares it with the one worn.</summary>
public sealed class ShopItemSlotCtrl : BaseShopItemCtrl
{
    private Image itemSlotImg = null!;
    private Text itemPriceText = null!;
    private ShopUI shopUI = null!;

    public string CurrentItemCode => Code;

    public int ItemPrice => Price;

    protected override Text priceText => itemPriceText;

    protected override Node saleImg => Child("Sale");

    public void LoadItem(string equipCode, int index, ShopUI shopUi)
    {
        var piece = DataManager.Instance.GetEquipmentCardAttr(equipCode)!;
        shopUI = shopUi;
        Node.SiblingIndex = index;
        itemSlotImg.Sprite = piece.Picture;
        Child<Text>("Name").Value = piece.NameKey.LocalizeText();
        Child<Text>("Kind").Value = $"{piece.EquipmentType}".LocalizeText();
        Offer(equipCode, piece.Price);
    }

    public void SetItemSale() => MarkDown();

    protected override void ShowPopup()
    {
        // The choice must be recorded before the popup opens, because OnClickPurchaseBtn passes no
        // slot along and Purchase has only the recorded one to go by.
        shopUI.SetCurrentChooseItem(this);
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(Code, PurchaseCaption, shopUI.OnClickPurchaseBtn, IsAffordable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemSlotImg = Child<Image>("Icon");
        itemPriceText = Child<Text>("Price");
    }
}
