using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// The renderer's account of the parts of the scene, node by node, and what it decides from it: which parts are drawn
/// from a kept picture. The survey before each frame's drawing notes for every node reached where and how it is drawn,
/// its look and since when that has stayed the same, and what part of the window it can reach. A node that a frame's
/// survey did not reach is forgotten at its end.
/// </summary>
internal sealed class Parts
{
    /// <summary>Frames in a row that a part must look the same in before its picture is taken.</summary>
    public const int SettlingFrames = 3;

    /// <summary>Fewer graphics than this are quicker to draw than to keep.</summary>
    public const int FewestGraphics = 4;

    /// <summary>How long a part whose picture could not be kept waits before it is tried again.</summary>
    public const int RetryFrames = 30;

    /// <summary>A ground is not worth keeping when what is drawn again over it covers more of the window than this.</summary>
    private const double MostRedrawn = 0.25;

    private const float PressDepth = 2;

    private readonly Dictionary<Node, Part> parts = [];
    private readonly List<Node> unreached = [];
    private long frame;
    private long plan;

    /// <summary>The rectangles of the window where what the last ground planned leaves out is drawn again.</summary>
    public List<SKRectI> Redrawn { get; } = [];

    public static float AlphaOf(Node? node) => node is null ? 1 : node.Alpha * AlphaOf(node.Parent);

    /// <summary>What the survey of this frame noted of a node, if it reached it.</summary>
    public Part? Reached(Node node) => parts.GetValueOrDefault(node) is { } part && part.Surveyed == frame ? part : null;

    /// <summary>Notes every part of every layer as it stands this frame, before anything is drawn.</summary>
    public void Survey(List<Node> layers, Matrix3x2 toWindow)
    {
        frame = RasterSet.Frame;
        foreach (var layer in layers)
        {
            var toParent = layer.Parent?.LocalToPixels ?? Matrix3x2.Identity;
            Survey(layer, toParent * Camera.ViewOf(layer) * toWindow, AlphaOf(layer.Parent), Shade.None, ClipsOf(layer.Parent));
        }
    }

    /// <summary>Forgets the nodes that this frame did not reach.</summary>
    public void EndFrame()
    {
        foreach (var (node, part) in parts)
        {
            if (part.Surveyed != frame)
            {
                unreached.Add(node);
            }
        }

        foreach (var node in unreached)
        {
            parts.Remove(node);
        }

        unreached.Clear();
    }

    /// <summary>
    /// Where a row of settled siblings that starts at <paramref name="first"/> ends, when together they draw enough to be
    /// worth keeping as one picture; <paramref name="first"/> itself when they do not. A part that moves among still ones,
    /// such as a pulsing cell in a grid, would otherwise leave each of its neighbours to be drawn by itself.
    /// </summary>
    public int EndOfRun(List<Node> children, int first)
    {
        var (end, graphics, members) = (first, 0, 0);
        for (; end < children.Count && (children[end].Order is not null || parts[children[end]].MayBePictured); end++)
        {
            if (children[end].Order is null)
            {
                (graphics, members) = (graphics + parts[children[end]].Graphics, members + 1);
            }
        }

        return graphics >= FewestGraphics && members >= 2 ? end : first;
    }

    /// <summary>
    /// Decides whether a backdrop and its children up to <c>End</c> are drawn from one picture, their ground: the
    /// backdrop with all that has settled on it. What still changes is left out of it, and drawn again each frame
    /// within the rectangles it reaches (<see cref="Redrawn"/>), with all that lies there, over the picture. A backdrop
    /// would otherwise be painted and the still parts on it blended over it every frame, though only a few small parts
    /// among them move. The ground ends before the first child that holds something changing whose reach cannot be
    /// told. Gives the look of the ground, or null when there is none worth keeping.
    /// </summary>
    public (ulong Look, int End)? PlanGround(Node node, double windowPixels)
    {
        var backdrop = parts[node];
        if (backdrop is not { Own: { } own, OwnFrames: >= SettlingFrames, Graphics: >= FewestGraphics }
            || frame < backdrop.GroundDue)
        {
            return null;
        }

        var (look, graphics, end, children) = (default(Look), 1, 0, node.ChildList);
        look.Add(own);
        plan++;
        Redrawn.Clear();
        for (; end < children.Count && (children[end].Order is not null || !parts[children[end]].Unbounded); end++)
        {
            if (!PlanGroundOf(children[end], ref look, ref graphics))
            {
                return null;
            }
        }

        JoinOverlapping(Redrawn);
        return graphics >= FewestGraphics && RedrawnPixels() / windowPixels <= MostRedrawn ? (look.Value, end) : null;
    }

