/*
 * Draws a curved arrow from a node to the pointer and rebuilds it every frame. StartShowCastHint
 * raises a flag and starts Draw, which samples the curve into the line, sets the head at the
 * pointer and has PlaceLinks spread the chevrons; lowering the flag ends the loop. LinkSpacing
 * must be above zero, or the chevron loop would not advance.
 */
namespace Cinderkeep;

/// <summary>The aiming curve from a held card or skill to the pointer.</summary>
public sealed class CastHintUI : UIView
{
    private readonly Pool<Image> links = ResourceManager.PoolOf<Image>("AimLink");
    private Node castHintRoot = null!;
    private Line _lineRenderer = null!;
    private Node head = null!;
    private Node castHintTopPoint = null!;
    private bool isShowingCastHint;

    /// <summary>
    /// Must be at least 2, as the curve is divided into one step fewer: 5 points sit at 0, 0.25,
    /// 0.5, 0.75 and 1.
    /// </summary>
    public int linePointAmount { get; set; }

    /// <summary>The distance between the chevrons that run along the curve, in world units.</summary>
    public float LinkSpacing { get; set; }

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        castHintRoot = Child("HintRoot");
        _lineRenderer = castHintRoot.Get<Line>();
        head = castHintRoot.Child("Head");
        castHintTopPoint = Child("TopPoint");
    }

    public override void HideView()
    {
        EndShowCastHint();
        base.HideView();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Cast Hint UI ...");

    public void StartShowCastHint(Node target)
    {
        castHintRoot.Active = isShowingCastHint = true;
        StartRoutine(Draw(target));
    }

    public void EndShowCastHint() => castHintRoot.Active = isShowingCastHint = false;

    private static void Place(Node marker, Vector2 point, Vector2 direction)
    {
        marker.Position = point;
        marker.Rotation = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
    }

    private IEnumerable<Wait> Draw(Node target)
    {
        while (isShowingCastHint)
        {
            var (start, end) = (target.Centre, Input.PointerWorld);
            // Straight above or below the start, at the pointer's height mirrored in the top
            // point: with the top at 3 and the pointer at 1, it lies at 5. A lower pointer thus
            // gives a higher arch.
            var control = new Vector2(start.X, 2 * castHintTopPoint.Position.Y - end.Y);
            _lineRenderer.Points.Clear();
            for (var i = 0; i < linePointAmount; i++)
            {
                _lineRenderer.Points.Add(Bezier.GetV3Point(start, control, end, i / (linePointAmount - 1f)));
            }

            // The line from the control point to the end is the curve's direction where it meets
            // the pointer.
            Place(head, end, end - control);
            PlaceLinks(_lineRenderer.Points);
            yield return Wait.Frame;
        }
    }

    // Counted from the pointer backwards, so that they keep their distance from the head and fade out over the card.
    private void PlaceLinks(List<Vector2> points)
    {
        var used = 0;
        // Distance left to walk to the next chevron; the first keeps two spacings from the head.
        // With spacing 1 and segments of 1.5, the first segment gets none and leaves 0.5, so the
        // second gets one at 0.5, which is 2 from the pointer.
        var untilNext = 2 * LinkSpacing;
        for (var i = points.Count - 1; i > 0; i--)
        {
            var segment = points[i] - points[i - 1];
            var length = segment.Length();
            // The distance left is never negative, so a segment of zero length fails this test and
            // is not divided by.
            for (; untilNext < length; untilNext += LinkSpacing)
            {
                var link = (used < links.Taken.Count ? links.Taken[used] : links.Take(castHintRoot)).Node;
                Place(link, points[i] - segment * (untilNext / length), segment);
                // With 20 points the chevrons are opaque from i = 5 up, half visible at i = 3 and
                // invisible at i = 1.
                link.Alpha = MathF.Min(1, 5f * (i - 1) / points.Count);
                used++;
            }

            untilNext -= length;
        }

        // Chevrons are reused from frame to frame; when the curve gets shorter, the surplus goes
        // back from the end of the list.
        while (links.Taken.Count > used)
        {
            links.Return(links.Taken[^1]);
        }
    }
}
