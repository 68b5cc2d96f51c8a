/*
 * Turns the blocks on show into lists of positions keyed by handler name, and replays such lists
 * onto a freshly covered floor. Each block reports its name through HandleLoadActionName, and
 * LoadHandlers maps that name back to the method that restores it. CanRestore tests a name against
 * a cell's kind; LoadRoomInfo does not repeat that test. The names come from nameof, so renaming a
 * handler also changes what is saved.
 */
namespace Cinderkeep;

// What has been opened on the floor, as it is saved: the cells' positions, listed under the handlers that restore them.
public sealed partial class RoomUI
{
    /// <summary>The only operations that a save file can name, and the kinds of cell on which each makes sense.</summary>
    private static readonly Dictionary<string, LoadHandler> LoadHandlers = new()
    {
        [nameof(HandleLoad_EmptyBlock)] = new(
            (map, pos) => map.HandleLoad_EmptyBlock(pos),
            [BlockKind.Empty, BlockKind.Entry, BlockKind.EliteMonster, BlockKind.NormalMonster, BlockKind.Event]),
        [nameof(HandleLoad_ObstacleBlock)] = new((map, pos) => map.HandleLoad_ObstacleBlock(pos), [BlockKind.Obstacle]),
        [nameof(HandleLoad_ExitBlock)] = new((map, pos) => map.HandleLoad_ExitBlock(pos), [BlockKind.Exit, BlockKind.Boss]),
        [nameof(HandleLoad_NormalMonsterBlock)] =
            new((map, pos) => map.HandleLoad_NormalMonsterBlock(pos), [BlockKind.NormalMonster]),
        [nameof(HandleLoad_EliteMonsterBlock)] =
            new((map, pos) => map.HandleLoad_EliteMonsterBlock(pos), [BlockKind.EliteMonster]),
        [nameof(HandleLoad_CardShopBlock)] = new((map, pos) => map.HandleLoad_CardShopBlock(pos), [BlockKind.Shop]),
        [nameof(HandleLoad_EquipShopBlock)] = new((map, pos) => map.HandleLoad_EquipShopBlock(pos), [BlockKind.Shop]),
        [nameof(HandleLoad_EventBlock)] = new((map, pos) => map.HandleLoad_EventBlock(pos), [BlockKind.Event, BlockKind.Empty]),
        [nameof(HandleLoad_BossBlock)] = new((map, pos) => map.HandleLoad_BossBlock(pos), [BlockKind.Boss]),
    };

    /// <summary>Whether a cell of this kind can have been saved under this handler name.</summary>
    public static bool CanRestore(string handlerName, BlockKind kind) => handlerName == RoomBlock.RoomBlockLoadActionName
        || (LoadHandlers.TryGetValue(handlerName, out var handler) && handler.Kinds.Contains(kind));

    /// <summary>
    /// Groups follow the order in which the walk over CellsByRow first meets their names. Covered
    /// cells on show are listed too, under RoomBlockLoadActionName.
    /// </summary>
    public OrderedDictionary<string, List<Vec2Seri>> GetAllBlockLoadHandleInfos() => new(RoomGenerator.CellsByRow
        .Where(allShowingBaseBlocks.ContainsKey)
        .GroupBy(pos => BlockAt(pos)!.HandleLoadActionName)
        .Select(cells => KeyValuePair.Create(cells.Key, cells.ToList())));

    /// <summary>Restores a saved floor.</summary>
    public void LoadRoomInfo(int[,] room, int[,] seeds, OrderedDictionary<string, List<Vec2Seri>> layout)
    {
        // Covering must come first, as it recycles the blocks on the map. GameManager must already
        // hold the saved level and layer, which decide the scenery and the door.
        CoverFloor(new RoomInfo(room, seeds));
        // Covered cells need no handler: CoverFloor has just laid them.
        foreach (var (handlerName, positions) in layout.Where(cells => cells.Key != RoomBlock.RoomBlockLoadActionName))
        {
            // A name that LoadHandlers lacks throws KeyNotFoundException here, after the floor has
            // been covered.
            positions.ForEach(pos => LoadHandlers[handlerName].Restore(this, pos));
        }
    }

    /// <summary>
    /// A freshly covered cell still wears its ground pattern, hence true; a clicked cell has
    /// swapped its sprite before it is opened.
    /// </summary>
    public void HandleLoad_EmptyBlock(Vec2Seri pos) => AddEmptyBlock(pos, isSetSprite: true);

    public void HandleLoad_ObstacleBlock(Vec2Seri pos) => AddObstacleBlockToMap(pos);

    /// <summary>
    /// Only the floor just before the boss floor gets the boss door. The boss floor itself gets the
    /// normal one.
    /// </summary>
    public void HandleLoad_ExitBlock(Vec2Seri pos) =>
        AddDoor(GameManager.Instance.CurrentMapLayer == RoomManager.BossLayer - 1 ? bossNextRoomBlock : normalNextRoomBlock, pos);

    /// <summary>
    /// With isClick false a restored monster waits for a click instead of starting its battle on
    /// load.
    /// </summary>
    public void HandleLoad_NormalMonsterBlock(Vec2Seri pos) => AddNormalMonsterBlock(pos, isClick: false);

    public void HandleLoad_EliteMonsterBlock(Vec2Seri pos) => AddEliteMonsterBlock(pos, isClick: false);

    public void HandleLoad_CardShopBlock(Vec2Seri pos) => AddCardShopBlock(pos);

    public void HandleLoad_EquipShopBlock(Vec2Seri pos) => AddEquipShopBlock(pos);

    public void HandleLoad_EventBlock(Vec2Seri pos) => AddRandomEventBlock_Load(pos);

    public void HandleLoad_BossBlock(Vec2Seri pos) => AddBossBlock(pos);

    private sealed record LoadHandler(Action<RoomUI, Vec2Seri> Restore, BlockKind[] Kinds);
}
