using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// What a frame leaves out because it would not be seen, in one place and in one form: the region of the window that
/// is hidden at this point of the drawing, a few opaque rectangles, asked two questions. Does a part's reach lie
/// inside it (the part is passed over), and which pieces of a rectangle lie outside it (a picture is drawn in those).
/// Three things put rectangles in it:
/// <list type="bullet">
/// <item>last frame's cover, an opaque graphic over the whole window such as a shop's backdrop, hides the whole window
/// from what is drawn before it, while it stands as it stood;</item>
/// <item>the opaque areas of kept pictures in later layers, such as a panel over a backdrop, hide what earlier layers
/// would put there;</item>
/// <item>while a rectangle over a ground is drawn again, all of the window around it is hidden.</item>
/// </list>
/// A software renderer pays for every pixel that it fills, even one that is covered a moment later.
/// </summary>
internal sealed class Hiding
{
    private readonly List<(int Layer, SKRectI Rect)> standing = [];
    private readonly List<SKRectI> region = [];
    private readonly List<SKRectI> pieces = [];
    private readonly List<(Node Node, KeptPicture Picture)> opaque = [];

    /// <summary>The last graphic drawn that hid everything before it, and how the survey saw it then.</summary>
    private Cover? cover;

    private Parts parts = null!;
    private SKRectI window;
    private int layer;
    private int awaitedLayer;
    private bool taking;

    /// <summary>The rectangle over a ground that is being drawn again.</summary>
    private SKRectI? redrawing;

    /// <summary>Last frame's cover while it stands and has not been drawn yet this frame: all before it is hidden.</summary>
    public Graphic? Awaited { get; private set; }

    /// <summary>The window's pixels left out this frame under kept pictures in later layers.</summary>
    public double PixelsLeftOut { get; private set; }

    /// <summary>The parts passed over this frame because kept pictures in later layers hide them.</summary>
    public int PartsLeftOut { get; private set; }

    /// <summary>
    /// Starts a frame: notes whether last frame's cover still stands, and where kept pictures will cover the window
    /// with opaque pixels. Only a picture of a single node, whose look it has kept since, which lies in no clip, and
    /// which was shown last frame, hides anything: it is sure to be drawn again as it is. A picture is read for where it
    /// is opaque once it has been shown for a while.
    /// </summary>
    public void StartFrame(List<Node> layers, Parts parts, KeptPictures pictures, bool keepsPictures, SKRectI window)
    {
        (this.parts, this.window) = (parts, window);
        // Drawn part by part, nothing is left out: not even under last frame's cover.
        (Awaited, awaitedLayer) = keepsPictures && cover is { } last && last.Stands(parts) ? (last.Graphic, last.Layer) : (null, 0);
        (cover, redrawing, taking, layer, PixelsLeftOut, PartsLeftOut) = (null, null, false, 0, 0, 0);
        standing.Clear();
        if (keepsPictures)
        {
            pictures.FindOpaque(opaque);
            foreach (var (node, picture) in opaque)
            {
                if (parts.Reached(node) is { DrawsFromPicture: true } part && part.Look == picture.Look
                    && picture.Clip == window && UnclippedLayerOf(node) is { } top && layers.IndexOf(top) is >= 0 and var index)
                {
                    foreach (var rect in picture.Opaque!)
                    {
                        standing.Add((index, rect));
                    }
                }
            }
        }

        Rebuild();
    }

    /// <summary>
    /// Starts the layer of that place in the drawing: what the layers after it cover is hidden from now on. Last frame's
    /// cover hides nothing beyond its own layer.
    /// </summary>
    public void EnterLayer(int layer)
    {
        this.layer = layer;
        Awaited = layer > awaitedLayer ? null : Awaited;
        Rebuild();
    }

    /// <summary>
    /// Whether a part of the scene is hidden whole: all that it can reach of the window is hidden, by rectangles that
    /// hide what lies before them in the drawing. Last frame's cover does not hide a part that holds it.
    /// </summary>
    public bool PassesOver(Node node, Part part) => region.Count > 0 && Hides(part.Reach, Awaited?.Node.IsWithin(node) == true, part);

    /// <summary>Whether a node's own graphic is hidden, as a part is, while its children may not be.</summary>
    public bool PassesOverOwn(Graphic graphic, Part part) => region.Count > 0 && Hides(part.OwnReach, graphic == Awaited, null);

    /// <summary>Notes that a graphic is about to be drawn: none drawn before last frame's cover is, so it has come.</summary>
    public void Drawing()
    {
        if (Awaited is not null)
        {
            Awaited = null;
            Rebuild();
        }
    }

    /// <summary>Notes that a graphic was drawn, and whether it covered the whole window with opaque pixels.</summary>
    public void Drawn(Graphic graphic, bool coveredAll) => cover = coveredAll ? Cover.Of(graphic, parts, layer) : cover;

    /// <summary>Notes that a kept picture is about to be shown, and the cover in it.</summary>
    public void Showing(KeptPicture picture)
    {
        Drawing();
        cover = picture.Cover is { } covering ? Cover.Of(covering, parts, layer) : cover;
    }

    /// <summary>Starts taking a picture: nothing is left out under later pictures, and a cover drawn in it is the picture's own.</summary>
    public Cover? StartTaking()
    {
        var outside = cover;
        (cover, taking) = (null, true);
        Rebuild();
        return outside;
    }

    /// <summary>Ends taking a picture, and gives the cover drawn in it, if any.</summary>
    public Graphic? StopTaking(Cover? outside)
    {
        var inside = cover?.Graphic;
        (cover, taking) = (cover ?? outside, false);
        Rebuild();
        return inside;
    }

