/*
 * Builds a floor as two 7 by 5 arrays indexed [x, y], one of block kinds and one of seeds.
 * GenerateNormalRoom repeats GenerateRoom until a floor comes out connected; GenerateRoom places
 * entry, exit, elite, monsters, events and shop, scatters obstacles over what is left, and has the
 * areas joined. GenerateBossRoom uses a fixed layout and draws a single seed. Failed attempts use
 * up random draws as well, so they are part of what a seed reproduces.
 */
namespace Cinderkeep;

/// <summary>Lays out floors. The order of the random draws matters: one seed must always give the same floors.</summary>
public static partial class RoomGenerator
{
    public const int RoomWidth = 7;
    public const int RoomHeight = 5;

    private const int MinEntryExitDistance = 6;
    private const int MonsterAndEventAmount = 7;
    private const int ObstacleAmount = 12;

    public static readonly Vec2Seri BossEntryPosition = new(0, 2);
    public static readonly Vec2Seri BossPosition = new(3, 3);

    /// <summary>Where the boss's reward event appears.</summary>
    public static readonly Vec2Seri BossRewardPosition = new(2, 1);

    /// <summary>
    /// Must stay above CellsByColumn, which reads it: static fields are initialised in the order
    /// they are written.
    /// </summary>
    public static readonly IReadOnlyList<Vec2Seri> CellsByRow = [.. Enumerable.Range(0, RoomWidth * RoomHeight).Select(CellOf)];

    /// <summary>
    /// The sort is stable, so rows rise within a column. This order decides which cell a draw hits
    /// in RandomBlock and which seed a cell gets.
    /// </summary>
    private static readonly Vec2Seri[] CellsByColumn = [.. CellsByRow.OrderBy(cell => cell.x)];

    /// <summary>Cell numbers (x + 7y) of the border, without the middle of its long sides, and of the inner corners.</summary>
    private static readonly int[] EntryExitIndex =
        [0, 1, 2, 4, 5, 6, 7, 8, 12, 13, 14, 20, 21, 22, 26, 27, 28, 29, 30, 32, 33, 34];

    /// <summary>
    /// Both columns of a band are included; the three bands cover the seven columns without
    /// overlap.
    /// </summary>
    private static readonly Band Left = new(0, 1);
    private static readonly Band Middle = new(2, 4);
    private static readonly Band Right = new(5, 6);
    private static readonly Band WholeWidth = new(0, RoomWidth - 1);

    public static RoomInfo GenerateNormalRoom()
    {
        while (true)
        {
            try
            {
                // A slanted corridor can leave two areas that touch only at a corner.
                if (GenerateRoom() is var floor && IsConnected(floor))
                {
                    return floor;
                }
            }
            catch (Exception)
            {
                // A half-made floor is dropped too: the next attempt has other draws.
            }
        }
    }

    public static RoomInfo GenerateBossRoom()
    {
        var room = new int[RoomWidth, RoomHeight];
        Set(room, BossEntryPosition, BlockKind.Entry);
        Set(room, BossPosition, BlockKind.Boss);
        // Each line of the literal is a column, not a row, so the drawn seed lands at [3, 3],
        // which is BossPosition.
        int[,] seeds =
        {
            { 1, 1, 1, 1, 1 },
            { 1, 1, 2, 1, 1 },
            { 1, 0, 0, 0, 1 },
            { 1, 0, 0, Rng.NextSeed(), 1 },
            { 1, 0, 0, 0, 1 },
            { 1, 1, 1, 3, 1 },
            { 1, 1, 1, 1, 1 },
        };
        return new RoomInfo(room, seeds);
    }

