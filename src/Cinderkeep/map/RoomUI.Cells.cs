/*
 * Keeps the floor's cells in allShowingBaseBlocks, at most one for each position. The Add methods
 * pick a pool and go through PlaceInRow or PlaceInBossRoot to Place, which clears the position,
 * takes a cell and records it; the caller then activates the cell with its seed or content. The
 * Recycle methods check what kind of cell stands at a position before giving it back. Several Add
 * methods finish with ActiveRoundRoomBlock, which wakes the covered cells next to the new one.
 */
namespace Cinderkeep;

// Placing and removing cells. Placing a cell returns whatever stood there to its pool.
public sealed partial class RoomUI
{
    public const string RoomBlockName = "RoomBlock";
    public const string ObstacleBlock = "ObstacleBlock";
    public const string RoomBlockPath = "Prefabs/Room";
    public const float BlockSize = 175;

    private readonly Pool<RoomBlock> allRoomBlockPool = PoolOf<RoomBlock>(RoomBlockName);
    private readonly Pool<ObstacleBlock> allObstacleBlockPool = PoolOf<ObstacleBlock>(ObstacleBlock);
    private readonly Pool<NormalMonsterBlock> allNormalMonsterBlockPool = PoolOf<NormalMonsterBlock>("NormalMonsterBlock");
    private readonly Pool<RandomEventBlock> allRandomEventBlockPool = PoolOf<RandomEventBlock>(nameof(RandomEventBlock));
    /// <summary>
    /// Filled on demand by SpecialPool, with one pool for each template name.
    /// </summary>
    private readonly Dictionary<string, Pool<SpecialEventBlock>> specialEventBlockPool = [];

    // A floor has at most one of each of these, so each pool makes its cell once.
    private readonly Pool<NextRoomBlock> normalNextRoomBlock = PoolOf<NextRoomBlock>("NextRoomDoor_Normal");
    private readonly Pool<NextRoomBlock> bossNextRoomBlock = PoolOf<NextRoomBlock>("NextRoomDoor_Boss");
    private readonly Pool<EliteMonsterBlock> eliteMonsterBlock = PoolOf<EliteMonsterBlock>("EliteMonsterBlock");
    private readonly Pool<BossBlock> bossBlock = PoolOf<BossBlock>("BossBlock");
    private readonly Pool<EquipShopBlock> equipShopBlock = PoolOf<EquipShopBlock>("EquipShopBlock");
    private readonly Pool<CardShopBlock> cardShopBlock = PoolOf<CardShopBlock>("CardShopBlock");

    /// <summary>
    /// The action remembers the typed pool that the cell came from, so Recycle can return a cell
    /// without knowing its type.
    /// </summary>
    private readonly Dictionary<Vec2Seri, (BaseBlock Block, Action ReturnToPool)> allShowingBaseBlocks = [];

    /// <summary>The cells on the floor, row by row.</summary>
    public IEnumerable<BaseBlock> Blocks => RoomGenerator.CellsByRow.Select(BlockAt).OfType<BaseBlock>();

    /// <summary>
    /// A position without a cell gives a default tuple, whose Block is null.
    /// </summary>
    public BaseBlock? BlockAt(Vec2Seri pos) => allShowingBaseBlocks.GetValueOrDefault(pos).Block;

    /// <summary>Makes the cell bare floor, which opens the way to its neighbours.</summary>
    public void AddEmptyBlock(Vec2Seri pos, bool isSetSprite)
    {
        // Anything but a covered room block, be it nothing, opened floor or a monster, is replaced
        // by a new empty block. isSetSprite plays no part on this path.
        if (CoveredBlockAt(pos) is not { } covered)
        {
            GetRoomBlock(pos, BlockKind.Empty).StartBlock(isClick: false);
            return;
        }

        // A covered block is kept and turned into floor in place, so it does not pass through the
        // pool.
        covered.SetEmptyBlock();
        covered.ActiveRoundBlock();
        if (isSetSprite)
        {
            covered.SetEmptySprite();
        }
    }

    public void ActiveRoundRoomBlock(Vec2Seri pos)
    {
        foreach (var neighbour in pos.Neighbours())
        {
            // Neighbours that are missing, already opened or of another kind give null and are
            // skipped.
            CoveredBlockAt(neighbour)?.ActiveBlock();
        }
    }

    public void ForceOpenAllRoomBlocks()
    {
        // The list is complete before the first block opens, so whatever StartBlock does to the
        // floor cannot change which blocks are visited.
        var allShowingRoomBlocks = RoomGenerator.CellsByRow.Select(CoveredBlockAt).OfType<RoomBlock>().ToList();
        allShowingRoomBlocks.ForEach(covered => covered.StartBlock(isClick: false));
    }

