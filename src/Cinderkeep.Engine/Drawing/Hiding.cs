using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// What a frame leaves out because it would not be seen, in one place. Three things hide what lies under them:
/// <list type="bullet">
/// <item>last frame's cover, an opaque graphic over the whole window such as a shop's backdrop, hides everything drawn
/// before it while it stands where it stood;</item>
/// <item>the opaque areas of kept pictures in later layers, such as a panel over a backdrop, hide what earlier layers
/// would put there: a large picture put on whole pixels is drawn in the pieces that remain;</item>
/// <item>while a rectangle over a ground is drawn again, whatever does not reach it is passed over.</item>
/// </list>
/// A software renderer pays for every pixel that it fills, even one that is covered a moment later.
/// </summary>
internal sealed class Hiding
{
    private readonly List<(int Layer, SKRectI Rect)> standing = [];
    private readonly List<SKRectI> hiding = [];
    private readonly List<SKRectI> pieces = [];
    private readonly List<(Node Node, KeptPicture Picture)> opaque = [];

    /// <summary>The last graphic drawn that hid everything before it, and how the survey saw it then.</summary>
    private Cover? cover;

    private Parts parts = null!;

    /// <summary>The rectangle over a ground that is being drawn again.</summary>
    private SKRect? redrawing;

    /// <summary>Last frame's cover while it stands and has not been drawn yet this frame: all before it is hidden.</summary>
    public Graphic? Awaited { get; private set; }

    /// <summary>The window's pixels left out this frame under kept pictures in later layers.</summary>
    public double PixelsLeftOut { get; private set; }

    /// <summary>
    /// Starts a frame: notes whether last frame's cover still stands, and where kept pictures will cover the window
    /// with opaque pixels. Only a picture of a single node, whose look it has kept since, which lies in no clip, and
    /// which was shown last frame, hides anything: it is sure to be drawn again as it is. A picture is read for where it
    /// is opaque once it has been shown for a while.
    /// </summary>
    public void StartFrame(List<Node> layers, Parts parts, KeptPictures pictures, bool keepsPictures, SKRectI window)
    {
        this.parts = parts;
        Awaited = cover is { } last && last.Stands(parts) ? last.Graphic : null;
        (cover, redrawing, PixelsLeftOut) = (null, null, 0);
        standing.Clear();
        hiding.Clear();
        if (!keepsPictures)
        {
            return;
        }

        pictures.FindOpaque(opaque);
        foreach (var (node, picture) in opaque)
        {
            if (parts.Reached(node) is { DrawsFromPicture: true } part && part.Look == picture.Look && picture.Clip == window
                && UnclippedLayerOf(node) is { } top && layers.IndexOf(top) is >= 0 and var index)
            {
                foreach (var rect in picture.Opaque!)
                {
                    standing.Add((index, rect));
                }
            }
        }
    }

    /// <summary>Starts the layer of that place in the drawing: what the layers after it cover is hidden from now on.</summary>
    public void EnterLayer(int layer)
    {
        hiding.Clear();
        foreach (var (coveredBy, rect) in standing)
        {
            if (coveredBy > layer)
            {
                hiding.Add(rect);
            }
        }
    }

    /// <summary>
    /// Whether a part of the scene is hidden whole: it lies before the cover that is awaited, or out of the rectangle
    /// being drawn again.
    /// </summary>
    public bool PassesOver(Node node, Part part) =>
        (Awaited is { } awaited && !awaited.Node.IsWithin(node))
        || (redrawing is { } rect && part.Reach is { } reach && !reach.IntersectsWith(rect));

    /// <summary>Notes that a graphic was drawn, and whether it covered the whole window with opaque pixels.</summary>
    public void Drawn(Graphic graphic, bool coveredAll) =>
        (Awaited, cover) = (null, coveredAll ? Cover.Of(graphic, parts) : cover);

    /// <summary>Notes that a kept picture was shown.</summary>
    public void Shown(KeptPicture picture) =>
        (Awaited, cover) = (null, picture.Cover is { } covering ? Cover.Of(covering, parts) : cover);

    /// <summary>Starts taking a picture: a cover drawn in it is the picture's own.</summary>
    public Cover? StartTaking()
    {
        var outside = cover;
        cover = null;
        return outside;
    }

    /// <summary>Ends taking a picture, and gives the cover drawn in it, if any.</summary>
    public Graphic? StopTaking(Cover? outside)
    {
        var inside = cover?.Graphic;
        cover ??= outside;
        return inside;
    }

    /// <summary>Passes over what does not reach a rectangle from now on, or nothing when null.</summary>
    public void Redraw(SKRect? rect) => redrawing = rect;

    /// <summary>
    /// The disjoint parts of a rectangle of the window that no later picture hides, or null when none hides any of it.
    /// The list is reused by the next call.
    /// </summary>
    public List<SKRectI>? Visible(SKRectI rect)
    {
        if (!Hides(rect))
        {
            return null;
        }

        pieces.Clear();
        pieces.Add(rect);
        foreach (var hole in hiding)
        {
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
                AddPiece(new(piece.Left, piece.Top, piece.Right, cut.Top));
                AddPiece(new(piece.Left, cut.Bottom, piece.Right, piece.Bottom));
                AddPiece(new(piece.Left, cut.Top, cut.Left, cut.Bottom));
                AddPiece(new(cut.Right, cut.Top, piece.Right, cut.Bottom));
            }
        }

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

    private bool Hides(SKRectI rect)
    {
        foreach (var hole in hiding)
        {
            if (hole.IntersectsWith(rect))
            {
                return true;
            }
        }

        return false;
    }

    private void AddPiece(SKRectI piece)
    {
        if (!piece.IsEmpty)
        {
            pieces.Add(piece);
        }
    }
}

/// <summary>
/// A graphic that hid everything before it, with its own look, its reach and the clips it stood in as the survey saw
/// them: the next frame trusts it only while all of them hold.
/// </summary>
internal sealed record Cover(Graphic Graphic, ulong Own, SKRect? Reach, ulong Clips)
{
    public static Cover? Of(Graphic graphic, Parts parts) =>
        parts.Reached(graphic.Node) is { Own: { } own } part ? new(graphic, own, part.OwnReach, part.Clips) : null;

    public bool Stands(Parts parts) =>
        parts.Reached(Graphic.Node) is { Shown: true } part && part.Own == Own && part.OwnReach == Reach && part.Clips == Clips;
}
