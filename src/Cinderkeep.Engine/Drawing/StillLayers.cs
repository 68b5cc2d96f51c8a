using System.Buffers;
using System.Diagnostics;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// Keeps the picture of a part of the scene that has stopped changing, so that it is drawn as one image until it changes
/// again. Pictures that a frame did not show are let go at its end.
/// </summary>
internal sealed unsafe class StillLayers : IDisposable
{
    /// <summary>Frames that a part must stay the same before its picture is taken.</summary>
    public const int SettlingFrames = 3;

    /// <summary>Fewer graphics than this are quicker to draw than to keep.</summary>
    public const int FewestGraphics = 4;

    /// <summary>How long a part whose picture could not be kept waits before it is tried again.</summary>
    public const int RetryFrames = 30;

    private const long ScreensKept = 2;

    /// <summary>The side of the cells that a picture's shown parts are made of, in pixels.</summary>
    private const int Cell = 32;

    /// <summary>A picture smaller than this share of the window hides too little of what lies under it to be worth reading.</summary>
    private const int CoverShare = 16;

    /// <summary>
    /// Frames that a picture must have been shown before its pixels are read for where it is opaque. Reading them
    /// waits for the renderer to finish: a picture that changes again at once is not worth it, and one that has been
    /// shown a while is long finished.
    /// </summary>
    public const int ReadingFrames = 30;

    /// <summary>The shortest side of an opaque part worth leaving out of what lies under it, in pixels.</summary>
    private const int ShortestCover = 64;

    private readonly Dictionary<(Node Node, Kind Kind), Layer> layers = [];
    private readonly List<(Node, Kind)> unshown = [];
    private readonly List<SKImage> passing = [];
    private SKSurface? scratch;
    private SKSizeI scratchSize;
    private long bytes;

    /// <summary>What a picture keyed by a node shows of it.</summary>
    public enum Kind
    {
        /// <summary>The node with all it holds.</summary>
        Node,

        /// <summary>A row of siblings that the node starts.</summary>
        Run,

        /// <summary>The node's own drawing with what of its children can be drawn on it: see <see cref="Placed"/>.</summary>
        Ground,
    }

    /// <summary>The picture of a node, or of a row that it starts or leads, if it was taken of the look given.</summary>
    public Layer? Find(Node node, ulong look, Kind kind)
    {
        if (layers.GetValueOrDefault((node, kind)) is not { } layer)
        {
            return null;
        }

        if (layer.Look == look)
        {
            layer.Shown = true;
            return layer;
        }

        Drop((node, kind), layer);
        return null;
    }

    /// <summary>Whether a picture of that size may still be kept.</summary>
    public bool HasRoomFor(SKRectI bounds, SKImageInfo window) =>
        bytes + bounds.Width * 4L * bounds.Height <= ScreensKept * 4 * window.Width * window.Height;

    /// <summary>Lets go at once of the pictures of the nodes, and of the rows that they start or lead, that match.</summary>
    public void DropWhere(Func<Node, bool> match)
    {
        foreach (var (key, layer) in layers)
        {
            if (match(key.Node))
            {
                unshown.Add(key);
            }
        }

        foreach (var key in unshown)
        {
            Drop(key, layers[key]);
        }

        unshown.Clear();
    }