    private static RoomInfo GenerateRoom()
    {
        var room = new int[RoomWidth, RoomHeight];
        var entry = Set(room, CellOf(Rng.Pick(EntryExitIndex)), BlockKind.Entry);
        var exit = Set(room, GetExitIndex(entry), BlockKind.Exit);
        // Written without a check for an empty cell: the entry is at least 6 steps from the exit,
        // so a neighbour of the exit cannot be the entry.
        Set(room, GetKeepDoorMonster(exit), BlockKind.EliteMonster);

        // The upper bound is exclusive, so there are 3 or 4 monsters, and 4 or 3 events to make up
        // 7.
        var monsters = Rng.Range(3, 5);
        SeparateNormalMonster(room, monsters, BlockKind.NormalMonster);
        SeparateNormalMonster(room, MonsterAndEventAmount - monsters, BlockKind.Event);
        Set(room, GetRandomNorOccupiedPoint(room, WholeWidth), BlockKind.Shop);
        // Obstacles come after all contents, so they never take a cell that a monster, event or
        // shop needs. Joining the areas may clear some of them again.
        RandomBlock(room);
        HandleRoomConnection(room);
        return new RoomInfo(room, GetRoomSeedsArray());
    }

    private static Vec2Seri GetExitIndex(Vec2Seri entry) =>
        Rng.Pick(EntryExitIndex.Select(CellOf).Where(cell => cell.DistanceTo(entry) >= MinEntryExitDistance).ToList());

    private static Vec2Seri GetKeepDoorMonster(Vec2Seri exit) => Rng.Pick(exit.Neighbours().ToList());

    /// <summary>Spreads three or four cells over the width, so that no side of the floor is bare.</summary>
    private static void SeparateNormalMonster(int[,] room, int amount, BlockKind kind)
    {
        // One of the two kinds has four cells, which puts at least one on each side. The kind with
        // three may leave a side out.
        if (amount == 4)
        {
            PlaceIn(Middle, Middle, Left, Right);
        }
        else if (Rng.Range(1, 3) == 2)
        {
            PlaceIn(Middle, Middle);
            PlaceIn(Rng.Value > 0.5f ? Left : Right);
        }
        else
        {
            PlaceIn(Left, Middle, Right);
        }

        void PlaceIn(params Band[] bands) => Array.ForEach(bands, band => Set(room, GetRandomNorOccupiedPoint(room, band), kind));
    }

    /// <summary>
    /// Draws until it hits an empty cell, so the band must still have one. The number of draws
    /// depends on what is already placed.
    /// </summary>
    private static Vec2Seri GetRandomNorOccupiedPoint(int[,] room, Band band)
    {
        Vec2Seri cell;
        do
        {
            cell = new Vec2Seri(Rng.Range(band.FirstColumn, band.LastColumn + 1), Rng.Range(0, RoomHeight));
        }
        while (!Is(room, cell, BlockKind.Empty));

        return cell;
    }

    private static void RandomBlock(int[,] room)
    {
        // 24 cells are free here: 35 less entry, exit, elite, seven monsters and events, and the
        // shop. The 12 obstacles take half.
        var free = CellsByColumn.Where(cell => Is(room, cell, BlockKind.Empty)).ToList();
        for (var i = 0; i < ObstacleAmount; i++)
        {
            Set(room, Rng.Take(free), BlockKind.Obstacle);
        }
    }

    private static int[,] GetRoomSeedsArray()
    {
        var seeds = new int[RoomWidth, RoomHeight];
        // Obstacles get a seed too, which keeps this at 35 draws whatever the layout.
        foreach (var (x, y) in CellsByColumn)
        {
            seeds[x, y] = Rng.NextSeed();
        }

        return seeds;
    }

    /// <summary>
    /// Numbers run along the rows: 9 becomes column 2, row 1.
    /// </summary>
    private static Vec2Seri CellOf(int number) => new(number % RoomWidth, number / RoomWidth);

    private static bool Is(int[,] room, Vec2Seri cell, BlockKind kind) => room[cell.x, cell.y] == (int)kind;

    private static Vec2Seri Set(int[,] room, Vec2Seri cell, BlockKind kind)
    {
        room[cell.x, cell.y] = (int)kind;
        return cell;
    }

    private readonly record struct Band(int FirstColumn, int LastColumn);
}