    /// <summary>How much of the ground just planned a child stands on, if it was reached this frame.</summary>
    public Placed PlaceOn(Node child, long ground) =>
        Reached(child) is { } part && part.Plan == ground ? part.Place : Placed.Apart;

    /// <summary>The ground planned last.</summary>
    public long LastPlan => plan;

    /// <summary>How many of the window's pixels the rectangles drawn again over the ground cover.</summary>
    public double RedrawnPixels()
    {
        var pixels = 0.0;
        foreach (var rect in Redrawn)
        {
            pixels += rect.Width * (double)rect.Height;
        }

        return pixels;
    }

    /// <summary>Keeps what a picture was taken of from being tried again for a while.</summary>
    public void Wait(Run run, int frames)
    {
        if (run.Lead is not null)
        {
            parts[run.First].GroundDue = frame + frames;
            return;
        }

        if (run.Siblings is null)
        {
            parts[run.First].PictureDue = frame + frames;
            return;
        }

        for (var i = run.Start; i < run.End; i++)
        {
            if (parts.GetValueOrDefault(run.Siblings[i]) is { } part)
            {
                part.PictureDue = frame + frames;
            }
        }
    }

    private Part Survey(Node node, Matrix3x2 parentSpace, float alpha, Shade shade, ulong clips)
    {
        if (!parts.TryGetValue(node, out var part))
        {
            parts[node] = part = new Part();
        }

        var (lastLook, lastOwn, look) = (part.Look, part.Own, default(Look));
        (part.Graphics, part.Own, part.OwnReach, part.Reach, part.Unbounded) = (0, null, SKRect.Empty, SKRect.Empty, false);
        alpha *= node.Alpha;
        part.Shown = node.ActiveInHierarchy && alpha > 0 && node.Scale.X != 0 && node.Scale.Y != 0;
        look.Add(part.Shown);
        part.Clips = clips;
        var moving = part.Shown && NoteDrawing(node, part, parentSpace, alpha, shade, ref look);
        part.Surveyed = frame;
        part.Look = moving ? null : look.Value;
        part.Frames = part.Look is null ? 0 : part.Look == lastLook ? part.Frames + 1 : 1;
        part.OwnFrames = part.Own is null ? 0 : part.Own == lastOwn ? part.OwnFrames + 1 : 1;
        part.Unbounded |= part.OwnReach is null && part.OwnFrames < SettlingFrames;
        return part;
    }

    /// <summary>Notes where and how a shown node draws, with its children. True when something in it moves.</summary>
    private bool NoteDrawing(Node node, Part part, Matrix3x2 parentSpace, float alpha, Shade shade, ref Look look)
    {
        var space = node.LocalToParent * parentSpace;
        space.M32 += node.Shade == Shade.Pressed ? PressDepth : 0;
        shade = node.Shade == Shade.None ? shade : node.Shade;
        NoteMotion(node, part, space);
        (part.Space, part.Alpha, part.Shade) = (space, alpha, shade);
        var (drawing, moving) = (default(Look), false);
        drawing.Add(space);
        drawing.Add(alpha);
        drawing.Add((ulong)shade);
        drawing.Add(part.Moved);
        drawing.Add(part.Resized);
        if (node.Graphic is { Enabled: true, Color.A: > 0 } graphic)
        {
            part.Graphics++;
            moving = !graphic.AddLook(ref drawing);
            part.Own = moving ? null : drawing.Value;
            part.OwnReach = graphic.Reach is { } reach ? ReachOf(reach, space) : null;
        }

        look.Add(drawing.Value);
        look.Add(node.Clip);
        if (node.Clip)
        {
            look.Add(node.Size);
            look.Add(node.Pivot);
        }

        part.Reach = part.OwnReach;
        var clips = node.Clip ? ClipsWith(part.Clips, node, space) : part.Clips;
        foreach (var child in node.ChildList)
        {
            if (child.Order is null)
            {
                var inner = Survey(child, space, alpha, shade, clips);
                (moving, part.Graphics) = (moving || inner.Look is null, part.Graphics + inner.Graphics);
                look.Add(inner.Look ?? 0);
                part.Reach = Union(part.Reach, inner.Reach);
                part.Unbounded |= inner.Unbounded;
            }
        }

        return moving;
    }

    /// <summary>
    /// Notes whether a node has moved since the last frame that showed it, and whether it has been resized on the
    /// window: both decide how its graphic is drawn, and so are in its look. A node shown for the first time has moved,
    /// but not been resized.
    /// </summary>
    private static void NoteMotion(Node node, Part part, Matrix3x2 space)
    {
        var (last, size) = (part.Space, node.Size);
        part.Moved = !part.HasBeenShown || space != last;
        part.Resized = part.HasBeenShown && (size != part.Size
            || (space.M11, space.M12, space.M21, space.M22) != (last.M11, last.M12, last.M21, last.M22));
        (part.HasBeenShown, part.Size) = (true, size);
    }

