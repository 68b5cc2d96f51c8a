using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>What a graphic draws with. The canvas is set to the node's own pixels, with y down.</summary>
internal sealed unsafe class Painter(Patience patience) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const float SmallestRaster = 1 / 8f;
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint spritePaint = new();
    private readonly SKPaint solidPaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint piecePaint = new();

    // The corners of pieces drawn together, kept for the next drawing, so that it makes no garbage.
    private SKPoint[] corners = [];
    private SKPoint[] onSheet = [];
    private uint[] alphas = [];
    private ushort[] triangles = [];
    private float zoom;
    private SKRect? drawn;
    private List<SKRect>? touched;
    private List<Raster>? rasters;

    public Patience Patience => patience;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>Window pixels to one pixel of the game's screen.</summary>
    public float WindowScale { get; set; }

    /// <summary>None when drawing on the CPU.</summary>
    public GRContext? Gpu { get; set; }

    /// <summary>Whether the node being drawn is where it was in the last frame that showed it.</summary>
    public bool IsAtRest { get; set; }

    /// <summary>Whether the node being drawn has changed its size on the window since the last frame that showed it.</summary>
    public bool IsResized { get; set; }

    /// <summary>The part of the window between the black bars.</summary>
    public SKRect Area { get; set; }

    /// <summary>Set when an opaque picture has been drawn over the whole area.</summary>
    public bool HasCoveredAll { get; set; }

    /// <summary>What later pictures will cover this frame, and a picture put on whole pixels leaves out; none while taking one.</summary>
    public Hiding? Hidden { get; set; }

    public float Alpha { get; set; }

    public Shade Shade { get; set; }

    /// <summary>From the world's pixels to the window's, for the layer being drawn.</summary>
    public Matrix3x2 World { get; set; }

    /// <summary>From the pixels of the node being drawn to the window's.</summary>
    public Matrix3x2 Local { get; set; }

    /// <summary>The raster scale that suits the present space.</summary>
    public float Detail => RasterStep(zoom / WindowScale);

    /// <summary>Notes from here on where drawing happens, and from what rasters.</summary>
    public void StartCollecting() => (drawn, touched, rasters) = (SKRect.Empty, [], []);

    /// <summary>
    /// The window's pixels that were drawn on since collecting started, in all and each rectangle by itself, and the
    /// rasters drawn.
    /// </summary>
    public (SKRect Drawn, List<SKRect> Touched, List<Raster> Rasters) StopCollecting()
    {
        var collected = (drawn ?? SKRect.Empty, touched ?? [], rasters ?? []);
        (drawn, touched, rasters) = (null, null, null);
        return collected;
    }

    /// <summary>Notes a rectangle of the present space as drawn on, with a margin for smoothed edges.</summary>
    public void Touch(SKRect rect)
    {
        if (drawn is { } sofar)
        {
            var onWindow = Canvas.TotalMatrix.MapRect(rect);
            onWindow.Inflate(2, 2);
            drawn = sofar.IsEmpty ? onWindow : SKRect.Union(sofar, onWindow);
            touched?.Add(onWindow);
        }
    }

    public static SKRect RectOf(Node node)
    {
        var size = node.Size;
        return SKRect.Create(-node.Pivot.X * size.X, (node.Pivot.Y - 1) * size.Y, size.X, size.Y);
    }

    /// <summary>Draws on in a space given with y up, such as <see cref="Local"/>; the canvas gets it with y down.</summary>
    public void Enter(Matrix3x2 space) => EnterDownward(FlipY * space);

    public void EnterDownward(Matrix3x2 space)
    {
        zoom = MathF.Max(new Vector2(space.M11, space.M12).Length(), new Vector2(space.M21, space.M22).Length());
        Canvas.SetMatrix(new SKMatrix(space.M11, space.M21, space.M31, space.M12, space.M22, space.M32, 0, 0, 1));
    }

    public SKSurface CreateSurface(SKImageInfo info) =>
        Gpu is null ? SKSurface.Create(info) : SKSurface.Create(Gpu, budgeted: true, info.WithColorType(SKColorType.Rgba8888));

    public SKPaint Solid(Color color, bool additive = false)
    {
        solidPaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return Colored(solidPaint, color);
    }

    public SKPaint Stroke(Color color, float width)
    {
        strokePaint.StrokeWidth = width;
        return Colored(strokePaint, color);
    }

    /// <summary>A <paramref name="detail"/> fixes the raster's scale, for sprites whose size changes every frame.</summary>
    public void DrawSprite(
        Sprite sprite, SKRect rect, Color tint, Material? material = null, bool additive = false, float? detail = null)
    {
        if (tint.A * Alpha <= 0 || rect.Width <= 0 || rect.Height <= 0 || Canvas.QuickReject(rect)
            || sprite.Rasters.Get(WindowScale * (detail ?? RasterStep(ShownScale(sprite, rect))), patience) is not { } raster)
        {
            return;
        }

        // An opaque picture is drawn without blending, which matters to a software renderer.
        var image = raster.ImageFor(Gpu);
        var placed = raster.PlaceIn(rect);
        rasters?.Add(raster);
        Touch(sprite.Slice is null ? placed : rect);
        if (FrameProfile.IsOn)
        {
            var shown = Canvas.TotalMatrix.MapRect(placed);
            shown.Intersect(Area);
            var cover = shown.Width * shown.Height / (Area.Width * Area.Height);
            FrameProfile.Count("sprite cover, screens", cover);
            FrameProfile.Count(cover > 0.05f ? $"  cover of {sprite.Name}" : "  cover of the smaller", cover);
        }

        // Whether it covers all is told from where it is drawn, which on whole pixels may be a pixel off the rectangle.
        var whole = sprite.Slice is null && material is not { AlphaThreshold: < 1 } ? OnWholePixels(image, placed) : null;
        var covers = raster.IsOpaque && tint.A * Alpha >= 1 && material is null;
        HasCoveredAll |= covers && !additive && ClipHolds(Area)
            && (whole is { } at ? ((SKRect)at).Contains(Area) : Spans(sprite.Slice is null ? placed : rect));
        spritePaint.BlendMode = additive ? SKBlendMode.Plus : covers ? SKBlendMode.Src : SKBlendMode.SrcOver;
        spritePaint.Color = Color.White.ToSkia(tint.A * Alpha);
        spritePaint.ColorFilter = ColorFilters.For(tint, material, Shade);
        if (sprite.Slice is { } slice)
        {
            DrawSliced(image, raster.Scale, slice, rect);
        }
        else if (material is { AlphaThreshold: < 1 })
        {
            Dissolve.Draw(Canvas, image, placed, spritePaint, material.AlphaThreshold);
        }
        else if (whole is { } onWindow)
        {
            DrawWhole(image, onWindow);
        }
        else
        {
            Canvas.DrawImage(image, placed, Smooth, spritePaint);
        }
    }

    /// <summary>
    /// Draws the pieces of a sheet in one go, each as <see cref="DrawSprite"/> would draw its own picture over
    /// <paramref name="rect"/>, in a space of its own given as to <see cref="EnterDownward"/>, with an alpha of its own.
    /// </summary>
    public void DrawPieces(
        RasterSet sheet, float detail, SKRect rect, ReadOnlySpan<Matrix3x2> spaces, ReadOnlySpan<float> opacities,
        Color tint, Material? material)
    {
        if (Alpha <= 0 || sheet.Get(WindowScale * detail, patience) is not { Pieces: { Count: > 0 } pieces } raster)
        {
            return;
        }

        FitCorners(pieces.Count);
        var (bounds, shown) = (SKRect.Empty, 0f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var (source, area) = (pieces[i].Source, pieces[i].Area);
            var quad = corners.AsSpan(i * 4, 4);
            if (opacities[i] <= 0)
            {
                // Nothing to fill: the corners meet.
                quad.Clear();
                continue;
            }

            var placed = SKRect.Create(
                rect.Left + rect.Width * area.Left, rect.Top + rect.Height * area.Top, rect.Width * area.Width, rect.Height * area.Height);
            (quad[0], quad[1], quad[2], quad[3]) = (
                Place(placed.Left, placed.Top, spaces[i]), Place(placed.Right, placed.Top, spaces[i]),
                Place(placed.Right, placed.Bottom, spaces[i]), Place(placed.Left, placed.Bottom, spaces[i]));
            (onSheet[i * 4], onSheet[i * 4 + 1], onSheet[i * 4 + 2], onSheet[i * 4 + 3]) = (
                new(source.Left, source.Top), new(source.Right, source.Top), new(source.Right, source.Bottom), new(source.Left, source.Bottom));
            alphas.AsSpan(i * 4, 4).Fill((uint)(Math.Clamp(opacities[i], 0, 1) * 255 + 0.5f) << 24 | 0xffffff);
            var onWindow = BoundsOf(quad);
            bounds = bounds.IsEmpty ? onWindow : SKRect.Union(bounds, onWindow);
            shown += onWindow.Width * onWindow.Height;
        }

        var kept = Canvas.TotalMatrix;
        Canvas.ResetMatrix();
        if (!bounds.IsEmpty && !Canvas.QuickReject(bounds))
        {
            rasters?.Add(raster);
            for (var i = 0; i < pieces.Count; i++)
            {
                if (opacities[i] > 0)
                {
                    Touch(BoundsOf(corners.AsSpan(i * 4, 4)));
                }
            }

            FrameProfile.Count("sprite cover, screens", shown / (Area.Width * Area.Height));
            FrameProfile.Count("  cover of figures", shown / (Area.Width * Area.Height));
            piecePaint.Shader = raster.ShaderFor(Gpu);
            piecePaint.Color = Color.White.ToSkia(Alpha);
            piecePaint.ColorFilter = ColorFilters.For(tint, material, Shade);
            DrawTriangles(pieces.Count * 4, pieces.Count * 6);
            piecePaint.Shader = null;
        }

        Canvas.SetMatrix(kept);
    }

    /// <summary>How large a sprite comes out on the game's screen, when drawn over a rectangle of the present space.</summary>
    public float ShownScale(Sprite sprite, SKRect rect) =>
        zoom / WindowScale * (sprite.Slice is null ? MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y) : 1);

    public void Dispose()
    {
        piecePaint.Dispose();
        spritePaint.Dispose();
        solidPaint.Dispose();
        strokePaint.Dispose();
    }

    /// <summary>Rasters come in steps of √2, never much smaller than they are shown, so that a tween needs few of them.</summary>
    private static float RasterStep(float scale) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(scale, SmallestRaster)) * 2 - 0.3f) / 2);

    private static SKPoint Place(float x, float y, Matrix3x2 space) =>
        new(x * space.M11 + y * space.M21 + space.M31, x * space.M12 + y * space.M22 + space.M32);

    private static SKRect BoundsOf(ReadOnlySpan<SKPoint> quad)
    {
        var (left, top, right, bottom) = (quad[0].X, quad[0].Y, quad[0].X, quad[0].Y);
        foreach (var corner in quad[1..])
        {
            (left, top) = (MathF.Min(left, corner.X), MathF.Min(top, corner.Y));
            (right, bottom) = (MathF.Max(right, corner.X), MathF.Max(bottom, corner.Y));
        }

        return new SKRect(left, top, right, bottom);
    }

    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeTriangles(
        SKVertexMode mode, int cornerCount, SKPoint* corners, SKPoint* onImage, uint* colors, int indexCount, ushort* indices);

    [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawTriangles(nint canvas, nint triangles, SKBlendMode blending, nint paint);

    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static extern void Release(nint triangles);

    private void FitCorners(int quads)
    {
        if (corners.Length >= quads * 4)
        {
            return;
        }

        (corners, onSheet, alphas, triangles) = (new SKPoint[quads * 4], new SKPoint[quads * 4], new uint[quads * 4], new ushort[quads * 6]);
        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = (ushort)(i / 6 * 4 + twoTriangles[i % 6]);
        }
    }

    /// <summary>
    /// Straight through Skia's own calls: its wrapper makes an object for every drawing of triangles. The colours are
    /// the pieces' alphas, multiplied into the sheet's pixels.
    /// </summary>
    private void DrawTriangles(int cornerCount, int indexCount)
    {
        fixed (SKPoint* at = corners, from = onSheet)
        fixed (uint* colors = alphas)
        fixed (ushort* order = triangles)
        {
            var made = MakeTriangles(SKVertexMode.Triangles, cornerCount, at, from, colors, indexCount, order);
            DrawTriangles(Canvas.Handle, made, SKBlendMode.Modulate, piecePaint.Handle);
            Release(made);
        }
    }

    /// <summary>Whether the canvas's clip, which a fill or a clipping ancestor narrows, lets the whole of a rectangle through.</summary>
    private bool ClipHolds(SKRect rect) => Canvas.IsClipRect && ((SKRect)Canvas.DeviceClipBounds).Contains(rect);

    private SKPaint Colored(SKPaint paint, Color color)
    {
        paint.Color = color.ToSkia(Alpha);
        paint.ColorFilter = ColorFilters.For(Color.White, null, Shade);
        return paint;
    }

    /// <summary>
    /// Where on the window a picture at rest that has its raster's size is put, on whole pixels: sharper, and quicker
    /// to draw. Null for any other, which is drawn over its rectangle.
    /// </summary>
    private SKRectI? OnWholePixels(SKImage image, SKRect rect)
    {
        var matrix = Canvas.TotalMatrix;
        var onWindow = matrix.MapRect(rect);
        if (!IsAtRest || matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            || MathF.Abs(onWindow.Width - image.Width) > 1 || MathF.Abs(onWindow.Height - image.Height) > 1)
        {
            return null;
        }

        return SKRectI.Create((int)MathF.Round(onWindow.Left), (int)MathF.Round(onWindow.Top), image.Width, image.Height);
    }

    /// <summary>Puts a picture on the window pixel for pixel, but for what later pictures hide.</summary>
    private void DrawWhole(SKImage image, SKRectI onWindow)
    {
        var matrix = Canvas.TotalMatrix;
        Canvas.ResetMatrix();
        if (Hidden?.Visible(onWindow) is { } visible)
        {
            foreach (var piece in visible)
            {
                var source = SKRect.Create(piece.Left - onWindow.Left, piece.Top - onWindow.Top, piece.Width, piece.Height);
                Canvas.DrawImage(image, source, piece, SKSamplingOptions.Default, spritePaint);
            }
        }
        else
        {
            Canvas.DrawImage(image, onWindow.Left, onWindow.Top, SKSamplingOptions.Default, spritePaint);
        }

        Canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// Whether a rectangle of the present space holds the whole area once it is on the window. Turned, it does only if
    /// each of the area's corners lies within it: its bounds on the window may hold the area while its own corners cut
    /// off the area's.
    /// </summary>
    private bool Spans(SKRect rect)
    {
        var matrix = Canvas.TotalMatrix;
        if (matrix is { SkewX: 0, SkewY: 0 })
        {
            return matrix.MapRect(rect).Contains(Area);
        }

        return matrix.TryInvert(out var back)
            && Holds(back.MapPoint(Area.Left, Area.Top)) && Holds(back.MapPoint(Area.Right, Area.Top))
            && Holds(back.MapPoint(Area.Left, Area.Bottom)) && Holds(back.MapPoint(Area.Right, Area.Bottom));

        bool Holds(SKPoint corner) =>
            corner.X >= rect.Left && corner.X <= rect.Right && corner.Y >= rect.Top && corner.Y <= rect.Bottom;
    }

    private void DrawSliced(SKImage image, float scale, Edges slice, SKRect rect)
    {
        var middle = SKRectI.Round(new SKRect(
            slice.Left * scale, slice.Top * scale, image.Width - slice.Right * scale, image.Height - slice.Bottom * scale));
        Canvas.Save();
        Canvas.Scale(1 / scale);
        var stretched = new SKRect(rect.Left * scale, rect.Top * scale, rect.Right * scale, rect.Bottom * scale);

        // A large panel at rest has its corners pixel for pixel, and between them nothing that smoothing would improve.
        var isPanel = IsAtRest && slice.Top > 0 && stretched.Width > image.Width && stretched.Height > image.Height;
        Canvas.DrawImageNinePatch(image, middle, stretched, isPanel ? SKFilterMode.Nearest : SKFilterMode.Linear, spritePaint);
        Canvas.Restore();
    }
}
