using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// Keeps the picture of a part of the scene that has stopped changing, so that it is drawn as one image until it changes
/// again. Pictures that a frame did not show are let go at its end.
/// </summary>
internal sealed class StillLayers : IDisposable
{
    /// <summary>Frames that a part must stay the same before its picture is taken.</summary>
    public const int SettlingFrames = 3;

    /// <summary>Fewer graphics than this are quicker to draw than to keep.</summary>
    public const int FewestGraphics = 4;

    /// <summary>How long a part whose picture could not be kept waits before it is tried again.</summary>
    public const int RetryFrames = 30;

    private const long ScreensKept = 2;

    private readonly Dictionary<Node, Layer> layers = [];
    private readonly List<Node> unshown = [];
    private readonly List<SKImage> passing = [];
    private SKSurface? scratch;
    private SKSizeI scratchSize;
    private long bytes;

    /// <summary>The node's picture, if it was taken of the look that the node has now.</summary>
    public Layer? Find(Node node)
    {
        if (layers.GetValueOrDefault(node) is not { } layer)
        {
            return null;
        }

        if (layer.Look == node.Still.Look)
        {
            layer.Shown = true;
            return layer;
        }

        Drop(node, layer);
        return null;
    }

    /// <summary>Whether a picture of that size may still be kept.</summary>
    public bool HasRoomFor(SKRectI bounds, SKImageInfo window) =>
        bytes + bounds.Width * 4L * bounds.Height <= ScreensKept * 4 * window.Width * window.Height;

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

    /// <summary>Takes what was drawn on the scratch canvas within <paramref name="bounds"/>.</summary>
    public Layer Keep(Node node, SKRectI bounds, Graphic? cover, List<Raster> rasters)
    {
        var image = bounds.IsEmpty ? null : scratch!.Snapshot(bounds);
        var layer = new Layer(node.Still.Look!.Value, image, new SKPoint(bounds.Left, bounds.Top), cover, rasters) { Shown = true };
        if (layers.Remove(node, out var old))
        {
            Release(old);
        }

        layers[node] = layer;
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

    /// <summary>Lets go of the pictures that this frame did not show.</summary>
    public void EndFrame(long frame)
    {
        passing.ForEach(image => image.Dispose());
        passing.Clear();
        foreach (var (node, layer) in layers)
        {
            if (!layer.Shown)
            {
                unshown.Add(node);
            }

            layer.Shown = false;
            foreach (var raster in layer.Rasters)
            {
                raster.LastUsed = frame;
            }
        }

        foreach (var node in unshown)
        {
            Drop(node, layers[node]);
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

    private void Drop(Node node, Layer layer)
    {
        layers.Remove(node);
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
}
