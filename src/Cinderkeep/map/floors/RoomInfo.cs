namespace Cinderkeep;

/// <summary>What lies under a covered cell. The numbers are stored in the save file.</summary>
public enum BlockKind
{
    Empty = 0,
    Obstacle = 1,
    Entry = 2,
    Exit = 3,
    EliteMonster = 4,
    NormalMonster = 5,
    Event = 6,
    Shop = 7,
    NoContent = 8,
    Boss = 9,
}

/// <summary>One floor as generated, indexed [x, y]. What the player has opened lives in <see cref="RoomUI"/>.</summary>
public sealed class RoomInfo(int[,] room, int[,] seeds)
{
    public int[,] room = room;
    public int[,] seeds = seeds;

    public BlockKind KindAt(Vec2Seri cell) => (BlockKind)room[cell.x, cell.y];

    public int SeedAt(Vec2Seri cell) => seeds[cell.x, cell.y];

    public IEnumerable<Vec2Seri> CellsOf(BlockKind kind) => RoomGenerator.CellsByRow.Where(cell => KindAt(cell) == kind);
}
