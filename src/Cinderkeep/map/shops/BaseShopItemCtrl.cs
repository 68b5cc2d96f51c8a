namespace Cinderkeep;

/// <summary>One item on the merchant's shelves, with a price whose colour tells whether the player can pay it.</summary>
public abstract class BaseShopItemCtrl : Control, IClickHandler
{
    public static readonly Color DiscountColor = "0FCC3BFF".HexColorToColor();
    public static readonly Color CanBuyColor = "DE9E1CFF".HexColorToColor();
    public static readonly Color CanNotBuyColor = "B53218FF".HexColorToColor();

    private int fullPrice;

    public string Code { get; private set; } = "";

    public bool IsSaled { get; private set; }

    /// <summary>What is asked now: on sale, half the full price, rounded down.</summary>
    public int Price => IsSaled ? fullPrice / 2 : fullPrice;

    public bool IsAffordable => Current.Player.PlayerInventory.PlayerMoney >= Price;

    protected abstract Text priceText { get; }

    protected abstract Node saleImg { get; }

    protected string PurchaseCaption => $"{"PURCHASE".LocalizeText()}({Price}G)";

    public abstract void OnPointerClick(PointerEvent pointer);

    public void SetSale() => ShowPrice(isSaled: true);

    public virtual void SetPriceColor() =>
        priceText.Color = !IsAffordable ? CanNotBuyColor : IsSaled ? DiscountColor : CanBuyColor;

    public void OnPlayerUpdateCoin(EventData? data) => SetPriceColor();

    public void OnRecycle() => EventManager.UnregisterEvent(EventEnum.E_PlayerCoinUpdate, OnPlayerUpdateCoin);

    protected void Offer(string code, int price)
    {
        (Code, fullPrice) = (code, price);
        ShowPrice(isSaled: false);
        EventManager.RegisterEvent(EventEnum.E_PlayerCoinUpdate, OnPlayerUpdateCoin);
    }

    private void ShowPrice(bool isSaled)
    {
        IsSaled = saleImg.Active = isSaled;
        priceText.Value = $"{Price}G";
        SetPriceColor();
    }
}
