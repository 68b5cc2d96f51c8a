/*
 * Checks the equipment shop and the card shop, mostly with the same tests run once for each layer.
 * A test enters the shop with a given purse, acts through clicks or through the bag, and compares
 * the goods, the prices and the label colours. Shelves turns the goods into plain values in
 * reading order, so that a stock can be compared after the shop has been left, reopened or loaded
 * from a save.
 */
namespace Cinderkeep.Tests;

public sealed class ShopTests
{
    private const int EquipShop = 1;
    private const int CardShop = 2;

    private static PlayerInventory Bag => Current.Player.PlayerInventory;

    [Theory]
    [InlineData(EquipShop)]
    [InlineData(CardShop)]
    public void SixDifferentShopGoodsAreOfferedOneAtHalfPrice(int layer)
    {
        using var game = TestGame.InShop(layer, coins: 0);
        var player = Current.Player;
        var candidates = layer == EquipShop ? player.AllStatisfiedEquips(4) : player.AllStatisfiedSpecialUsualCards(2);

        // Intersect drops duplicates, so a count of six proves at once that the goods differ and
        // that all of them come from the candidates.
        Assert.Equal(6, game.Goods.Select(item => item.Code).Intersect(candidates).Count());
        var sale = Assert.Single(game.Goods, item => item.IsSaled);
        // Half price is rounded down: a full price of 25 sells for 12, which leaves a remainder of
        // 1, and an even price leaves 0.
        Assert.InRange(FullPrice(sale) - 2 * sale.Price, 0, 1);
        Assert.All(game.Goods.Where(item => item != sale), item => Assert.Equal(FullPrice(item), item.Price));

        int FullPrice(BaseShopItemCtrl item) => layer == EquipShop
            ? DataManager.Instance.GetEquipmentCardAttr(item.Code)!.Price
            : DataManager.Instance.GetSpecialUsualCardAttr(item.Code)!.Value;
    }

    [Theory]
    [InlineData(EquipShop)]
    [InlineData(CardShop)]
    public void FastClicksOnPurchaseBuyOnceAndLeavingSavesIt(int layer)
    {
        using var game = TestGame.InShop(layer, coins: 999);
        // Code and price are kept now, because the item leaves the goods when it is bought.
        var (code, price) = (game.Goods[2].Code, game.Goods[2].Price);
        game.Click(game.Goods[2].Node);
        game.Step();
        // The point is taken once while the popup is open. The later clicks then hit the same spot
        // whatever the first purchase has changed there.
        var button = TestGame.PointOf(game.PurchaseButton.Node);
        for (var i = 0; i < 8; i++)
        {
            game.Click(button);
        }

        game.LeaveShop();

        game.QuitAndContinue();
        Assert.Equal(999 - price, Bag.PlayerMoney);
        // The equipment list would hold a second copy as a second entry, and the cards keep a
        // number for each code; either way it must be one after the reload.
        Assert.Equal(1, layer == EquipShop ? Bag.AllEquipments.Count(code.Equals) : Bag.AllSpecialUsualCards[code]);
    }

    [Theory]
    [InlineData(EquipShop)]
    [InlineData(CardShop)]
    public void ADoubleClickOnAnItemOnlyOpensItsPopup(int layer)
    {
        using var game = TestGame.InShop(layer, coins: 999);
        var item = game.Goods[3].Node;
        game.Click(item);
        game.Step();
        var button = TestGame.PointOf(game.PurchaseButton.Node);
        // A click in the corner closes the popup again. It was opened just to learn where its
        // button appears.
        game.Click(Vector2.One);

        // The shelves are shifted so that the button opens right under the pointer.
        item.Parent!.Position += Screen.ToWorld(button) - item.Centre;
        // The first click opens the popup and the second falls on its button, yet no money may go.
        // Half a second later a single click at the same point does buy, so the button is held
        // back for a moment and not for good.
        game.DoubleClick(button);
        Assert.Equal(999, Bag.PlayerMoney);

        game.Run(0.5f);
        game.Click(button);
        Assert.Equal(5, game.Goods.Count);
    }

    [Theory]
    [InlineData(EquipShop, "Price")]
    [InlineData(CardShop, "PriceText")]
    public void PricesFollowThePurseAndWhatCostsTooMuchCannotBeBought(int layer, string label)
    {
        using var game = TestGame.InShop(layer, coins: 999);
        var (item, sale) = (game.Goods.First(goods => !goods.IsSaled), game.Goods.Single(goods => goods.IsSaled));
        Assert.Equal(BaseShopItemCtrl.DiscountColor, sale.Child<Text>(label).Color);

        // This leaves the purse one coin short: for a price of 30 it spends 970 and leaves 29. The
        // coin earned below makes it exact, and the purchase then ends at 0.
        Bag.PlayerComsumeMoney(999 - (item.Price - 1));
        Assert.Equal(BaseShopItemCtrl.CanNotBuyColor, item.Child<Text>(label).Color);
        Assert.False(game.Buy(item));

        Bag.PlayerEarnMoney(1);
        Assert.Equal(BaseShopItemCtrl.CanBuyColor, item.Child<Text>(label).Color);
        Assert.True(game.Buy(item));
        Assert.Equal(0, Bag.PlayerMoney);
        // With an empty purse the colour for what cannot be bought takes the place of the discount
        // colour.
        Assert.Equal(BaseShopItemCtrl.CanNotBuyColor, sale.Child<Text>(label).Color);
    }

