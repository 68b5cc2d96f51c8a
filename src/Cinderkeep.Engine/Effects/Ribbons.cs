using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>A band through points of the world, whose width and colour change from its first point to its last.</summary>
public abstract class Ribbon : Graphic
{
    private static readonly Curve Even = Curve.Parse("1");

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 12;

    /// <summary>A factor on the width, along the band from 0 to 1.</summary>
    public Curve Taper { get; set; } = Even;

    public Color? EndColor { get; set; }

    public bool Additive { get; set; }

    /// <summary>In world units.</summary>
    public List<Vector2> Points { get; } = [];

    internal override void Draw(Painter painter)
    {
        if (Points.Count < 2)
        {
            return;
        }

        // Four strands across the band; the outer two are clear, which softens its edges.
        ReadOnlySpan<float> strands = [-0.6f, -0.35f, 0.35f, 0.6f];
        var (corners, colors) = (new SKPoint[Points.Count * 2], new SKColor[Points.Count * 2]);
        painter.EnterDownward(painter.World);
        for (var strip = 0; strip < strands.Length - 1; strip++)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var (index, strand) = (i / 2, strip + i % 2);
                var along = index / (Points.Count - 1f);
                var corner = Points[index] * Screen.PixelsPerUnit + Across(index) * (strands[strand] * Width * Taper.At(along));
                corners[i] = new SKPoint(corner.X, corner.Y);
                colors[i] = Color.Lerp(Color, EndColor ?? Color, along).ToSkia(strand is 1 or 2 ? 1 : 0);
            }

            using var vertices = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, colors);
            painter.Canvas.DrawVertices(vertices, SKBlendMode.Dst, painter.Solid(Color.White, Additive));
        }
    }

    private Vector2 Across(int index)
    {
        var along = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
        return along == Vector2.Zero ? along : Vector2.Normalize(new Vector2(-along.Y, along.X));
    }
}

/// <summary>A ribbon whose points the game sets.</summary>
public sealed class Line : Ribbon;

/// <summary>A ribbon from its node back along the way that the node has come.</summary>
public sealed class Trail : Ribbon
{
    private readonly Queue<double> births = [];

    /// <summary>How many seconds of the way it shows.</summary>
    public float Time { get; set; } = 0.25f;

    public void Clear()
    {
        Points.Clear();
        births.Clear();
    }

    protected override void OnUpdate()
    {
        Points.Insert(0, Node.Position);
        births.Enqueue(Clock.Time);
        while (births.Peek() < Clock.Time - Time)
        {
            births.Dequeue();
            Points.RemoveAt(Points.Count - 1);
        }
    }
}
