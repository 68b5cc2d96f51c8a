namespace Cinderkeep;

// Placing and removing cells. Placing a cell returns whatever stood there to its pool.
public sealed partial class RoomUI
{
    public const string RoomBlockName = "RoomBlock";
    public const string ObstacleBlock = "ObstacleBlock";
    public const string RoomBlockPath = "Prefabs/Room";
    public const float BlockSize = 175;

    private const string NormalDoor = "NextRoomDoor_Normal";
    private const string BossDoor = "NextRoomDoor_Boss";

    private readonly Dictionary<string, Pool<BaseBlock>> poolsByTemplate = [];
    private readonly Dictionary<Vec2Seri, (BaseBlock Block, Pool<BaseBlock> Pool)> allShowingBaseBlocks = [];

    /// <summary>The cells on the floor, row by row.</summary>
    public IEnumerable<BaseBlock> Blocks => RoomGenerator.CellsByRow.Select(BlockAt).OfType<BaseBlock>();

    public BaseBlock? BlockAt(Vec2Seri pos) => allShowingBaseBlocks.GetValueOrDefault(pos).Block;

    /// <summary>Makes the cell bare floor, which opens the way to its neighbours.</summary>
    public void AddEmptyBlock(Vec2Seri pos, bool isSetSprite)
    {
        if (CoveredBlockAt(pos) is not { } covered)
        {
            AddCoveredBlock(pos, BlockKind.Empty).StartBlock(isClick: false);
            return;
        }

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
            CoveredBlockAt(neighbour)?.ActiveBlock();
        }
    }

    public void ForceOpenAllRoomBlocks() =>
        RoomGenerator.CellsByRow.Select(CoveredBlockAt).ToList().ForEach(covered => covered?.StartBlock(isClick: false));

    public void AddObstacleBlockToMap(Vec2Seri pos) =>
        PlaceInRow<ObstacleBlock>(ObstacleBlock, pos).AcitveObstacleBlock(pos, SeedAt(pos));

    public void AddNormalMonsterBlock(Vec2Seri pos, bool isClick) =>
        PlaceInRow<NormalMonsterBlock>(nameof(NormalMonsterBlock), pos).ActiveNormalMonsterBlock(pos, SeedAt(pos), isClick);

    public void AddEliteMonsterBlock(Vec2Seri pos, bool isClick) =>
        PlaceInRow<EliteMonsterBlock>(nameof(EliteMonsterBlock), pos).ActiveEliteMonsterBlock(pos, SeedAt(pos), isClick);

    public void AddNormalNextRoomBlock(Vec2Seri pos) => AddDoor(NormalDoor, pos);

    public void AddBossNextRoomBlock(Vec2Seri pos) => AddDoor(BossDoor, pos);

    public void AddEquipShopBlock(Vec2Seri pos)
    {
        PlaceInRow<EquipShopBlock>(nameof(EquipShopBlock), pos).ActiveEquipShopBlock(pos, SeedAt(pos));
        ActiveRoundRoomBlock(pos);
    }

    public void AddCardShopBlock(Vec2Seri pos)
    {
        PlaceInRow<CardShopBlock>(nameof(CardShopBlock), pos).ActiveCardShopBlock(pos, SeedAt(pos));
        ActiveRoundRoomBlock(pos);
    }

    public void AddBossBlock(Vec2Seri pos)
    {
        var group = BattleBlock.DrawGroup(BossBlock.EnemyType);
        PlaceInBossRoot<BossBlock>(nameof(BossBlock), pos).ActiveBossBlock(group);
    }

    public void AddNormalNextRoomBlock_ForBoss(Vec2Seri pos) =>
        PlaceInBossRoot<NextRoomBlock>(NormalDoor, pos).ActiveNextRoomBlock(pos, SeedAt(pos));

    public void AddSpecialEventBlock_ForBoss(Vec2Seri pos, string template, BaseGameEvent gameEvent)
    {
        PlaceInBossRoot<SpecialEventBlock>(template, pos).ActiveEventBlock(pos, SeedAt(pos), gameEvent, isAutoActive: false);
        ActiveRoundRoomBlock(pos);
    }

    public void AddSpecialEventBlock(Vec2Seri pos, string template, BaseGameEvent gameEvent, bool isClick)
    {
        PlaceInRow<SpecialEventBlock>(template, pos).ActiveEventBlock(pos, SeedAt(pos), gameEvent, isClick);
        ActiveRoundRoomBlock(pos);
    }

    /// <summary>Draws the cell's event from its seed and places it.</summary>
    public void AddRandomEventBlock(Vec2Seri pos, bool isClick)
    {
        Rng.Seed(SeedAt(pos));
        var (events, run) = (GameEventManager.Instace, GameManager.Instance);
        var forced = Game.Instance.isTest ? events.GetEvent(Game.Instance.testGameEventCode) : null;
        var gameEvent = forced ?? events.GetRandomEvent(run.CurrentMapLevel, run.CurrentMapLayer);
        events.TriggeredEvent(pos, gameEvent);
        AddEventBlock(pos, gameEvent, isClick);
        ActiveRoundRoomBlock(pos);
    }

    /// <summary>Puts a saved event back. An ordinary one opens its neighbours only when it is over.</summary>
    public void AddRandomEventBlock_Load(Vec2Seri pos)
    {
        if (GameEventManager.Instace.GetEventOnMap(pos) is { } gameEvent)
        {
            AddEventBlock(pos, gameEvent, isClick: false);
        }
        else
        {
            Log.Error("Event do not exist in event map");
        }
    }

    public void RecycleRoomBlock(Vec2Seri pos) => RecycleIf(pos, block => block is RoomBlock { IsEverInteracted: false });

    public void RecycleAEmptyBlock(Vec2Seri pos) => RecycleIf(pos, block => block is RoomBlock { IsEverInteracted: true });

    public void RecycleNormalMonsterBlock(Vec2Seri pos) => RecycleIf(pos, block => block is NormalMonsterBlock);

    public void RecycleRandomEventBlock(Vec2Seri pos) => RecycleIf(pos, block => block is RandomEventBlock);

    /// <summary>By position, since two chests of one template may stand on a floor.</summary>
    public void RecycleSpecialEventBlock(Vec2Seri pos) => RecycleIf(pos, block => block is SpecialEventBlock);

    private void RecycleAllRoomBlock() => allShowingBaseBlocks.Keys.ToList().ForEach(Recycle);

    private void RecycleIf(Vec2Seri pos, Func<BaseBlock?, bool> isExpected)
    {
        if (isExpected(BlockAt(pos)))
        {
            Recycle(pos);
        }
    }

    private void Recycle(Vec2Seri pos)
    {
        if (allShowingBaseBlocks.Remove(pos, out var shown))
        {
            shown.Pool.Return(shown.Block);
        }
    }

    private int SeedAt(Vec2Seri pos) => CurrentRoomInfo.SeedAt(pos);

    private RoomBlock? CoveredBlockAt(Vec2Seri pos) =>
        BlockAt(pos) is RoomBlock { IsEverInteracted: false } covered ? covered : null;

    private RoomBlock AddCoveredBlock(Vec2Seri pos, BlockKind kind)
    {
        var block = PlaceInRow<RoomBlock>(RoomBlockName, pos);
        block.LoadRoomBlock(this, kind, SeedAt(pos), pos);
        return block;
    }

    private void AddDoor(string template, Vec2Seri pos)
    {
        PlaceInRow<NextRoomBlock>(template, pos).ActiveNextRoomBlock(pos, SeedAt(pos));
        ActiveRoundRoomBlock(pos);
    }

    private void AddEventBlock(Vec2Seri pos, BaseGameEvent gameEvent, bool isClick)
    {
        gameEvent.SetBlockPosition(pos);
        if (gameEvent.GameEventPrefab == nameof(RandomEventBlock))
        {
            PlaceInRow<RandomEventBlock>(nameof(RandomEventBlock), pos)
                .ActiveRandomEventBlock(pos, SeedAt(pos), gameEvent, isClick);
        }
        else
        {
            AddSpecialEventBlock(pos, gameEvent.GameEventPrefab, gameEvent, isClick);
        }
    }

    // The top row comes first among the roots, so that nearer rows are drawn over it.
    private T PlaceInRow<T>(string template, Vec2Seri pos) where T : BaseBlock =>
        Place<T>(template, pos, roomBlockRoots[^(pos.y + 1)], new Vector2(pos.x, 0));

    private T PlaceInBossRoot<T>(string template, Vec2Seri pos) where T : BaseBlock =>
        Place<T>(template, pos, bossBlockRoot, new Vector2(pos.x, pos.y));

    private T Place<T>(string template, Vec2Seri pos, Node root, Vector2 cellsFromRoot) where T : BaseBlock
    {
        Recycle(pos);
        if (!poolsByTemplate.TryGetValue(template, out var pool))
        {
            poolsByTemplate[template] = pool = ResourceManager.PoolOf<BaseBlock>(template, RoomBlockPath);
        }

        var block = pool.Take(root);
        block.Node.LocalPosition = cellsFromRoot * BlockSize;
        allShowingBaseBlocks[pos] = (block, pool);
        return (T)block;
    }
}