    [Theory]
    [InlineData(EquipShop, true)]
    [InlineData(EquipShop, false)]
    [InlineData(CardShop, true)]
    [InlineData(CardShop, false)]
    public void TheStockKeepsItsOrderAndItsSaleAcrossVisitsAndReloads(int layer, bool buysTheSaleItem)
    {
        using var game = TestGame.InShop(layer, coins: 999);
        // When the sale item itself is bought, what is left must hold no sale at all; the discount
        // may not pass to another item.
        var bought = game.Goods.First(item => item.IsSaled == buysTheSaleItem);
        var left = Shelves(game).FindAll(item => item.Code != bought.Code);
        game.Buy(bought);
        game.LeaveShop();
        game.EnterShop();
        Assert.Equal(left, Shelves(game));

        // The second save is made before the shop has been opened again.
        game.QuitAndContinue();
        // This save has to carry over the stock that was just loaded. If it wrote only what an
        // opened shop holds, the second reload would lose the order and the sale.
        GameSave.SaveGame(true);
        game.QuitAndContinue();
        game.EnterShop();
        Assert.Equal(left, Shelves(game));
    }

    [Theory]
    [InlineData(EquipShop)]
    [InlineData(CardShop)]
    public void BrowsingSavesNothingAndAReloadDrawsTheSameStock(int layer)
    {
        using var game = TestGame.OnMap(1, layer);
        GameSave.SaveGame(true);
        // Comparing the bytes proves that the visit wrote nothing, so the equal stock after the
        // reload was drawn again from the saved run and not read back.
        var saved = File.ReadAllBytes(game.SaveFile);
        game.EnterShop();
        var stock = Shelves(game);
        game.LeaveShop();
        Assert.False(game.IsShopping || game.IsShowing<BubbleTalkUI>() || RoomUI.IsAnyBlockInteractiong);
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));

        game.QuitAndContinue();
        game.EnterShop();
        Assert.Equal(stock, Shelves(game));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APieceFoundElsewhereLeavesTheStock(bool afterReload, bool isWorn)
    {
        using var game = TestGame.InShop(EquipShop, coins: 999);
        // A purchase puts the stock into the save, while browsing does not. Without it the
        // reloaded cases would test a fresh draw.
        game.Buy(game.Goods[0]);
        var stock = Shelves(game);
        game.LeaveShop();
        if (afterReload)
        {
            game.QuitAndContinue();
        }

        var piece = DataManager.Instance.GetEquipmentCardAttr(stock[0].Code)!;
        Bag.AddEquipment(stock[0].Code, isNew: true);
        // A worn piece is no longer in the bag, so the shop has to look at the equipment as well
        // to know that it is owned.
        if (isWorn)
        {
            Bag.RemoveEquipment(stock[0].Code);
            Current.Player.PlayerEquipment.Equip(piece.EquipmentType, stock[0].Code);
        }

        game.EnterShop();
        Assert.Equal(stock[1..], Shelves(game));
    }

    [Fact]
    public void AnItemTakenOffTheShelvesNoLongerFollowsThePurse()
    {
        using var game = TestGame.InShop(EquipShop, coins: 0);
        var item = game.Goods[0];
        // Owning the piece takes it off the open shelves. Its label must then stop listening to
        // the purse, so 999 coins no longer change its colour.
        Bag.AddEquipment(item.Code, isNew: true);
        Bag.PlayerEarnMoney(999);
        Assert.Equal(BaseShopItemCtrl.CanNotBuyColor, item.Child<Text>("Price").Color);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void AShopWithFewCandidatesShowsThemAll(int remaining)
    {
        using var game = TestGame.OnMap();
        // All candidates but the first few go into the bag, which removes them from the shop's
        // choice. The slice is a list of its own, so filling the bag does not disturb the loop.
        Current.Player.AllStatisfiedEquips(4)[remaining..].ForEach(code => Bag.AddEquipment(code, isNew: false));
        game.EnterShop();
        Assert.Equal(remaining, game.Goods.Count);
        Assert.Equal(remaining == 0, game.Find("ShopUI/Bg/SoldOut").Active);
    }

    [Fact]
    public void ANewRunDoesNotInheritTheLastRunsStock()
    {
        using var game = TestGame.InShop(EquipShop, coins: 999);
        game.Buy(game.Goods[0]);
        game.PressKey(Key.Space);
        game.RunUntil(game.IsShowing<GameMenuUI>);
        game.Run(3);
        game.Click(Vector2.One);
        game.Run(1);
        game.StartRun();
        GameSave.SaveGame(true);
        // The save comes before the new run's first visit, so any data found here could only stem
        // from the last run.
        Assert.Null(UIManager.ForceGet<ShopUI>()!.GetShopData());

        game.EnterShop();
        Assert.Equal(6, game.Goods.Count);
        // The new stock must also react to the bag, as the first one did.
        Bag.AddEquipment(game.Goods[0].Code, isNew: true);
        Assert.Equal(5, game.Goods.Count);
    }

    /// <summary>The goods as the player reads them: row by row, from the left.</summary>
    private static List<(string Code, int Price, bool IsSaled)> Shelves(TestGame game) =>
    [
        .. game.Goods.OrderByDescending(item => item.Node.Position.Y).ThenBy(item => item.Node.Position.X)
            .Select(item => (item.Code, item.Price, item.IsSaled)),
    ];
}