    /// <summary>The digest of the clips that a node's ancestors set, for a layer that is drawn within another node.</summary>
    private static ulong ClipsOf(Node? node)
    {
        var (look, clipped) = (default(Look), false);
        for (; node is not null; node = node.Parent)
        {
            if (node.Clip)
            {
                look.Add(node.LocalToPixels);
                look.Add(node.Size);
                look.Add(node.Pivot);
                clipped = true;
            }
        }

        return clipped ? look.Value : 0;
    }

    /// <summary>The digest of the clips around a node's children: those around the node, and its own.</summary>
    private static ulong ClipsWith(ulong clips, Node node, Matrix3x2 space)
    {
        var look = default(Look);
        look.Add(clips);
        look.Add(space);
        look.Add(node.Size);
        look.Add(node.Pivot);
        return look.Value;
    }

    /// <summary>The window's pixels that a rectangle of a node's pixels covers, with a margin for smoothed edges.</summary>
    private static SKRect ReachOf(SKRect rect, Matrix3x2 space)
    {
        if (rect.IsEmpty)
        {
            return SKRect.Empty;
        }

        var toWindow = Matrix3x2.CreateScale(1, -1) * space;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)
            [new(rect.Left, rect.Top), new(rect.Right, rect.Top), new(rect.Left, rect.Bottom), new(rect.Right, rect.Bottom)])
        {
            var onWindow = Vector2.Transform(corner, toWindow);
            (min, max) = (Vector2.Min(min, onWindow), Vector2.Max(max, onWindow));
        }

        return new SKRect(min.X - 3, min.Y - 3, max.X + 3, max.Y + 3);
    }

    private static SKRect? Union(SKRect? one, SKRect? other) => (one, other) switch
    {
        (null, _) or (_, null) => null,
        ({ IsEmpty: true }, _) => other,
        (_, { IsEmpty: true }) => one,
        _ => SKRect.Union(one.Value, other.Value),
    };

    /// <summary>
    /// Marks where a node stands toward the ground being planned, and notes the reach of what of it changes. False when
    /// that reach cannot be told.
    /// </summary>
    private bool PlanGroundOf(Node node, ref Look look, ref int graphics)
    {
        if (node.Order is not null || parts.GetValueOrDefault(node) is not { } part)
        {
            return true;
        }

        (part.Plan, part.Place, part.OwnInGround) = (plan, Placed.Apart, false);
        if (part.Reach is { IsEmpty: true })
        {
            return true;
        }

        if (part.IsSettled)
        {
            part.Place = Placed.InGround;
            look.AddIdentity(node);
            look.Add(part.Look!.Value);
            graphics += part.Graphics;
            return true;
        }

        // What a clip holds is drawn with it.
        return node.Clip ? NoteRedrawn(part.Reach) : PlanPartlyInGround(node, part, ref look, ref graphics);
    }

    /// <summary>Puts what has settled of a node that has not on the ground being planned, and notes the reach of the rest.</summary>
    private bool PlanPartlyInGround(Node node, Part part, ref Look look, ref int graphics)
    {
        part.Place = Placed.PartlyInGround;
        if (part.OwnReach is not { IsEmpty: true })
        {
            if (part is { Own: { } own, OwnFrames: >= SettlingFrames })
            {
                part.OwnInGround = true;
                look.AddIdentity(node.Graphic);
                look.Add(own);
                graphics++;
            }
            else if (!NoteRedrawn(part.OwnReach))
            {
                return false;
            }
        }

        foreach (var child in node.ChildList)
        {
            if (!PlanGroundOf(child, ref look, ref graphics))
            {
                return false;
            }
        }

        return true;
    }

    private bool NoteRedrawn(SKRect? reach)
    {
        if (reach is { IsEmpty: false } rect)
        {
            Redrawn.Add(SKRectI.Ceiling(rect, outwards: true));
        }

        return reach is not null;
    }

    /// <summary>Makes rectangles that overlap one, so that none is drawn in twice.</summary>
    private static void JoinOverlapping(List<SKRectI> rects)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < rects.Count && !joined; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    if (rects[i].IntersectsWith(rects[j]))
                    {
                        (rects[i], joined) = (SKRectI.Union(rects[i], rects[j]), true);
                        rects.RemoveAt(j);
                        break;
                    }
                }
            }
        }
    }
}

