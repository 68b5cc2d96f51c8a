using System.Runtime.InteropServices;

namespace Cinderkeep.Engine;

/// <summary>Places its node's active children, in order, at the end of every frame.</summary>
public abstract class Layout : Component
{
    private static readonly List<Layout> Running = [];
    private static readonly List<Node> Items = [];
    private static int pass;
    private int arrangedInPass;

    static Layout() => Session.OnReset(Running.Clear);

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the node.</summary>
    public Align Align { get; set; }

    public Fit Fit { get; set; }

    /// <summary>Arranges everything in and below a node now, instead of at the end of the frame.</summary>
    public static void Rebuild(Node node)
    {
        pass++;
        foreach (var layout in node.Descendants<Layout>())
        {
            layout.Arrange();
        }
    }

    internal static void ArrangeAll()
    {
        pass++;
        foreach (var layout in Running)
        {
            layout.Arrange();
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The size that the items need together.</summary>
    private protected abstract Vector2 Measure(List<Node> items);

    /// <summary>Places the items in a block of the measured size.</summary>
    private protected abstract void Place(List<Node> items, Vector2 topLeft, Vector2 block);

    private protected static Vector2 SizeOf(Node item) => item.Size * Vector2.Abs(item.Scale);

    /// <summary>Puts an item in a cell, at the given fractions of the room that is left.</summary>
    private protected static void Put(Node item, Vector2 topLeft, Vector2 cell, Vector2 alignment)
    {
        var size = SizeOf(item);
        item.LocalPosition = topLeft - cell * Vector2.UnitY + (cell - size) * alignment + size * item.Pivot;
    }

    private void Arrange()
    {
        if (arrangedInPass == pass)
        {
            return;
        }

        // Inner layouts first: they may change their size.
        arrangedInPass = pass;
        foreach (var child in Node.ChildList)
        {
            if (child.Active)
            {
                child.TryGet<Layout>()?.Arrange();
            }
        }

        Items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child is { Active: true, IgnoreLayout: false, IsDestroyed: false })
            {
                Items.Add(child);
            }
        }

        var block = Measure(Items);
        Node.FitTo(Fit, block + Padding.Total);
        var spare = Node.Size - Padding.Total - block;
        var lowerLeft = Node.LowerLeft + new Vector2(Padding.Left, Padding.Bottom) + spare * Align.Fraction();
        Place(Items, lowerLeft + block * Vector2.UnitY, block);
    }
}

/// <summary>
/// Items side by side along one axis, going on in a new line beside the last when one would pass <see cref="Wrap"/>.
/// </summary>
public abstract class LineLayout(Vector2 direction) : Layout
{
    // Where each line starts, kept between frames: layouts run every frame.
    private readonly List<int> lineStarts = [];

    public float Spacing { get; set; }

    /// <summary>The longest that a line may be; 0 for a single line however long.</summary>
    public float Wrap { get; set; }

    private Vector2 Axis => Vector2.Abs(direction);

    /// <summary>Columns follow each other to the right, rows downwards.</summary>
    private Vector2 NextLine => direction.X != 0 ? -Vector2.UnitY : Vector2.UnitX;

    private protected override Vector2 Measure(List<Node> items)
    {
        BreakLines(items);
        var (along, across) = (0f, Spacing * Math.Max(0, lineStarts.Count - 1));
        for (var line = 0; line < lineStarts.Count; line++)
        {
            var size = MeasureLine(Line(items, line));
            (along, across) = (MathF.Max(along, Along(size)), across + Across(size));
        }

        return Axis * along + (Vector2.One - Axis) * across;
    }

    private protected override void Place(List<Node> items, Vector2 topLeft, Vector2 block)
    {
        for (var line = 0; line < lineStarts.Count; line++)
        {
            var (size, start) = (MeasureLine(Line(items, line)), topLeft);
            var lineBlock = Vector2.Lerp(size, block, Axis);
            foreach (var item in Line(items, line))
            {
                Put(item, start, Vector2.Lerp(lineBlock, SizeOf(item), Axis), Align.Fraction());
                start += direction * (SizeOf(item) + new Vector2(Spacing));
            }

            topLeft += NextLine * (Across(size) + Spacing);
        }
    }

    private float Along(Vector2 size) => Vector2.Dot(size, Axis);

    private float Across(Vector2 size) => Vector2.Dot(size, Vector2.One - Axis);

    private ReadOnlySpan<Node> Line(List<Node> items, int line)
    {
        var end = line + 1 < lineStarts.Count ? lineStarts[line + 1] : items.Count;
        return CollectionsMarshal.AsSpan(items)[lineStarts[line]..end];
    }

    private Vector2 MeasureLine(ReadOnlySpan<Node> line)
    {
        var (sum, largest) = (new Vector2(Spacing * Math.Max(0, line.Length - 1)), Vector2.Zero);
        foreach (var item in line)
        {
            sum += SizeOf(item);
            largest = Vector2.Max(largest, SizeOf(item));
        }

        return Vector2.Lerp(largest, sum, Axis);
    }

    private void BreakLines(List<Node> items)
    {
        lineStarts.Clear();
        lineStarts.Add(0);
        var length = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var size = Along(SizeOf(items[i]));
            length += (i > lineStarts[^1] ? Spacing : 0) + size;
            if (Wrap > 0 && i > lineStarts[^1] && length > Wrap)
            {
                lineStarts.Add(i);
                length = size;
            }
        }
    }
}

public sealed class Row() : LineLayout(Vector2.UnitX);

public sealed class Column() : LineLayout(-Vector2.UnitY);

/// <summary>Items centred in equal cells, row by row.</summary>
public sealed class Grid : Layout
{
    public Vector2 Cell { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    private Vector2 Pitch => Cell + Spacing;

    private int PerRow => Columns > 0 ? Columns : Math.Max(1, (int)((Node.Size.X - Padding.Total.X + Spacing.X) / Pitch.X));

    private protected override Vector2 Measure(List<Node> items) => items.Count == 0
        ? Vector2.Zero
        : Pitch * new Vector2(Math.Min(PerRow, items.Count), (items.Count + PerRow - 1) / PerRow) - Spacing;

    private protected override void Place(List<Node> items, Vector2 topLeft, Vector2 block)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, PerRow);
            Put(items[i], topLeft + Pitch * new Vector2(column, -row), Cell, new Vector2(0.5f));
        }
    }
}
