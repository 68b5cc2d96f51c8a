using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// The rectangles of the window that kept pictures in later layers will cover with opaque pixels this frame, such as a
/// panel over a backdrop. Large pictures drawn in earlier layers leave them out: a software renderer pays for every
/// pixel that it fills, even one that is covered a moment later.
/// </summary>
internal sealed class Occlusion
{
    private readonly List<(int Layer, SKRectI Rect)> standing = [];
    private readonly List<SKRectI> hiding = [];
    private readonly List<SKRectI> pieces = [];
    private double windowPixels = 1;

    /// <summary>Forgets the last frame's rectangles.</summary>
    public void Clear(SKImageInfo window)
    {
        standing.Clear();
        hiding.Clear();
        windowPixels = Math.Max(1.0, (double)window.Width * window.Height);
    }

    /// <summary>A rectangle that the layer of that place in the drawing will cover.</summary>
    public void Add(int layer, SKRectI rect) => standing.Add((layer, rect));

    /// <summary>Starts the layer of that place in the drawing: what the layers after it cover is hidden from now on.</summary>
    public void Enter(int layer)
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
    /// The disjoint parts of a rectangle of the window that nothing hides, or null when nothing hides any of it. The
    /// list is reused by the next call.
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

        if (FrameProfile.IsOn)
        {
            var shown = 0.0;
            pieces.ForEach(piece => shown += piece.Width * (double)piece.Height);
            FrameProfile.Count("hidden by later pictures, screens", (rect.Width * (double)rect.Height - shown) / windowPixels);
        }

        return pieces;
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