/// <summary>What the survey notes of a node from frame to frame.</summary>
internal sealed class Part
{
    /// <summary>Whether it is drawn at all this frame; the space, alpha and shade below are this frame's only if so.</summary>
    public bool Shown;

    /// <summary>From the node's pixels, with y up, to the window's.</summary>
    public Matrix3x2 Space;

    /// <summary>The node's size when it was last shown.</summary>
    public Vector2 Size;

    /// <summary>Whether it has been shown before, so that its space and size of the last frame that showed it are known.</summary>
    public bool HasBeenShown;

    /// <summary>Whether its space has changed since the last frame that showed it: a graphic that has not is put on whole pixels.</summary>
    public bool Moved;

    /// <summary>Whether its size on the window has changed since then: the graphic's rasters then come in steps.</summary>
    public bool Resized;

    /// <summary>Its alpha with its ancestors'.</summary>
    public float Alpha;

    /// <summary>Its own shade, or the nearest ancestor's that has one.</summary>
    public Shade Shade;

    /// <summary>The digest of the node's drawing with its children's, or null while some of it moves.</summary>
    public ulong? Look;

    /// <summary>For how many frames in a row it has had this look, this one included; 0 while it has none.</summary>
    public int Frames;

    /// <summary>The frame from which its picture may be tried again, after one that could not be kept.</summary>
    public long PictureDue;

    /// <summary>How many graphics it draws.</summary>
    public int Graphics;

    /// <summary>The digest of the node's own drawing, or null while it moves or there is none.</summary>
    public ulong? Own;

    /// <summary>For how many frames in a row the node's own drawing has looked the same, this one included.</summary>
    public int OwnFrames;

    /// <summary>The frame from which its ground may be planned again, after one taken a moment ago.</summary>
    public long GroundDue;

    /// <summary>The digest of the clips that its ancestors set, 0 when none does.</summary>
    public ulong Clips;

    /// <summary>The window's pixels that the node's own drawing can reach; null when that cannot be told.</summary>
    public SKRect? OwnReach;

    /// <summary>The window's pixels that the node's drawing with its children's can reach; null when that cannot be told.</summary>
    public SKRect? Reach;

    /// <summary>Whether something in it changes whose reach cannot be told.</summary>
    public bool Unbounded;

    /// <summary>The frame whose survey last reached it.</summary>
    public long Surveyed;

    /// <summary>The ground that last placed the node, and where.</summary>
    public long Plan;

    public Placed Place;

    /// <summary>Whether the node's own drawing is on that ground.</summary>
    public bool OwnInGround;

    /// <summary>When the picture of the node's own ground was last taken, in frames.</summary>
    public long? GroundTaken;

    /// <summary>Whether it has looked the same for long enough to be kept as a picture, or on a ground.</summary>
    public bool IsSettled => Look is not null && Frames >= Parts.SettlingFrames;

    /// <summary>Whether its picture may be taken or shown: it has settled, and is not waiting after a picture that was not kept.</summary>
    public bool MayBePictured => IsSettled && Surveyed >= PictureDue;

    /// <summary>Whether it is drawn from a picture of its own: it may be, and draws enough to be worth it.</summary>
    public bool DrawsFromPicture => MayBePictured && Graphics >= Parts.FewestGraphics;
}

/// <summary>Where a node stands toward the ground of a backdrop above it.</summary>
internal enum Placed
{
    /// <summary>Drawn after the ground, in the rectangles of what changes.</summary>
    Apart,

    /// <summary>On the ground, with all it holds.</summary>
    InGround,

    /// <summary>Some of it on the ground, and the rest drawn after it.</summary>
    PartlyInGround,
}

/// <summary>
/// What a picture is taken of: a node by itself; its siblings from it up to <c>End</c>; or, with a <c>Lead</c>, the
/// node's own drawing and what the ground of <c>Plan</c> holds of its children.
/// </summary>
internal readonly record struct Run(
    Node First, List<Node>? Siblings = null, int Start = 0, int End = 0, Graphic? Lead = null, long Plan = 0)
{
    public KeptPictures.Kind Kind =>
        Lead is not null ? KeptPictures.Kind.Ground : Siblings is null ? KeptPictures.Kind.Node : KeptPictures.Kind.Run;

    /// <summary>Whether the node is one of those taken, or lies within one.</summary>
    public bool Holds(Node node)
    {
        if (Siblings is null)
        {
            return node.IsWithin(First);
        }

        for (var i = Start; i < End; i++)
        {
            if (node.IsWithin(Siblings[i]))
            {
                return true;
            }
        }

        return false;
    }
}
