namespace Cinderkeep.Tools;

// The two shops and the fortune-teller's table, all by pointer.
public sealed partial class TestGame
{
    public bool IsShopping => IsShowing<ShopUI>() || IsShowing<CardShopUI>();

    /// <summary>What the open shop offers, in the order shown.</summary>
    public IReadOnlyList<BaseShopItemCtrl> Goods =>
        IsShowing<ShopUI>() ? [.. View<ShopUI>().allShowingItems] : [.. View<CardShopUI>().allShowingItems];

    /// <summary>Whether the gambling screen would take a stake now.</summary>
    public bool CanGamble => Find("GamblingUI/Bg/StartGambling").Get<Button>().Interactable;

    public bool HasWinnings => Find("GamblingUI/Bg/ResultImg").Active;

    /// <summary>The purchase button of the popup that a click on an item has opened.</summary>
    public Button PurchaseButton => IsShowing<ShopUI>() ? ComparisonButton : Find("BagCardDesUI/Bg/FunctionBtn").Get<Button>();

    /// <summary>A new run, in the equipment shop of the first floor or the card shop of the second.</summary>
    public static TestGame InShop(int layer, int coins, int seed = 1)
    {
        var game = OnMap(level: 1, layer, seed);
        Current.Player.PlayerInventory.PlayerMoney = coins;
        game.EnterShop();
        return game;
    }

    /// <summary>Clicks the floor's shop, uncovering it first from wherever the player stands.</summary>
    public void EnterShop()
    {
        Map.Blocks.OfType<RoomBlock>()
            .FirstOrDefault(cell => Map.CurrentRoomInfo.KindAt(cell.BlockPosition) == BlockKind.Shop)
            ?.StartBlock(isClick: false);
        RunUntil(() => ShopCell() is not null && !RoomUI.IsAnyBlockInteractiong, limit: 2);
        Click(ShopCell()!.Node);
        Step();

        BaseBlock? ShopCell() => Map.Blocks.FirstOrDefault(cell => cell is EquipShopBlock or CardShopBlock);
    }

    /// <summary>Buys an item through its popup. If it costs too much, closes the popup and returns false.</summary>
    public bool Buy(BaseShopItemCtrl item)
    {
        Run(Input.DoubleClickTime);
        Click(item.Node);
        Run(Input.DoubleClickTime);
        var canBuy = PurchaseButton.Interactable;
        Click(canBuy ? PointOf(PurchaseButton.Node) : Vector2.One);
        return canBuy;
    }

    public void LeaveShop() => Click(IsShowing<ShopUI>() ? "ShopUI/Bg/BackBtn" : "CardShopUI/Bg/QuitBtn");

    /// <summary>Pays for one play and waits for its result. Whatever is won is the player's, collected or not.</summary>
    public void Gamble()
    {
        Click("GamblingUI/Bg/StartGambling");
        WaitForGamble();
    }

    public void WaitForGamble()
    {
        RunUntil(() => Find("GamblingUI/Bg/QuitBtn").Get<Button>().Interactable, limit: 3);
        Run(0.4f);
    }

    /// <summary>Clicks the result picture. A card or a piece is then showing on the result screen.</summary>
    public void CollectWinnings()
    {
        Click("GamblingUI/Bg/ResultImg");
        Run(0.5f);
    }

    public void LeaveGambling() => Click("GamblingUI/Bg/QuitBtn");
}