    /// <summary>A clear canvas of the window's size to draw the part on, with the clip of the canvas that it stands in for.</summary>
    public SKCanvas Scratch(Painter painter, SKImageInfo window, SKRectI clip)
    {
        if (scratch is null || scratchSize != window.Size)
        {
            scratch?.Dispose();
            (scratch, scratchSize) = (painter.CreateSurface(window), window.Size);
        }

        var canvas = scratch.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(clip);
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>
    /// Takes what was drawn on the scratch canvas within <paramref name="bounds"/>. Only the parts near what was
    /// <paramref name="touched"/> are shown again: the rest of the picture is clear, and blending it would cost as much.
    /// </summary>
    public Layer Keep(Node node, ulong look, Kind kind, SKRectI bounds, List<SKRect> touched, Graphic? cover,
        List<Raster> rasters, SKImageInfo window)
    {
        var image = bounds.IsEmpty ? null : scratch!.Snapshot(bounds);
        var layer = new Layer(look, image, new SKPoint(bounds.Left, bounds.Top), cover, rasters)
        {
            Shown = true,
            Parts = PartsOf(bounds, touched),
            MayCover = kind == Kind.Node && cover is null
                && bounds.Width * (long)bounds.Height * CoverShare >= window.Width * (long)window.Height,
        };
        if (layers.Remove((node, kind), out var old))
        {
            Release(old);
        }

        layers[(node, kind)] = layer;
        bytes += layer.Bytes;
        return layer;
    }

    /// <summary>A picture of what was drawn on the scratch canvas that is shown this frame only.</summary>
    public Layer Passing(SKRectI bounds, Graphic? cover)
    {
        var image = bounds.IsEmpty ? null : scratch!.Snapshot(bounds);
        if (image is not null)
        {
            passing.Add(image);
        }

        return new Layer(0, image, new SKPoint(bounds.Left, bounds.Top), cover, []);
    }

    /// <summary>
    /// The pictures of single nodes kept with parts that are opaque throughout, and their nodes. The pixels of one
    /// picture at most are read each time, before anything is drawn.
    /// </summary>
    public void FindCovering(List<(Node Node, Layer Layer)> into)
    {
        into.Clear();
        var hasRead = false;
        foreach (var (key, layer) in layers)
        {
            if (layer is { MayCover: true, Opaque: null, FramesShown: >= ReadingFrames } && !hasRead)
            {
                (layer.Opaque, hasRead) = (OpaqueParts(layer), true);
            }

            if (layer.Opaque is { Length: > 0 })
            {
                into.Add((key.Node, layer));
            }
        }
    }

    /// <summary>Lets go of the pictures that this frame did not show.</summary>
    public void EndFrame(long frame)
    {
        passing.ForEach(image => image.Dispose());
        passing.Clear();
        foreach (var (key, layer) in layers)
        {
            if (!layer.Shown)
            {
                unshown.Add(key);
            }

            layer.FramesShown++;
            layer.Shown = false;
            foreach (var raster in layer.Rasters)
            {
                raster.LastUsed = frame;
            }
        }

        foreach (var key in unshown)
        {
            Drop(key, layers[key]);
        }

        unshown.Clear();
    }

    public void Dispose()
    {
        foreach (var layer in layers.Values)
        {
            layer.Image?.Dispose();
        }

        passing.ForEach(image => image.Dispose());
        layers.Clear();
        scratch?.Dispose();
    }

    /// <summary>
    /// Disjoint rectangles, relative to the picture's corner, that hold every touched pixel: cells of a coarse grid
    /// that any touched rectangle reaches, joined into runs along each row, and runs that match the row above joined.
    /// </summary>
    internal static SKRectI[] PartsOf(SKRectI bounds, List<SKRect> touched)
    {
        var (columns, rows) = ((bounds.Width + Cell - 1) / Cell, (bounds.Height + Cell - 1) / Cell);
        if (bounds.IsEmpty || columns * rows <= 1)
        {
            return [new SKRectI(0, 0, bounds.Width, bounds.Height)];
        }

        var marked = new bool[columns * rows];
        foreach (var rect in touched)
        {
            var inside = SKRectI.Intersect(SKRectI.Ceiling(rect, outwards: true), bounds);
            if (inside.IsEmpty)
            {
                continue;
            }

            var (left, top) = ((inside.Left - bounds.Left) / Cell, (inside.Top - bounds.Top) / Cell);
            var (right, bottom) = ((inside.Right - bounds.Left - 1) / Cell, (inside.Bottom - bounds.Top - 1) / Cell);
            for (var row = top; row <= bottom; row++)
            {
                marked.AsSpan(row * columns + left, right - left + 1).Fill(true);
            }
        }

        return [.. Joined(marked, columns, rows, bounds.Size)];
    }

    /// <summary>
    /// Rectangles of the window, each at least <see cref="ShortestCover"/> on a side, where a picture is opaque
    /// throughout: cells of the grid of its parts, joined as they are. Only the parts are read, since reading waits for
    /// the pixels to come back from the renderer.
    /// </summary>
    private static SKRectI[] OpaqueParts(Layer layer)
    {
        var start = Stopwatch.GetTimestamp();
        var image = layer.Image!;
        var opaqueParts = new List<SKRectI>();
        foreach (var part in layer.Parts ?? [new SKRectI(0, 0, image.Width, image.Height)])
        {
            if (part.Width < ShortestCover || part.Height < ShortestCover)
            {
                continue;
            }

            var (width, height) = (part.Width, part.Height);
            var alphas = ArrayPool<byte>.Shared.Rent(width * height);
            try
            {
                var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
                fixed (byte* pixels = alphas)
                {
                    if (!image.ReadPixels(info, (nint)pixels, width, part.Left, part.Top))
                    {
                        continue;
                    }
                }

                var (columns, rows) = ((width + Cell - 1) / Cell, (height + Cell - 1) / Cell);
                var opaque = new bool[columns * rows];
                for (var row = 0; row < rows; row++)
                {
                    var (top, bottom) = (row * Cell, Math.Min(height, (row + 1) * Cell));
                    for (var column = 0; column < columns; column++)
                    {
                        var (left, right) = (column * Cell, Math.Min(width, (column + 1) * Cell));
                        var isOpaque = true;
                        for (var y = top; y < bottom && isOpaque; y++)
                        {
                            isOpaque = alphas.AsSpan(y * width + left, right - left).IndexOfAnyExcept(byte.MaxValue) < 0;
                        }

                        opaque[row * columns + column] = isOpaque;
                    }
                }

                var (x, y0) = ((int)layer.Corner.X + part.Left, (int)layer.Corner.Y + part.Top);
                opaqueParts.AddRange(Joined(opaque, columns, rows, part.Size)
                    .Where(cells => cells.Width >= ShortestCover && cells.Height >= ShortestCover)
                    .Select(cells => SKRectI.Create(cells.Left + x, cells.Top + y0, cells.Width, cells.Height)));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(alphas);
            }
        }

        FrameProfile.Time("reading opaque parts", start);
        return [.. opaqueParts];
    }

    /// <summary>Marked cells of a grid over a picture, joined into runs along each row, and runs that match the row above joined.</summary>
    private static List<SKRectI> Joined(bool[] marked, int columns, int rows, SKSizeI size)
    {
        var parts = new List<SKRectI>();
        var above = new Dictionary<(int Left, int Right), int>();
        var here = new Dictionary<(int Left, int Right), int>();
        for (var row = 0; row < rows; row++)
        {
            var (top, bottom) = (row * Cell, Math.Min(size.Height, (row + 1) * Cell));
            for (var column = 0; column < columns; column++)
            {
                if (!marked[row * columns + column])
                {
                    continue;
                }

                var first = column;
                while (column + 1 < columns && marked[row * columns + column + 1])
                {
                    column++;
                }

                var run = (first * Cell, Math.Min(size.Width, (column + 1) * Cell));
                if (above.TryGetValue(run, out var index))
                {
                    parts[index] = parts[index] with { Bottom = bottom };
                }
                else
                {
                    index = parts.Count;
                    parts.Add(new SKRectI(run.Item1, top, run.Item2, bottom));
                }

                here[run] = index;
            }

            (above, here) = (here, above);
            here.Clear();
        }

        return parts;
    }

    private void Drop((Node, Kind) key, Layer layer)
    {
        layers.Remove(key);
        Release(layer);
    }

    private void Release(Layer layer)
    {
        bytes -= layer.Bytes;
        layer.Image?.Dispose();
    }

    /// <param name="Cover">The graphic in it that hid everything before it, if any.</param>
    /// <param name="Rasters">What it was drawn from: they are kept while it is, for when it changes.</param>
    internal sealed record Layer(ulong Look, SKImage? Image, SKPoint Corner, Graphic? Cover, List<Raster> Rasters)
    {
        public long Bytes { get; } = Image is null ? 0 : Image.Width * 4L * Image.Height;

        public bool Shown { get; set; }

        /// <summary>The parts of the picture that hold anything, relative to its corner.</summary>
        public SKRectI[]? Parts { get; init; }

        /// <summary>Whether the picture is large enough, and of a single node, for what it hides to be left out.</summary>
        public bool MayCover { get; init; }

        /// <summary>Rectangles of the window where the picture is opaque throughout, once they have been read.</summary>
        public SKRectI[]? Opaque { get; set; }

        /// <summary>For how many frames in a row the picture has been shown.</summary>
        public int FramesShown { get; set; }

        /// <summary>
        /// Puts the picture's parts on the canvas pixel for pixel, in the window's own space, but for what
        /// <paramref name="hidden"/> hides.
        /// </summary>
        public void Draw(SKCanvas canvas, SKPaint paint, Occlusion? hidden)
        {
            if (Image is null)
            {
                return;
            }

            // With a cover in it, every pixel is opaque: copied, not blended, which matters to a software renderer.
            paint.BlendMode = Cover is null ? SKBlendMode.SrcOver : SKBlendMode.Src;
            var matrix = canvas.TotalMatrix;
            canvas.ResetMatrix();
            if (Parts is not { } parts)
            {
                DrawPart(canvas, paint, hidden, new SKRectI(0, 0, Image.Width, Image.Height));
            }
            else
            {
                foreach (var part in parts)
                {
                    DrawPart(canvas, paint, hidden, part);
                }
            }

            canvas.SetMatrix(matrix);
        }

        private void DrawPart(SKCanvas canvas, SKPaint paint, Occlusion? hidden, SKRectI part)
        {
            var onWindow = SKRectI.Create((int)Corner.X + part.Left, (int)Corner.Y + part.Top, part.Width, part.Height);
            if (hidden?.Visible(onWindow) is { } visible)
            {
                foreach (var piece in visible)
                {
                    DrawPiece(canvas, paint, piece);
                }
            }
            else if (part.Size == new SKSizeI(Image!.Width, Image.Height))
            {
                canvas.DrawImage(Image, Corner.X, Corner.Y, SKSamplingOptions.Default, paint);
            }
            else
            {
                DrawPiece(canvas, paint, onWindow);
            }
        }

        private void DrawPiece(SKCanvas canvas, SKPaint paint, SKRectI onWindow) => canvas.DrawImage(
            Image, SKRect.Create(onWindow.Left - Corner.X, onWindow.Top - Corner.Y, onWindow.Width, onWindow.Height), onWindow,
            SKSamplingOptions.Default, paint);
    }
}

/// <summary>What the renderer notes on a node from frame to frame.</summary>
internal struct StillMark
{
    /// <summary>The digest of the node's drawing with its children's, or null while some of it moves.</summary>
    public ulong? Look;

