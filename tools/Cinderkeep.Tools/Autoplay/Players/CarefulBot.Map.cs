namespace Cinderkeep.Tools;

// On the map it opens the whole floor while it is healthy, makes a last round of the events and the shop, and takes the door.
internal sealed partial class CarefulBot
{
    /// <summary>Below this share of its health it picks no fight that it can avoid.</summary>
    private const float Hurt = 0.4f;

    /// <summary>It plays the fortune-teller for coins only with more than this in its purse.</summary>
    private const int SpareCoins = 100;

    private readonly HashSet<(int Level, int Layer, Vec2Seri Cell)> calledOn = [];
    private bool isLastCall;

    private int Coins => Driver.Player.PlayerInventory.PlayerMoney;

    private void Explore(RoomUI map)
    {
        if (RoomUI.IsAnyBlockInteractiong)
        {
            Wait();
            return;
        }

        var cells = Shuffled(map.Blocks);
        var door = cells.OfType<NextRoomBlock>().FirstOrDefault();
        var isHurt = Driver.Player.Health < Hurt * Driver.Player.PlayerAttr.MaxHealth;
        var unexplored = cells.Where(cell => cell is RoomBlock { IsClickable: true } or MonsterBlock).MaxBy(FromTheGuard);
        isLastCall = unexplored is null || (isHurt && door is not null);
        if (NextChore() is not null)
        {
            ClickFirst(map, "Bg/BagBtn");
        }
        else if (!isLastCall)
        {
            Click(unexplored);
        }
        else if (cells.FirstOrDefault(AwaitsCall) is { } stop)
        {
            calledOn.Add(Place(stop));
            Click(stop);
        }
        else
        {
            // An event that was put off may be what bars the way after a continue.
            Click(door ?? cells.FirstOrDefault(cell => cell is BossBlock or EventBlock));
        }

        // The elite stands beside the door, so those cells come last.
        int FromTheGuard(BaseBlock cell) => Math.Min(2, door?.BlockPosition.DistanceTo(cell.BlockPosition) ?? 0);

        bool AwaitsCall(BaseBlock cell) =>
            cell is EventBlock or EquipShopBlock or CardShopBlock && !calledOn.Contains(Place(cell));

        (int, int, Vec2Seri) Place(BaseBlock cell) => (Driver.Floor.Level, Driver.Floor.Layer, cell.BlockPosition);
    }

    private void Decide(GameEventUI dialog) => Click(dialog.isBtnActive
        ? Sight.Offered<Button>(dialog.Node).Intersect(dialog.OptionalBtnArray)
            .MaxBy(option => Taste.OfOption(RichText.Strip(option.Node.Child<Text>("Text").Value), mayWait: !isLastCall))
        : null);

    private void Shop(UIView shop, string exit)
    {
        var bargain = Driver.Goods.Where(item => item.IsAffordable && Taste.OfPurchase(item.Code) > 0)
            .MaxBy(item => Taste.OfPurchase(item.Code));
        if (bargain is not null && isLastCall)
        {
            Pick(bargain);
        }
        else
        {
            ClickFirst(shop, exit);
        }
    }

    private void Gamble(GamblingUI table)
    {
        var isForCoins = Driver.TextOf("GamblingUI/Bg/StartGambling/Text").Contains('G');
        ClickFirst(table, "Bg/ResultImg", isForCoins && Coins > SpareCoins ? "Bg/StartGambling" : "Bg/QuitBtn");
    }
}