    public void AddObstacleBlockToMap(Vec2Seri pos) =>
        PlaceInRow(allObstacleBlockPool, pos).AcitveObstacleBlock(pos, SeedAt(pos));

    /// <summary>
    /// Does not wake the neighbours, unlike the doors and shops below.
    /// </summary>
    public void AddNormalMonsterBlock(Vec2Seri pos, bool isClick) =>
        GetNormalMonsterBlock(pos).ActiveNormalMonsterBlock(pos, SeedAt(pos), isClick);

    public void AddEliteMonsterBlock(Vec2Seri pos, bool isClick) =>
        PlaceInRow(eliteMonsterBlock, pos).ActiveEliteMonsterBlock(pos, SeedAt(pos), isClick);

    public void AddNormalNextRoomBlock(Vec2Seri pos) => AddDoor(normalNextRoomBlock, pos);

    public void AddBossNextRoomBlock(Vec2Seri pos) => AddDoor(bossNextRoomBlock, pos);

    public void AddEquipShopBlock(Vec2Seri pos)
    {
        PlaceInRow(equipShopBlock, pos).ActiveEquipShopBlock(pos, SeedAt(pos));
        ActiveRoundRoomBlock(pos);
    }

    public void AddCardShopBlock(Vec2Seri pos)
    {
        PlaceInRow(cardShopBlock, pos).ActiveCardShopBlock(pos, SeedAt(pos));
        ActiveRoundRoomBlock(pos);
    }

    public void AddBossBlock(Vec2Seri pos)
    {
        var group = BattleBlock.DrawGroup(EnemyHeapData.BossType);
        PlaceInBossRoot(bossBlock, pos).ActiveBossBlock(group);
    }

    /// <summary>
    /// Takes its cell from the same pool as the ordinary door, but hangs it under the boss root and
    /// leaves the neighbours alone.
    /// </summary>
    public void AddNormalNextRoomBlock_ForBoss(Vec2Seri pos) =>
        PlaceInBossRoot(normalNextRoomBlock, pos).ActiveNextRoomBlock(pos, SeedAt(pos));

    public void AddSpecialEventBlock_ForBoss(Vec2Seri pos, string template, BaseGameEvent gameEvent)
    {
        PlaceInBossRoot(SpecialPool(template), pos).ActiveEventBlock(pos, SeedAt(pos), gameEvent, isAutoActive: false);
        ActiveRoundRoomBlock(pos);
    }

    public void AddSpecialEventBlock(Vec2Seri pos, string template, BaseGameEvent gameEvent, bool isClick)
    {
        PlaceInRow(SpecialPool(template), pos).ActiveEventBlock(pos, SeedAt(pos), gameEvent, isClick);
        ActiveRoundRoomBlock(pos);
    }

    /// <summary>Draws the cell's event from its seed and places it.</summary>
    public void AddRandomEventBlock(Vec2Seri pos, bool isClick)
    {
        // Must come before the draw, so that the generator starts from the cell's own seed
        // whatever was drawn earlier.
        Rng.Seed(SeedAt(pos));
        var (events, run) = (GameEventManager.Instace, GameManager.Instance);
        // In test mode the configured event wins; if the lookup gives null, the random draw below
        // still decides.
        var forced = Game.Instance.isTest ? events.GetEvent(Game.Instance.testGameEventCode) : null;
        var gameEvent = forced ?? events.GetRandomEvent(run.CurrentMapLevel, run.CurrentMapLayer);
        gameEvent.SetBlockPosition(pos);
        events.TriggeredEvent(pos, gameEvent);
        AddEventBlock(pos, gameEvent, isClick);
        ActiveRoundRoomBlock(pos);
    }

    /// <summary>Puts a saved event back. An ordinary one opens its neighbours only when it is over.</summary>
    public void AddRandomEventBlock_Load(Vec2Seri pos)
    {
        if (GameEventManager.Instace.GetEventOnMap(pos) is { } gameEvent)
        {
            gameEvent.SetBlockPosition(pos);
            AddEventBlock(pos, gameEvent, isClick: false);
        }
        else
        {
            Log.Error("Event do not exist in event map");
        }
    }

    /// <summary>
    /// Takes away only a block that is still covered; RecycleAEmptyBlock is its counterpart for one
    /// already opened.
    /// </summary>
    public void RecycleRoomBlock(Vec2Seri pos) => RecycleIf(pos, block => block is RoomBlock { IsEverInteracted: false });

    public void RecycleAEmptyBlock(Vec2Seri pos) => RecycleIf(pos, block => block is RoomBlock { IsEverInteracted: true });

    public void RecycleNormalMonsterBlock(Vec2Seri pos) => RecycleIf(pos, block => block is NormalMonsterBlock);

