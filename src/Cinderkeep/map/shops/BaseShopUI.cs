/*
 * Runs a shop visit from stocking the shelves to leaving, while subclasses decide what is sold,
 * how an item looks and what the buyer receives. ShowShop either restores the stock kept in
 * GameTempData.ShopData or draws a new one from the room's seed. A click on an item records it as
 * the current choice, and Purchase then takes the money, removes that item and hands over its
 * code. HideView writes the remaining stock back to GameTempData, so a return to the same floor
 * finds the same shelves.
 */
namespace Cinderkeep;

/// <summary>
/// The merchant's stall. A floor's stock is drawn once from the cell's seed, one item at half price, and then only shrinks.
/// </summary>
public abstract class BaseShopUI<TItem>(bool isEquipShop, string itemTemplate, int itemAmount) : UIView
    where TItem : BaseShopItemCtrl
{
    private static readonly string[] ShopEnterBubbleKeys =
        ["SHOPENTERBUBBLEKEY0", "SHOPENTERBUBBLEKEY1", "SHOPENTERBUBBLEKEY2", "SHOPENTERBUBBLEKEY3"];

    private static readonly string[] ShopPurchesBubbleKeys =
        ["SHOPPURCHESBUBBLEKEY0", "SHOPPURCHESBUBBLEKEY1", "SHOPPURCHESBUBBLEKEY2"];

    private readonly Pool<TItem> shopItemSlotPool = ResourceManager.PoolOf<TItem>(itemTemplate);
    /// <summary>
    /// The item that Purchase will buy. It is null when nothing is chosen, and Recycle clears it
    /// when that very item leaves the shelves.
    /// </summary>
    private TItem? currentItemSlot;
    /// <summary>
    /// The floor that the shelves were stocked for, which GetShopData compares with the run's own
    /// floor.
    /// </summary>
    private int currentMapLevel;
    private int currentMapLayer;
    /// <summary>
    /// Covers the present visit only: ShowShop resets it, and Leave uses it to pick the farewell
    /// sound and to decide whether to save.
    /// </summary>
    private bool isPlayerPurchedItem;

    public override string UILayerName => UIManager.UINormalLayer;

    /// <summary>The stock, in the order in which it is shown.</summary>
    internal IReadOnlyList<TItem> allShowingItems => shopItemSlotPool.Taken;

    protected static PlayerInventory Inventory => Current.Player.PlayerInventory;

    protected abstract Node ItemRoot { get; }

    protected abstract Text CoinText { get; }

    private Node bubblePoint => Child("Bg/BubblePoint");

    public override void HideView()
    {
        base.HideView();
        CancelCurrentItemHighlight();
        // This stores null when the run is gone or has moved to another floor, so a stale stock
        // does not stay behind.
        GameTempData.ShopData = GetShopData();
        UIManager.Hide<BubbleTalkUI>();
    }

    /// <summary>The screen outlives the run; its stock must not.</summary>
    public override void ReInitUI() => ClearStock(mapLevel: 0, mapLayer: 0);

    public void ShowShop(int mapLevel, int mapLayer, int roomSeed)
    {
        // The shelves come first: Refresh counts them for the sold-out sign, and the random
        // greeting is picked only after the stock has been drawn, so it cannot shift that draw.
        LoadShopInfo(mapLevel, mapLayer, roomSeed);
        isPlayerPurchedItem = false;
        Input.IgnoreRepeatClicks();
        Refresh();
        AudioManager.Instance.PlaySound(SoundStatic.EnterShopSoundName);
        AudioManager.Instance.PlayMainBGM(SoundStatic.ShopBGMName, isReplaceMainBgm: false);
        Say(ShopEnterBubbleKeys, gesture: "greet");
    }

    /// <summary>The stock, if the screen holds that of the current floor.</summary>
    public ShopData? GetShopData()
    {
        // Both level and layer must match. After ReInitUI they are 0 and 0, so the emptied shelves
        // are not reported as the stock of a later floor.
        if (GameManager.Existing is not { } run
            || (run.CurrentMapLevel, run.CurrentMapLayer) != (currentMapLevel, currentMapLayer))
        {
            return null;
        }

        return new ShopData
        {
            currentLayer = currentMapLayer,
            currentLevel = currentMapLevel,
            isEquipShop = isEquipShop,
            allItemCodes = [.. allShowingItems.Select(item => item.Code)],
            saledItemCode = allShowingItems.FirstOrDefault(item => item.IsSaled)?.Code ?? "",
        };
    }

    public void SetCurrentChooseItem(TItem item) => currentItemSlot = item;

    public void CancelCurrentItemHighlight() => currentItemSlot = null;

    /// <summary>The codes that a new stock is drawn from.</summary>
    protected abstract List<string> GetCandidates();

    /// <summary>Whether an item of a kept stock is still worth offering.</summary>
    protected virtual bool IsStillOnOffer(string code) => true;

    /// <summary>Shows a code in a fresh item, at full price.</summary>
    protected abstract void Load(TItem item, string code);

    protected abstract void PutOnSale(TItem item);

    protected abstract void HandOver(string code);

    protected void Purchase()
    {
        // The choice is tested first, so no money is asked for when nothing is chosen. A failed
        // payment leaves the stock and the choice as they were.
        if (currentItemSlot is not { } item || !Inventory.PlayerComsumeMoney(item.Price))
        {
            return;
        }

        // Recycle clears currentItemSlot, but the local variable still refers to the item, and
        // OnRecycle leaves its code and price alone for the lines below.
        Recycle(item);
        HandOver(item.Code);
        isPlayerPurchedItem = true;
        UIManager.Show<FlowingTextUI>().AddFlowingText_WorldPos($"-{item.Price}", CoinColor, Color.Black, CoinText.Node.Position);
        Refresh();
        AudioManager.Instance.PlaySound(SoundStatic.PurchaseItemSoundName);
        AudioManager.Instance.PlaySound(SoundStatic.PurchesItemOwnerSoundName);
        Say(ShopPurchesBubbleKeys, gesture: "laugh");

        // Goods lie under the popup's button: hasty further clicks must not open and buy the next one.
        Input.IgnoreRepeatClicks();
    }

    protected void Leave()
    {
        AudioManager.Instance.PlaySound(SoundStatic.LeaveShopSoundName);
        AudioManager.Instance.PlaySound(isPlayerPurchedItem
            ? SoundStatic.ExitShopWithItemPurchedOwnerSoundName
            : SoundStatic.ExitShopWithoutPurchOwnerSoundName);
        AudioManager.Instance.RecoveryToMainBGM();
        Close();
        if (isPlayerPurchedItem)
        {
            GameSave.SaveGame(true);
        }
    }

    /// <summary>Takes an item out of the stock.</summary>
    protected void Recycle(TItem item)
    {
        // Without this a later Purchase could charge for an item that is already back in the pool.
        if (item == currentItemSlot)
        {
            CancelCurrentItemHighlight();
        }

        item.OnRecycle();
        shopItemSlotPool.Return(item);
    }

    private void LoadShopInfo(int mapLevel, int mapLayer, int roomSeed)
    {
        // Old items go back to the pool before either branch, since both add to whatever is
        // showing. This call also records the new floor.
        ClearStock(mapLevel, mapLayer);
        // The shop kind is compared as well as the floor, because card and equipment shops keep
        // their stock in the same place.
        if (GameTempData.ShopData is { } kept
            && (kept.currentLevel, kept.currentLayer, kept.isEquipShop) == (mapLevel, mapLayer, isEquipShop))
        {
            RestoreStock(kept);
        }
        else
        {
            DrawStock(roomSeed);
        }
    }

    private void ClearStock(int mapLevel, int mapLayer)
    {
        // The list is copied because Recycle returns items to the pool whose taken items are being
        // walked.
        allShowingItems.ToList().ForEach(Recycle);
        (currentMapLevel, currentMapLayer) = (mapLevel, mapLayer);
    }

    private void RestoreStock(ShopData kept)
    {
        // Items are shelved in their kept order, without any random draw. Codes no longer on offer
        // are dropped and not replaced, so the shelves may come back shorter.
        kept.allItemCodes.FindAll(IsStillOnOffer).ForEach(Shelve);
        // If the marked-down item was sold or dropped, nothing matches and no other item inherits
        // the discount.
        if (allShowingItems.FirstOrDefault(item => item.Code == kept.saledItemCode) is { } saleItem)
        {
            PutOnSale(saleItem);
        }
    }

    private void DrawStock(int roomSeed)
    {
        // Seeding comes before the draws, so the same seed and the same candidates give the same
        // goods and the same discount.
        Rng.Seed(roomSeed);
        var candidates = GetCandidates();
        // A short candidate list simply gives a short shelf: with 4 codes and room for 6, the loop
        // ends at 4 items.
        while (allShowingItems.Count < itemAmount && candidates.Count > 0)
        {
            Shelve(Rng.Take(candidates));
        }

        // The discount is picked after the shelves are full, so each item shown can get it. An
        // empty shelf has nothing to pick from.
        if (allShowingItems.Count > 0)
        {
            PutOnSale(Rng.Pick(allShowingItems));
        }
    }

    private void Shelve(string code) => Load(shopItemSlotPool.Take(ItemRoot), code);

    private void Refresh()
    {
        CoinText.Value = $"{Inventory.PlayerMoney}G";
        Child("Bg/SoldOut").Active = allShowingItems.Count == 0;
    }

    private void Say(string[] lineKeys, string gesture)
    {
        UIManager.Show<BubbleTalkUI>().ShowShopBubble(Rng.Pick(lineKeys).LocalizeText(), bubblePoint.Position);
        var keeper = Child<Figure>("Bg/Keeper");
        keeper.Play(gesture);
        keeper.Queue("idle", loop: true);
    }
}
