using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// The rasters of a picture <paramref name="size"/> pixels large, each made by <paramref name="paint"/> at a scale. They
/// are painted off the main thread, and the least recently used of all go when memory is short.
/// </summary>
internal sealed class RasterSet(Vector2 size, Func<float, Raster> paint)
{
    // Enough for the sprites of a battle and of the map together, about three screens, so that going from one to the
    // other paints nothing again; and some to spare for the panels opened over them.
    private const long ScreensKept = 4;
    public const float LongestSide = 4096;
    private const float SlowPixels = 500_000;
    private const float DraftScale = 0.25f;

    private static readonly List<(RasterSet Owner, Raster Raster)> All = [];
    private static long totalBytes;
    private static long frame;

    private readonly List<Raster> rasters = [];

    /// <summary>The largest scale that a raster can have; lowered when one comes out smaller than it was asked for.</summary>
    private float largest = LongestSide / MathF.Max(size.X, size.Y);

    public static long TotalBytes => totalBytes;

    public static long Frame => frame;

    /// <summary>How many times a stand-in was given, or nothing, for want of the raster asked for.</summary>
    public static long Misses { get; private set; }

    /// <summary>How many rasters have been started painting.</summary>
    public static long Painted { get; private set; }

    private (Task<Raster> Task, float Scale)? pending;
    private bool broken;

    /// <summary>Drops the oldest rasters beyond a few screens' worth of pixels, but none that is on show.</summary>
    public static void EndFrame(long screenPixels)
    {
        while (totalBytes > ScreensKept * 4 * screenPixels && All.MinBy(entry => entry.Raster.LastUsed) is var oldest
            && oldest.Raster.LastUsed < frame)
        {
            All.Remove(oldest);
            oldest.Owner.rasters.Remove(oldest.Raster);
            totalBytes -= oldest.Raster.Bytes;
            oldest.Raster.Dispose();
        }

        FrameProfile.Count("raster cache, MB", totalBytes / (double)(1 << 20));
        FrameProfile.Count("rasters kept", All.Count);
        frame++;
    }

    /// <summary>
    /// The raster of that scale; until it is ready, the nearest one. With none, it waits no longer than it is allowed.
    /// </summary>
    public Raster? Get(float scale, Patience patience)
    {
        scale = MathF.Min(scale, largest);
        Collect();
        var nearest = Nearest(scale);
        if (nearest?.Scale != scale && !broken)
        {
            // A backdrop takes many frames to paint: a quick, soft draft stands in for it, rather than a hole.
            var needsDraft = nearest is null && !patience.IsEndless && size.X * size.Y * scale * scale > SlowPixels;
            pending ??= StartPainting(needsDraft ? scale * DraftScale : scale);
            if (nearest is null || patience.IsEndless)
            {
                patience.WaitFor(pending.Value.Task);
                Collect();
                nearest = Nearest(scale);
            }
        }

        nearest?.LastUsed = frame;
        Misses += nearest?.Scale == scale ? 0 : 1;
        FrameProfile.Count(nearest?.Scale == scale ? "raster hits" : "raster misses");
        return nearest;
    }

    private (Task<Raster>, float) StartPainting(float scale)
    {
        FrameProfile.Count("rasters painted");
        Painted++;
        return (Task.Run(() => paint(scale)), scale);
    }

    private Raster? Nearest(float scale)
    {
        Raster? nearest = null;
        foreach (var raster in rasters)
        {
            nearest = nearest is null || MathF.Abs(raster.Scale - scale) < MathF.Abs(nearest.Scale - scale) ? raster : nearest;
        }

        return nearest;
    }

    private void Collect()
    {
        if (pending is not ({ IsCompleted: true } done, var asked))
        {
            return;
        }

        pending = null;
        if (done.Exception?.InnerException is { } failure)
        {
            broken = true;
            Log.Exception(failure);
            return;
        }

        if (done.Result.Scale < asked)
        {
            largest = MathF.Min(largest, done.Result.Scale);
        }

        done.Result.LastUsed = frame;
        rasters.Add(done.Result);
        totalBytes += done.Result.Bytes;
        All.Add((this, done.Result));
    }

    /// <summary>The painted pixels with a clear margin, which keeps the edges smooth when the picture turns.</summary>
    public static SKRectI PaintedArea(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRectI? area = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var span = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
                area = SKRectI.Union(area ?? span, span);
            }
        }

        return SKRectI.Intersect(area ?? new SKRectI(0, 0, 1, 1), bitmap.Info.Rect);
    }
}

/// <summary>How long one frame may wait, in all, for pictures that it cannot do without.</summary>
internal sealed class Patience(TimeSpan perFrame)
{
    private long deadline;

    public bool IsEndless => perFrame == Timeout.InfiniteTimeSpan;

    public void StartFrame() => deadline = Environment.TickCount64 + (long)perFrame.TotalMilliseconds;

    public void WaitFor(Task task) =>
        Task.WaitAny([task], IsEndless ? Timeout.Infinite : (int)Math.Max(0, deadline - Environment.TickCount64));
}
