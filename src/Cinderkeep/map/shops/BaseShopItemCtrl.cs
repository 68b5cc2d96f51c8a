/*
 * Keeps an item's code, price and markdown state, and holds the price text and colour in step with
 * them. Offer puts a code on sale at full price and subscribes the item to coin changes, MarkDown
 * halves that price, and OnRecycle ends the subscription. Subclasses supply the nodes and the
 * popup that a click opens.
 */
namespace Cinderkeep;

/// <summary>One item on the merchant's shelves, with a price whose colour tells whether the player can pay it.</summary>
public abstract class BaseShopItemCtrl : Control, IClickHandler
{
    public static readonly Color DiscountColor = "0FCC3BFF".HexColorToColor();
    public static readonly Color CanBuyColor = "DE9E1CFF".HexColorToColor();
    public static readonly Color CanNotBuyColor = "B53218FF".HexColorToColor();

    private string currentItemCode = "";
    private int itemPrice;
    /// <summary>
    /// True once the price is marked down; it does not mean that the item has been sold.
    /// </summary>
    private bool isSaled;

    public string Code => currentItemCode;

    /// <summary>What is asked now.</summary>
    public int Price => itemPrice;

    public bool IsSaled => isSaled;

    public bool IsAffordable => Current.Player.PlayerInventory.PlayerMoney >= Price;

    protected abstract Text priceText { get; }

    protected abstract Node saleImg { get; }

    protected string PurchaseCaption => $"{"PURCHASE".LocalizeText()}({Price}G)";

    public void OnPointerClick(PointerEvent pointer)
    {
        // The popup's purchase button opens over the lower shelf.
        Input.IgnoreRepeatClicks();
        ShowPopup();
    }

    /// <summary>
    /// Being too dear outranks being marked down: a marked-down item at 40G takes CanNotBuyColor
    /// with 30 coins and DiscountColor with 50.
    /// </summary>
    public virtual void SetPriceColor() =>
        priceText.Color = !IsAffordable ? CanNotBuyColor : IsSaled ? DiscountColor : CanBuyColor;

    public void OnPlayerUpdateCoin(EventData? data) => SetPriceColor();

    public void OnRecycle() => EventManager.UnregisterEvent(EventEnum.E_PlayerCoinUpdate, OnPlayerUpdateCoin);

    protected abstract void ShowPopup();

    /// <summary>Halves the price, rounding down.</summary>
    protected void MarkDown() => SetPrice(itemPrice / 2, isOnSale: true);

    /// <summary>
    /// Each call registers the listener, so a pooled item must go through OnRecycle before it is
    /// offered again.
    /// </summary>
    protected void Offer(string code, int price)
    {
        currentItemCode = code;
        SetPrice(price, isOnSale: false);
        EventManager.RegisterEvent(EventEnum.E_PlayerCoinUpdate, OnPlayerUpdateCoin);
    }

    /// <summary>
    /// The price and the flag must be stored before SetPriceColor, which reads both.
    /// </summary>
    private void SetPrice(int price, bool isOnSale)
    {
        itemPrice = price;
        isSaled = saleImg.Active = isOnSale;
        priceText.Value = $"{Price}G";
        SetPriceColor();
    }
}
