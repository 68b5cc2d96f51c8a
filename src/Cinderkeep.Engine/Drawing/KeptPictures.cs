using System.Buffers;
using System.Diagnostics;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// The pictures kept of parts of the scene that have stopped changing, so that each is drawn as one image until it
/// changes again, keyed by the node that they were taken of. Pictures that a frame did not show are let go at its end.
/// </summary>
internal sealed unsafe class KeptPictures : IDisposable
{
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

    private readonly Dictionary<(Node Node, Kind Kind), KeptPicture> pictures = [];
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

        /// <summary>The node's own drawing with what of its children has settled on it: its ground.</summary>
        Ground,
    }

    /// <summary>
    /// The picture of a node, or of a row that it starts or leads, if it was taken of the look given, within the same
    /// clip of the window: a picture is cut to the clip that it was taken in.
    /// </summary>
    public KeptPicture? Find(Node node, ulong look, SKRectI clip, Kind kind)
    {
        if (pictures.GetValueOrDefault((node, kind)) is not { } picture)
        {
            return null;
        }

        if (picture.Look == look && picture.Clip == clip)
        {
            picture.Shown = true;
            return picture;
        }

        Drop((node, kind), picture);
        return null;
    }

    /// <summary>Whether a picture of that size may still be kept.</summary>
    public bool HasRoomFor(SKRectI bounds, SKImageInfo window) =>
        bytes + bounds.Width * 4L * bounds.Height <= ScreensKept * 4 * window.Width * window.Height;

    /// <summary>Lets go at once of the pictures of the nodes, and of the rows that they start or lead, that match.</summary>
    public void DropWhere(Func<Node, bool> match)
    {
        foreach (var (key, picture) in pictures)
        {
            if (match(key.Node))
            {
                unshown.Add(key);
            }
        }

        foreach (var key in unshown)
        {
            Drop(key, pictures[key]);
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
    public KeptPicture Keep(Node node, ulong look, SKRectI clip, Kind kind, SKRectI bounds, List<SKRect> touched,
        Graphic? cover, List<Raster> rasters, SKImageInfo window)
    {
        var image = bounds.IsEmpty ? null : scratch!.Snapshot(bounds);
        var picture = new KeptPicture(look, image, new SKPoint(bounds.Left, bounds.Top), cover, rasters)
        {
            Clip = clip,
            Shown = true,
            Parts = PartsOf(bounds, touched),
            MayCover = kind == Kind.Node && cover is null
                && bounds.Width * (long)bounds.Height * CoverShare >= window.Width * (long)window.Height,
        };
        if (pictures.Remove((node, kind), out var old))
        {
            Release(old);
        }

        pictures[(node, kind)] = picture;
        bytes += picture.Bytes;
        return picture;
    }

    /// <summary>A picture of what was drawn on the scratch canvas that is shown this frame only.</summary>
    public KeptPicture Passing(SKRectI bounds, Graphic? cover)
    {
        var image = bounds.IsEmpty ? null : scratch!.Snapshot(bounds);
        if (image is not null)
        {
            passing.Add(image);
        }

        return new KeptPicture(0, image, new SKPoint(bounds.Left, bounds.Top), cover, []);
    }

    /// <summary>
    /// The pictures of single nodes kept with parts that are opaque throughout, and their nodes. The pixels of one
    /// picture at most are read each time, before anything is drawn.
    /// </summary>
    public void FindOpaque(List<(Node Node, KeptPicture Picture)> into)
    {
        into.Clear();
        var hasRead = false;
        foreach (var (key, picture) in pictures)
        {
            if (picture is { MayCover: true, Opaque: null, FramesShown: >= ReadingFrames } && !hasRead)
            {
                (picture.Opaque, hasRead) = (OpaqueParts(picture), true);
            }

            if (picture.Opaque is { Length: > 0 })
            {
                into.Add((key.Node, picture));
            }
        }
    }

    /// <summary>Lets go of the pictures that this frame did not show.</summary>
    public void EndFrame(long frame)
    {
        passing.ForEach(image => image.Dispose());
        passing.Clear();
        foreach (var (key, picture) in pictures)
        {
            if (!picture.Shown)
            {
                unshown.Add(key);
            }

            picture.FramesShown++;
            picture.Shown = false;
            foreach (var raster in picture.Rasters)
            {
                raster.LastUsed = frame;
            }
        }

        foreach (var key in unshown)
        {
            Drop(key, pictures[key]);
        }

        unshown.Clear();
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            picture.Image?.Dispose();
        }

        passing.ForEach(image => image.Dispose());
        pictures.Clear();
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
    private static SKRectI[] OpaqueParts(KeptPicture picture)
    {
        var start = Stopwatch.GetTimestamp();
        var image = picture.Image!;
        var opaqueParts = new List<SKRectI>();
        foreach (var part in picture.Parts ?? [new SKRectI(0, 0, image.Width, image.Height)])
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

                var (x, y0) = ((int)picture.Corner.X + part.Left, (int)picture.Corner.Y + part.Top);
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

    private void Drop((Node, Kind) key, KeptPicture picture)
    {
        pictures.Remove(key);
        Release(picture);
    }

    private void Release(KeptPicture picture)
    {
        bytes -= picture.Bytes;
        picture.Image?.Dispose();
    }
}

/// <summary>A picture kept of a part of the scene, in the window's own pixels.</summary>
/// <param name="Cover">The graphic in it that hid everything before it, if any.</param>
/// <param name="Rasters">What it was drawn from: they are kept while it is, for when it changes.</param>
internal sealed record KeptPicture(ulong Look, SKImage? Image, SKPoint Corner, Graphic? Cover, List<Raster> Rasters)
{
    public long Bytes { get; } = Image is null ? 0 : Image.Width * 4L * Image.Height;

    public bool Shown { get; set; }

    /// <summary>The clip of the window that it was taken in.</summary>
    public SKRectI Clip { get; init; }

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
    public void Draw(SKCanvas canvas, SKPaint paint, Hiding? hidden)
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

    private void DrawPart(SKCanvas canvas, SKPaint paint, Hiding? hidden, SKRectI part)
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
