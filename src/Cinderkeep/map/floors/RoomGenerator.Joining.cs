/*
 * Finds the separate open areas of a floor and carves corridors until they are joined.
 * CalculateRoundRegion flood-fills the cells that are not obstacles; HandleRoomConnection then
 * merges the last area into its nearest one, again and again, through CalculateRegionDistance and
 * ConnectToRegion. Corridor works out the cells to clear, with separate cases for straight, flat,
 * steep and diagonal lines. The room array is changed in place.
 */
namespace Cinderkeep;

// Links the areas that the obstacles have cut apart.
public static partial class RoomGenerator
{
    /// <summary>Whether every cell but the obstacles can be reached from every other.</summary>
    public static bool IsConnected(RoomInfo floor) => CalculateRoundRegion(floor.room).Count == 1;

    /// <summary>Clears the obstacles between two cells. Anything else in the way stays.</summary>
    /// <returns>The cells of the corridor, in the order they were carved.</returns>
    internal static List<Vec2Seri> ConnectToRegion(int[,] room, Vec2Seri from, Vec2Seri to)
    {
        var corridor = Corridor(from, to).ToList();
        foreach (var cell in corridor.Where(cell => Is(room, cell, BlockKind.Obstacle)))
        {
            Set(room, cell, BlockKind.Empty);
        }

        return corridor;
    }

    private static void HandleRoomConnection(int[,] room)
    {
        // The areas are found once and then merged by hand, not filled again after each corridor.
        // IsConnected does a fresh fill and gives the final verdict.
        var areas = CalculateRoundRegion(room);
        while (areas.Count > 1)
        {
            var last = areas[^1];
            areas.RemoveAt(areas.Count - 1);
            var (nearest, gap) = areas
                .Select(area => (Area: area, Gap: CalculateRegionDistance(last, area)))
                .MinBy(candidate => candidate.Gap.Distance);
            // The list inside areas is extended itself, so later rounds measure from the merged
            // area and its corridor too.
            nearest.AddRange(last);
            // The corridor runs from the last area to the nearest and is added backwards. The
            // order counts, since CalculateRegionDistance keeps the first of equally near pairs.
            nearest.AddRange(Enumerable.Reverse(ConnectToRegion(room, gap.From, gap.To)));
        }
    }

    private static List<List<Vec2Seri>> CalculateRoundRegion(int[,] room)
    {
        var unvisited = CellsByColumn.Where(cell => !Is(room, cell, BlockKind.Obstacle)).ToList();
        var areas = new List<List<Vec2Seri>>();
        while (unvisited.Count > 0)
        {
            areas.Add([]);
            // Starts at the last unvisited cell, which is in the rightmost column left and in the
            // highest row there.
            Fill(unvisited[^1]);
        }

        return areas;

        void Fill(Vec2Seri cell)
        {
            // Remove fails for obstacles, visited cells and cells outside the grid alike, so this
            // one test both bounds the recursion and keeps a cell out of two areas.
            if (unvisited.Remove(cell))
            {
                areas[^1].Add(cell);
                Fill(new(cell.x + 1, cell.y));
                Fill(new(cell.x - 1, cell.y));
                Fill(new(cell.x, cell.y - 1));
                Fill(new(cell.x, cell.y + 1));
            }
        }
    }

    private static Gap CalculateRegionDistance(List<Vec2Seri> area, List<Vec2Seri> other)
    {
        const int OneObstacleApart = 2;
        var best = new Gap(int.MaxValue, default, default);
        foreach (var gap in area.SelectMany(from => other.Select(to => new Gap(from.DistanceTo(to), from, to))))
        {
            // Cells one step apart would have been filled into the same area, so 2 is the least
            // gap between freshly filled areas and the search can stop.
            if (gap.Distance == OneObstacleApart)
            {
                return gap;
            }

            best = gap.Distance < best.Distance ? gap : best;
        }

        return best;
    }

    private static IEnumerable<Vec2Seri> Corridor(Vec2Seri from, Vec2Seri to)
    {
        // A vertical line has no finite slope, so it must be handled before LineFunc divides by
        // the difference in x.
        if (from.x == to.x)
        {
            return Between(from.y, to.y).Select(y => new Vec2Seri(from.x, y));
        }

        // Without this case a level line would count as running through cell middles, and
        // CellsAround would clear two rows instead of one.
        if (from.y == to.y)
        {
            return Between(from.x, to.x).Select(x => new Vec2Seri(x, from.y));
        }

        // Walks the longer axis so that no column or row is skipped. From (0, 0) to (4, 2) the
        // slope is 0.5: column 1 crosses at 0.5 and gives rows 0 and 1, column 2 at 1 gives rows 0
        // and 1, column 3 at 1.5 gives rows 1 and 2.
        var line = new LineFunc(from, to);
        return MathF.Abs(line.GetK()) switch
        {
            < 1 => Between(from.x, to.x).SelectMany(x => CellsAround(line.GetY(x)).Select(y => new Vec2Seri(x, y))),
            > 1 => Between(from.y, to.y).SelectMany(y => CellsAround(line.GetX(y)).Select(x => new Vec2Seri(x, y))),
            _ => Staircase(from.x < to.x ? from : to, Math.Abs(to.x - from.x), Math.Sign(line.GetK())),
        };
    }

    /// <summary>
    /// Diagonal cells touch only at corners, so each step adds a side cell. From (0, 0) to (2, 2)
    /// this yields (1, 0), (2, 1) and (1, 1), which join the ends edge to edge.
    /// </summary>
    private static IEnumerable<Vec2Seri> Staircase(Vec2Seri leftEnd, int width, int rise)
    {
        yield return new Vec2Seri(leftEnd.x + 1, leftEnd.y);
        for (var step = 1; step < width; step++)
        {
            yield return new Vec2Seri(leftEnd.x + step + 1, leftEnd.y + step * rise);
            yield return new Vec2Seri(leftEnd.x + step, leftEnd.y + step * rise);
        }
    }

    /// <summary>
    /// Both ends are left out: 2 and 5 give 3 and 4, while equal or adjacent numbers give nothing.
    /// </summary>
    private static IEnumerable<int> Between(int a, int b) =>
        Enumerable.Range(Math.Min(a, b) + 1, Math.Max(0, Math.Abs(a - b) - 1));

    /// <summary>The nearest row or column; two of them where the line runs through a cell's middle or along its edge.</summary>
    private static int[] CellsAround(float crossing) =>
        float.IsInteger(2 * crossing) ? [(int)(crossing - 0.5f), (int)(crossing + 0.5f)] : [(int)MathF.Round(crossing)];

    private readonly record struct Gap(int Distance, Vec2Seri From, Vec2Seri To);

    /// <summary>The line y = kx + b through two cells.</summary>
    private readonly struct LineFunc
    {
        private readonly float k;
        private readonly float b;

        public LineFunc(Vec2Seri from, Vec2Seri to)
        {
            k = (float)(to.y - from.y) / (to.x - from.x);
            b = from.y - k * from.x;
        }

        public float GetK() => k;

        public float GetY(float x) => b + k * x;

        /// <summary>
        /// Needs a slope other than zero; Corridor calls it for steep lines only.
        /// </summary>
        public float GetX(float y) => (y - b) / k;
    }
}