    public void RecycleRandomEventBlock(Vec2Seri pos) => RecycleIf(pos, block => block is RandomEventBlock);

    /// <summary>By position, since two chests of one template may stand on a floor.</summary>
    public void RecycleSpecialEventBlock(Vec2Seri pos) => RecycleIf(pos, block => block is SpecialEventBlock);

    private static Pool<T> PoolOf<T>(string template) where T : BaseBlock => ResourceManager.PoolOf<T>(template, RoomBlockPath);

    /// <summary>
    /// Works on a copy of the keys, because Recycle removes entries from the dictionary.
    /// </summary>
    private void RecycleAllRoomBlock() => allShowingBaseBlocks.Keys.ToList().ForEach(Recycle);

    /// <summary>
    /// The test receives null for a bare position. The type patterns passed in reject null, so
    /// nothing happens there.
    /// </summary>
    private void RecycleIf(Vec2Seri pos, Func<BaseBlock?, bool> isExpected)
    {
        if (isExpected(BlockAt(pos)))
        {
            Recycle(pos);
        }
    }

    private void Recycle(Vec2Seri pos)
    {
        // The entry goes first, so a second call for the same position finds nothing and cannot
        // return the cell twice.
        if (allShowingBaseBlocks.Remove(pos, out var shown))
        {
            shown.ReturnToPool();
        }
    }

    private int SeedAt(Vec2Seri pos) => currentRoomInfo.SeedAt(pos);

    private RoomBlock? CoveredBlockAt(Vec2Seri pos) =>
        BlockAt(pos) is RoomBlock { IsEverInteracted: false } covered ? covered : null;

    private RoomBlock GetRoomBlock(Vec2Seri pos, BlockKind kind)
    {
        var block = PlaceInRow(allRoomBlockPool, pos);
        block.LoadRoomBlock(this, kind, SeedAt(pos), pos);
        return block;
    }

    private NormalMonsterBlock GetNormalMonsterBlock(Vec2Seri pos) => PlaceInRow(allNormalMonsterBlockPool, pos);

    /// <summary>
    /// The assignment both stores the new pool and yields it, so later calls with this template
    /// share it.
    /// </summary>
    private Pool<SpecialEventBlock> SpecialPool(string template) => specialEventBlockPool.TryGetValue(template, out var pool)
        ? pool
        : specialEventBlockPool[template] = PoolOf<SpecialEventBlock>(template);

    private void AddDoor(Pool<NextRoomBlock> door, Vec2Seri pos)
    {
        PlaceInRow(door, pos).ActiveNextRoomBlock(pos, SeedAt(pos));
        ActiveRoundRoomBlock(pos);
    }

    private void AddEventBlock(Vec2Seri pos, BaseGameEvent gameEvent, bool isClick)
    {
        // An ordinary event wakes no neighbours here, whereas AddSpecialEventBlock does. A special
        // event put back by AddRandomEventBlock_Load therefore opens its surroundings at once.
        if (gameEvent.GameEventPrefab == nameof(RandomEventBlock))
        {
            PlaceInRow(allRandomEventBlockPool, pos).ActiveRandomEventBlock(pos, SeedAt(pos), gameEvent, isClick);
        }
        else
        {
            AddSpecialEventBlock(pos, gameEvent.GameEventPrefab, gameEvent, isClick);
        }
    }

    // The top row comes first among the roots, so that nearer rows are drawn over it.
    private T PlaceInRow<T>(Pool<T> pool, Vec2Seri pos) where T : BaseBlock =>
        Place(pool, pos, roomBlockRoots[^(pos.y + 1)], new Vector2(pos.x, 0));

    /// <summary>
    /// One root serves the whole boss floor, so the offset carries y too; in PlaceInRow the row's
    /// root stands for y and the offset keeps 0.
    /// </summary>
    private T PlaceInBossRoot<T>(Pool<T> pool, Vec2Seri pos) where T : BaseBlock =>
        Place(pool, pos, bossBlockRoot, new Vector2(pos.x, pos.y));

    private T Place<T>(Pool<T> pool, Vec2Seri pos, Node root, Vector2 cellsFromRoot) where T : BaseBlock
    {
        // Comes before Take so that a cell from the same pool can be used again at once, and
        // before the entry is overwritten, which would lose the old cell's return action.
        Recycle(pos);
        var block = pool.Take(root);
        // Position (2, 1) lies at (350, 175) under the boss root, and at (350, 0) under its row's
        // root.
        block.Node.LocalPosition = cellsFromRoot * BlockSize;
        allShowingBaseBlocks[pos] = (block, () => pool.Return(block));
        return block;
    }
}
