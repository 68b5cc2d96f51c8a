namespace Cinderkeep;

/// <summary>A cell of the floor grid: column and row, counted from the lower left.</summary>
public record struct Vec2Seri(int x, int y)
{
    public int x = x;
    public int y = y;

    public readonly bool IsInGrid => x is >= 0 and < RoomGenerator.RoomWidth && y is >= 0 and < RoomGenerator.RoomHeight;

    public readonly int DistanceTo(Vec2Seri other) => Math.Abs(x - other.x) + Math.Abs(y - other.y);

    /// <summary>The cells inside the grid to the right, to the left, above and below, in that order.</summary>
    public readonly IEnumerable<Vec2Seri> Neighbours() =>
        new Vec2Seri[] { new(x + 1, y), new(x - 1, y), new(x, y + 1), new(x, y - 1) }.Where(cell => cell.IsInGrid);
}