    /// <summary>For how many frames the look has stayed the same.</summary>
    public int Frames;

    /// <summary>How many graphics it draws.</summary>
    public int Graphics;

    /// <summary>The digest of the node's own drawing, or null while it moves or there is none.</summary>
    public ulong? Own;

    /// <summary>For how many frames the node's own drawing has stayed the same.</summary>
    public int OwnFrames;

    /// <summary>The window's pixels that the node's own drawing can reach; null when that cannot be told.</summary>
    public SKRect? OwnReach;

    /// <summary>The window's pixels that the node's drawing with its children's can reach; null when that cannot be told.</summary>
    public SKRect? Reach;

    /// <summary>The ground that last placed the node, and where.</summary>
    public long Plan;

    public Placed Place;

    /// <summary>Whether the node's own drawing is on that ground.</summary>
    public bool OwnInGround;

    /// <summary>When the picture of the node's own ground was last taken, in frames.</summary>
    public long? GroundTaken;

    /// <summary>Whether something in it changes whose reach cannot be told.</summary>
    public bool Wild;

    /// <summary>The frame in which the node's look was last noted: a node not reached since is not drawn.</summary>
    public long Surveyed;
}

/// <summary>Where a node stands toward the ground of a backdrop above it: see the renderer.</summary>
internal enum Placed
{
    /// <summary>Drawn after the ground, in the rectangles of what changes.</summary>
    Apart,

    /// <summary>On the ground, with all it holds.</summary>
    InGround,

    /// <summary>Some of it on the ground, and the rest drawn after it.</summary>
    PartlyInGround,
}