    /// <summary>Hides all of the window but a rectangle drawn again from now on, or stops doing so when null.</summary>
    public void Redraw(SKRect? rect)
    {
        redrawing = rect is { } inside ? SKRectI.Ceiling(inside, outwards: true) : null;
        Rebuild();
    }

    /// <summary>
    /// The disjoint parts of a rectangle of the window that are not hidden, or null when none of it is. The list is
    /// reused by the next call.
    /// </summary>
    public List<SKRectI>? Visible(SKRectI rect)
    {
        if (!Overlaps(rect))
        {
            return null;
        }

        Cut(rect, skipWindow: false);
        var shown = 0.0;
        foreach (var piece in pieces)
        {
            shown += piece.Width * (double)piece.Height;
        }

        PixelsLeftOut += rect.Width * (double)rect.Height - shown;
        return pieces;
    }

    /// <summary>For a test: hides a rectangle from the layers before the one given.</summary>
    internal void HideBefore(int layer, SKRectI rect) => standing.Add((layer, rect));

    /// <summary>The node that heads the layer that a node is drawn in, unless an ancestor clips it on the way.</summary>
    private static Node? UnclippedLayerOf(Node node)
    {
        for (var above = node; ; above = above.Parent)
        {
            if (above.Parent is null || above.Order is not null)
            {
                return above;
            }

            if (above.Parent.Clip)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Gathers the rectangles hidden at this point: around a rectangle drawn again, all of the window; else the opaque
    /// parts of later pictures, unless a picture is being taken; and the whole window while last frame's cover is awaited.
    /// </summary>
    private void Rebuild()
    {
        region.Clear();
        if (redrawing is { } kept)
        {
            AddAround(kept);
        }
        else if (!taking)
        {
            foreach (var (coveredBy, rect) in standing)
            {
                if (coveredBy > layer)
                {
                    region.Add(rect);
                }
            }
        }

        if (Awaited is not null)
        {
            region.Add(window);
        }
    }

    /// <summary>The window around a rectangle, in pieces: above it and below it across the window, then beside it.</summary>
    private void AddAround(SKRectI rect)
    {
        var inside = SKRectI.Intersect(rect, window);
        if (IsEmpty(inside))
        {
            region.Add(window);
            return;
        }

        AddTo(region, new(window.Left, window.Top, window.Right, inside.Top));
        AddTo(region, new(window.Left, inside.Bottom, window.Right, window.Bottom));
        AddTo(region, new(window.Left, inside.Top, inside.Left, inside.Bottom));
        AddTo(region, new(inside.Right, inside.Top, window.Right, inside.Bottom));
    }

    /// <summary>
    /// Whether all of the window that a reach holds is hidden; a reach that cannot be told may lie anywhere in it. The
    /// whole window hidden by last frame's cover may be left aside, for what holds it.
    /// </summary>
    private bool Hides(SKRect? reach, bool skipWindow, Part? part)
    {
        var rect = reach is { } known ? SKRectI.Intersect(SKRectI.Ceiling(known, outwards: true), window) : window;
        if (IsEmpty(rect) || !skipWindow && Awaited is not null)
        {
            return true;
        }

        Cut(rect, skipWindow && Awaited is not null);
        if (pieces.Count > 0)
        {
            return false;
        }

        PartsLeftOut += part is not null && redrawing is null ? 1 : 0;
        return true;
    }

    /// <summary>Cuts what the region hides out of a rectangle, leaving the disjoint pieces that remain in <see cref="pieces"/>.</summary>
    private void Cut(SKRectI rect, bool skipWindow)
    {
        pieces.Clear();
        pieces.Add(rect);
        var count = skipWindow ? region.Count - 1 : region.Count;
        for (var h = 0; h < count && pieces.Count > 0; h++)
        {
            var hole = region[h];
            for (var i = pieces.Count - 1; i >= 0; i--)
            {
                var piece = pieces[i];
                if (!piece.IntersectsWith(hole))
                {
                    continue;
                }

                // What lies above and below the hole, across the whole piece, then what lies beside it.
                pieces.RemoveAt(i);
                var cut = SKRectI.Intersect(piece, hole);
                AddTo(pieces, new(piece.Left, piece.Top, piece.Right, cut.Top));
                AddTo(pieces, new(piece.Left, cut.Bottom, piece.Right, piece.Bottom));
                AddTo(pieces, new(piece.Left, cut.Top, cut.Left, cut.Bottom));
                AddTo(pieces, new(cut.Right, cut.Top, piece.Right, cut.Bottom));
            }
        }
    }

    private bool Overlaps(SKRectI rect)
    {
        foreach (var hole in region)
        {
            if (hole.IntersectsWith(rect))
            {
                return true;
            }
        }

        return false;
    }

    private static void AddTo(List<SKRectI> rects, SKRectI rect)
    {
        if (!IsEmpty(rect))
        {
            rects.Add(rect);
        }
    }

    /// <summary>Whether a rectangle holds no pixel: Skia's own test is only whether all its sides are 0.</summary>
    private static bool IsEmpty(SKRectI rect) => rect.Width <= 0 || rect.Height <= 0;
}

/// <summary>
/// A graphic that hid everything before it, with its own look, its reach and the clips it stood in as the survey saw
/// them, and the layer it was drawn in: the next frame trusts it only while all of them hold, and only in that layer.
/// </summary>
internal readonly record struct Cover(Graphic Graphic, ulong Own, SKRect? Reach, ulong Clips, int Layer)
{
    public static Cover? Of(Graphic graphic, Parts parts, int layer) =>
        parts.Reached(graphic.Node) is { Own: { } own } part ? new(graphic, own, part.OwnReach, part.Clips, layer) : null;

    public bool Stands(Parts parts) =>
        parts.Reached(Graphic.Node) is { Shown: true } part && part.Own == Own && part.OwnReach == Reach && part.Clips == Clips;
}
