/*
 * Fills the shop's shelves with special cards and connects each card to the purchase. A click on a
 * card opens the large view and makes that card the shop's current choice; the button there calls
 * Buy, which goes back through the shop to Purchase. Prices come from the card data, and the base
 * classes do the stocking, charging and saving.
 */
namespace Cinderkeep;

/// <summary>The card shop. It sells one copy of each of its special cards, also to a player who owns some already.</summary>
public sealed class CardShopUI() : BaseShopUI<ShopCardItemCtrl>(isEquipShop: false, "ShopCardItem", MaxItemAmount)
{
    public const int MaxItemAmount = 6;


    private Node cardItemRoot = null!;
    private Text playerMoneyText = null!;

    protected override Node ItemRoot => cardItemRoot;

    protected override Text CoinText => playerMoneyText;

    public override void OnSpawnUI()
    {
        cardItemRoot = Child("Bg/CardItemRoot");
        playerMoneyText = Child<Text>("Bg/PlayerMoney");
        OnClick("Bg/QuitBtn", OnClickQuitBtn);
    }

    public void OnClickPurchaesBtn() => Purchase();

    public void OnClickQuitBtn() => Leave();

    /// <summary>
    /// IsStillOnOffer is not overridden here, so a kept stock returns whole, whatever the player
    /// has gained since.
    /// </summary>
    protected override List<string> GetCandidates() => Current.Player.AllStatisfiedSpecialUsualCards(CardSource.Shop);

    protected override void Load(ShopCardItemCtrl item, string code) => item.LoadCard(code, this);

    protected override void PutOnSale(ShopCardItemCtrl item) => item.SetSale();

    protected override void HandOver(string code) => Inventory.AddSpecialUsualCards(code, 1);
}

/// <summary>A card for sale, grey while it costs too much. A click shows it large.</summary>
public sealed class ShopCardItemCtrl : BaseShopItemCtrl
{
    private UsualWithDesCardInfo _cardInfo = null!;
    private CardShopUI _cardShopUi = null!;

    public string CurrentCardCode => Code;

    protected override Text priceText => Child<Text>("PriceText");

    protected override Node saleImg => Child("SaleImg");

    /// <summary>
    /// The card picture must be there before Offer runs, because Offer sets the price colour and
    /// the override below tints the picture too.
    /// </summary>
    public void LoadCard(string cardCode, CardShopUI cardShopUi)
    {
        _cardShopUi = cardShopUi;
        _cardInfo.LoadCard(cardCode);
        // The code must be one that the data manager knows, since its price is read from there.
        Offer(cardCode, DataManager.Instance.GetSpecialUsualCardAttr(cardCode)!.Value);
    }

    public void SetSale() => MarkDown();

    /// <summary>
    /// Runs on each coin change as well, so the grey tint follows the player's purse while the shop
    /// is open.
    /// </summary>
    public override void SetPriceColor()
    {
        base.SetPriceColor();
        _cardInfo.SetImageColorTint(!IsAffordable);
    }

    protected override void ShowPopup()
    {
        // The caption and the affordable flag are worked out at the click and passed as values.
        UIManager.Show<BagCardDesUI>().ShowBigCard(CurrentCardCode, PurchaseCaption, Buy, IsAffordable);
        _cardShopUi.SetCurrentChooseItem(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _cardInfo = Child<UsualWithDesCardInfo>("UsualWithDesCard");
    }

    /// <summary>
    /// Purchase takes no argument: it buys the item that ShowPopup registered with the shop.
    /// </summary>
    private void Buy()
    {
        UIManager.Hide<BagCardDesUI>();
        _cardShopUi.OnClickPurchaesBtn();
    }
}
