/*
 * Checks the floor generator against its rules for content and reachability, and the store that
 * keeps the floors of a run. The first test makes many random floors and walks each from its
 * entry; the corridor tests call ConnectToRegion on a small grid where the result can be read off.
 * The last test generates a whole run twice from one fixed seed and compares the two.
 */
namespace Cinderkeep.Tests;

public sealed class FloorGenerationTests
{
    [Fact]
    public void EveryFloorKeepsItsContentAndCanBeFinished()
    {
        // The fixed seed makes a failure among the 30,000 floors come back on the next run.
        Rng.Seed(7);
        for (var i = 0; i < 30_000; i++)
        {
            var floor = RoomGenerator.GenerateNormalRoom();
            var entry = Assert.Single(floor.CellsOf(BlockKind.Entry));
            var exit = Assert.Single(floor.CellsOf(BlockKind.Exit));
            var monsters = floor.CellsOf(BlockKind.NormalMonster).Count();
            var obstacles = floor.CellsOf(BlockKind.Obstacle).Count();

            Assert.InRange(entry.DistanceTo(exit), 6, 10);
            Assert.Equal(1, Assert.Single(floor.CellsOf(BlockKind.EliteMonster)).DistanceTo(exit));
            Assert.Single(floor.CellsOf(BlockKind.Shop));
            Assert.InRange(monsters, 3, 4);
            // Monsters and events make seven together, either 3 and 4 or 4 and 3.
            Assert.Equal(7 - monsters, floor.CellsOf(BlockKind.Event).Count());
            Assert.InRange(obstacles, 1, 12);
            // The grid has 7 x 5 = 35 cells, and those that are not obstacles must all be
            // reachable from the entry.
            Assert.Equal(35 - obstacles, Reachable(floor, entry));

            // Whichever of monsters and events comes four times lies left, middle, middle and right.
            var bands = floor.CellsOf(monsters == 4 ? BlockKind.NormalMonster : BlockKind.Event).Select(cell => (cell.x + 1) / 3);
            // The division puts columns 0 and 1 in band 0, 2 to 4 in band 1, and 5 and 6 in band
            // 2.
            Assert.Equal([0, 1, 1, 2], bands.Order());
        }
    }

    /// <summary>
    /// Cells are written as x then y, in the order they are returned and without the two ends: from
    /// (2, 1) to (4, 1) that leaves just "31".
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, 1, "31")]
    [InlineData(3, 4, 3, 1, "32 33")]
    [InlineData(2, 1, 3, 2, "31")]
    [InlineData(3, 1, 2, 2, "32")]
    [InlineData(0, 0, 2, 2, "10 21 11")]
    [InlineData(0, 0, 2, 1, "10 11")]
    [InlineData(0, 0, 4, 2, "10 11 20 21 31 32")]
    [InlineData(0, 1, 3, 2, "11 22")]
    [InlineData(0, 0, 1, 2, "01 11")]
    public void ACorridorFollowsTheLineBetweenTwoAreas(int x1, int y1, int x2, int y2, string carved)
    {
        var corridor = RoomGenerator.ConnectToRegion(new int[7, 5], new Vec2Seri(x1, y1), new Vec2Seri(x2, y2));

        Assert.Equal(carved, string.Join(' ', corridor.Select(cell => $"{cell.x}{cell.y}")));
    }

    [Fact]
    public void AFailedAttemptIsDroppedAndTheFloorMadeAnew()
    {
        // 99 lies far outside the 7 by 5 grid, yet a floor with one entry must come out.
        Rng.ScriptInts(99);
        Assert.Single(RoomGenerator.GenerateNormalRoom().CellsOf(BlockKind.Entry));
    }

    [Fact]
    public void ACorridorClearsOnlyObstacles()
    {
        var room = new int[7, 5];
        (room[1, 0], room[1, 1]) = ((int)BlockKind.Exit, (int)BlockKind.Obstacle);

        // This line crosses (1, 0) and (1, 1): the exit stays as it was, while the obstacle
        // becomes empty.
        RoomGenerator.ConnectToRegion(room, new Vec2Seri(0, 0), new Vec2Seri(2, 1));

        Assert.Equal(((int)BlockKind.Exit, (int)BlockKind.Empty), (room[1, 0], room[1, 1]));
    }

    [Fact]
    public void AFixedSeedGivesTheSameNineFloorsEachOfWhichIsEnteredOnce()
    {
        using var game = TestGame.AtMenu();
        (Game.Instance.isTest, Game.Instance.isRandomSeed, Game.Instance.RandomSeed) = (true, false, 42);
        var store = RoomManager.Instance;
        store.GenerateRoom();
        // The first run's floors are listed before the second generation, so that there is
        // something to compare with.
        var first = store.AllRoomInfo.Values.ToList();
        store.GenerateRoom();

        Assert.Equal(["1-1", "1-2", "1-3", "2-1", "2-2", "2-3", "3-1", "3-2", "3-3"], store.AllRoomInfo.Keys);
        Assert.Equal(first.Select(floor => floor.room), store.AllRoomInfo.Values.Select(floor => floor.room));
        Assert.Equal(first.Select(floor => floor.seeds), store.AllRoomInfo.Values.Select(floor => floor.seeds));
        Assert.NotEqual(first[0].room, first[1].room);
        // Asking for a floor hands it out once, so the same request on the next line must give
        // null.
        Assert.Equal([new Vec2Seri(3, 3)], store.GetRoomInfo(2, 3)!.CellsOf(BlockKind.Boss));
        Assert.Null(store.GetRoomInfo(2, 3));
    }

    private static int Reachable(RoomInfo floor, Vec2Seri entry)
    {
        HashSet<Vec2Seri> seen = [entry];
        for (var open = new Queue<Vec2Seri>(seen); open.TryDequeue(out var cell);)
        {
            // seen.Add inside the filter both drops cells met before and marks new ones, so a cell
            // enters the queue once and the walk ends.
            foreach (var next in cell.Neighbours().Where(next => floor.KindAt(next) != BlockKind.Obstacle && seen.Add(next)))
            {
                open.Enqueue(next);
            }
        }

        return seen.Count;
    }
}
