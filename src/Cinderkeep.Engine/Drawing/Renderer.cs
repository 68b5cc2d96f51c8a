using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Draws the stage on any surface, fitted between black bars.</summary>
/// <param name="patience">How long a frame may wait for pictures that are not rasterised yet.</param>
public sealed class Renderer(TimeSpan patience, GRContext? gpu = null) : IDisposable
{
    private const float PressDepth = 2;

    /// <summary>The rectangles of the window where what the last ground planned leaves out is drawn.</summary>
    private readonly List<SKRectI> changing = [];

    /// <summary>The last graphic that hid everything before it, such as a shop's backdrop, and where it stood.</summary>
    private (Graphic Graphic, Matrix3x2 Place)? cover;
    private Graphic? skipUntil;
    private SKImageInfo window;
    private bool isTaking;

    /// <summary>The kept pictures that may hide what lies under them this frame, and their nodes.</summary>
    private readonly List<(Node Node, StillLayers.Layer Layer)> covering = [];

    /// <summary>The last ground planned.</summary>
    private long plan;

    /// <summary>The rectangle over a ground that is being drawn again: what does not reach it is passed over.</summary>
    private SKRect? redrawing;

    /// <summary>
    /// Whether parts that have stopped changing are drawn from a picture of them. Only a measure of how quickly the
    /// machine draws a scene part by part turns it off.
    /// </summary>
    public static bool KeepsStillParts { get; set; } = true;

    private Painter Painter { get; } = new(new Patience(patience));

    private StillLayers Still { get; } = new();

    private Occlusion Hidden { get; } = new();

    private SKPaint StillPaint { get; } = new();

    public void Draw(SKSurface surface, int width, int height) =>
        Draw(surface.Canvas, new SKImageInfo(width, height), Camera.Main?.Blur);

    /// <summary>Runs the post effect once, unseen, so that the driver has compiled it before it is needed.</summary>
    public void WarmUp(SKSurface surface, int width, int height) =>
        Draw(surface.Canvas, new SKImageInfo(width, height), new RadialBlur { BlurFactor = 0.005f, DownSample = 3 });

    public void Dispose()
    {
        Painter.Dispose();
        Still.Dispose();
        StillPaint.Dispose();
    }

    private static float AlphaOf(Node? node) => node is null ? 1 : node.Alpha * AlphaOf(node.Parent);

    private void Draw(SKCanvas canvas, SKImageInfo window, RadialBlur? blur)
    {
        this.window = window;
        var size = new Vector2(window.Width, window.Height);
        var scale = Screen.FitScale(size);
        var corner = Vector2.Round((size - Screen.Size * scale) / 2);
        var area = SKRect.Create(corner.X, corner.Y, MathF.Round(Screen.Width * scale), MathF.Round(Screen.Height * scale));
        (Painter.Gpu, Painter.WindowScale, Painter.Area) = (gpu, scale, area);
        if (blur is { BlurFactor: > 0, LerpFactor: > 0 } && FrameProfile.Omitted != FrameProfile.PostEffects)
        {
            // Through a texture: reading the window's own pixels back is slow.
            using var offscreen = Painter.CreateSurface(window);
            DrawLayers(offscreen.Canvas);
            using var scene = offscreen.Snapshot();
            blur.Draw(scene, canvas, Painter);
        }
        else
        {
            DrawLayers(canvas);
        }

        Still.EndFrame(RasterSet.Frame);
        RasterSet.EndFrame((long)window.Width * window.Height);
    }

    private void DrawLayers(SKCanvas canvas)
    {
        var (scale, area) = (Painter.WindowScale, Painter.Area);
        var toWindow = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(area.MidX, area.MidY);
        Painter.Patience.StartFrame();
        Painter.Canvas = canvas;
        (skipUntil, cover) = (StandingCover(), null);
        var layers = Stage.SortedLayers();
        foreach (var layer in layers)
        {
            var toParent = layer.Parent?.LocalToPixels ?? Matrix3x2.Identity;
            Survey(layer, toParent * Camera.ViewOf(layer) * toWindow, AlphaOf(layer.Parent), Shade.None);
        }

        // Before anything is drawn: reading a picture's pixels waits for the renderer to finish what it was given.
        FindWhatIsHidden(layers);
        canvas.Clear(SKColors.Black);
        var clean = canvas.Save();
        canvas.ClipRect(area);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            Painter.World = Camera.ViewOf(layer) * toWindow;
            Hidden.Enter(i);
            var toParent = layer.Parent?.LocalToPixels ?? Matrix3x2.Identity;
            DrawNode(layer, toParent * Painter.World, AlphaOf(layer.Parent), Shade.None);
        }

        canvas.RestoreToCount(clean);
    }

    /// <summary>
    /// Notes where kept pictures will cover the window with opaque pixels this frame. Only a picture of a single node,
    /// whose look it has kept since, which lies in no clip, and which was shown last frame, hides anything: it is sure to be
    /// drawn again as it is. A picture is read for where it is opaque once it has been shown for a while.
    /// </summary>
    private void FindWhatIsHidden(List<Node> layers)
    {
        Hidden.Clear(window);
        if (!KeepsStillParts)
        {
            return;
        }

        Still.FindCovering(covering);
        foreach (var (node, layer) in covering)
        {
            if (node.Still is { Look: { } look, Frames: >= StillLayers.SettlingFrames, Graphics: >= StillLayers.FewestGraphics } mark
                && look == layer.Look && mark.Surveyed == RasterSet.Frame && UnclippedLayerOf(node) is { } top
                && layers.IndexOf(top) is >= 0 and var index)
            {
                foreach (var rect in layer.Opaque!)
                {
                    Hidden.Add(index, rect);
                }
            }
        }
    }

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

    /// <summary>Last frame's cover if it is still in place. What lies behind it need not be drawn.</summary>
    private Graphic? StandingCover() => cover is ({ IsRunning: true, Color.A: 1 } graphic, var place)
        && AlphaOf(graphic.Node) == 1 && graphic.Node.LocalToPixels == place ? graphic : null;

    private void DrawGraphic(Graphic graphic, Matrix3x2 space, float alpha, Shade shade)
    {
        (Painter.Alpha, Painter.Shade, Painter.Local, Painter.HasCoveredAll) = (alpha, shade, space, false);
        (Painter.IsAtRest, graphic.LastSpace) = (space == graphic.LastSpace, space);
        Painter.Hidden = isTaking ? null : Hidden;
        Painter.Enter(space);
        if (!FrameProfile.IsOn || Profiled(graphic))
        {
            Log.Guard((graphic, Painter), static job => job.graphic.Draw(job.Painter));
        }

        (skipUntil, cover) = (null, Painter.HasCoveredAll ? (graphic, graphic.Node.LocalToPixels) : cover);
    }

    /// <summary>Counts the graphic, and tells whether this frame draws its kind.</summary>
    private static bool Profiled(Graphic graphic)
    {
        var kind = FrameProfile.KindOf(graphic);
        FrameProfile.Count($"{kind} drawn");
        return FrameProfile.Omitted != kind;
    }

    /// <summary>The space that a node draws in, under its parent's.</summary>
    private static Matrix3x2 SpaceOf(Node node, Matrix3x2 parentSpace)
    {
        var space = node.LocalToParent * parentSpace;
        space.M32 += node.Shade == Shade.Pressed ? PressDepth : 0;
        return space;
    }

    private static bool IsShown(Node node, float alpha) =>
        node.ActiveInHierarchy && alpha > 0 && node.Scale.X != 0 && node.Scale.Y != 0;

    /// <summary>
    /// Notes on every node the look of its drawing and its children's, since when it has not changed, what part of the
    /// window it can reach, and whether something in it changes where it cannot be told.
    /// </summary>
    private static void Survey(Node node, Matrix3x2 parentSpace, float alpha, Shade shade)
    {
        var (look, graphics, moving, own, wild) = (default(Look), 0, false, default(ulong?), false);
        SKRect? ownReach = SKRect.Empty, reach = SKRect.Empty;
        alpha *= node.Alpha;
        look.Add(IsShown(node, alpha));
        if (IsShown(node, alpha))
        {
            var space = SpaceOf(node, parentSpace);
            shade = node.Shade == Shade.None ? shade : node.Shade;
            var drawing = default(Look);
            drawing.Add(space);
            drawing.Add(alpha);
            drawing.Add((ulong)shade);
            if (node.Graphic is { Enabled: true, Color.A: > 0 } graphic)
            {
                graphics++;
                moving = !graphic.AddLook(ref drawing);
                own = moving ? null : drawing.Value;

                ownReach = graphic.Reach is { } reachOnNode ? ReachOf(reachOnNode, space) : null;
            }

            look.Add(drawing.Value);
            look.Add(node.Clip);
            if (node.Clip)
            {
                look.Add(node.Size);
                look.Add(node.Pivot);
            }

            reach = ownReach;
            foreach (var child in node.ChildList)
            {
                if (child.Order is null)
                {
                    Survey(child, space, alpha, shade);
                    (moving, graphics) = (moving || child.Still.Look is null, graphics + child.Still.Graphics);
                    look.Add(child.Still.Look ?? 0);
                    reach = Union(reach, child.Still.Reach);
                    wild |= child.Still.Wild;
                }
            }
        }

        ref var mark = ref node.Still;
        mark.Surveyed = RasterSet.Frame;
        ulong? now = moving ? null : look.Value;
        mark.Frames = now is not null && now == mark.Look ? mark.Frames + 1 : 0;
        mark.OwnFrames = own is not null && own == mark.Own ? mark.OwnFrames + 1 : 0;
        (mark.Look, mark.Own, mark.Graphics, mark.OwnReach, mark.Reach) = (now, own, graphics, ownReach, reach);
        mark.Wild = wild || (ownReach is null && mark.OwnFrames < StillLayers.SettlingFrames);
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

    private static bool IsWithin(Node inner, Node outer)
    {
        for (var node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawNode(Node node, Matrix3x2 parentSpace, float alpha, Shade shade)
    {
        alpha *= node.Alpha;
        if (!IsShown(node, alpha) || (redrawing is { } rect && node.Still.Reach is { } reach && !reach.IntersectsWith(rect)))
        {
            return;
        }

        var space = SpaceOf(node, parentSpace);
        shade = node.Shade == Shade.None ? shade : node.Shade;
        var settled = KeepsStillParts
            && node.Still is { Look: not null, Frames: >= StillLayers.SettlingFrames, Graphics: >= StillLayers.FewestGraphics };
        if (!settled || isTaking || !DrawStill(node, space, alpha, shade))
        {
            DrawParts(node, space, alpha, shade);
        }
    }

    private void DrawParts(Node node, Matrix3x2 space, float alpha, Shade shade)
    {
        var start = 0;
        if (node.Graphic is { Enabled: true, Color.A: > 0 } graphic && (skipUntil ?? graphic) == graphic)
        {
            if (PlanGround(node, graphic) is { } ground && DrawGround(node, graphic, ground, space, alpha, shade))
            {
                start = ground.End;
            }
            else
            {
                DrawGraphic(graphic, space, alpha, shade);
            }
        }

        if (node.Clip)
        {
            Painter.Canvas.Save();
            Painter.Enter(space);
            Painter.Canvas.ClipRect(Painter.RectOf(node));
        }

        var children = node.ChildList;
        for (var i = start; i < children.Count; i++)
        {
            if (children[i].Order is not null)
            {
                continue;
            }

            var end = EndOfStillRun(children, i);
            if (end == i)
            {
                DrawNode(children[i], space, alpha, shade);
                continue;
            }

            DrawStillRun(children, i, end, space, alpha, shade);
            i = end - 1;
        }

        if (node.Clip)
        {
            Painter.Canvas.Restore();
        }
    }

    /// <summary>
    /// Decides whether a backdrop and its children up to <c>End</c> are drawn from one picture, their ground: the
    /// backdrop with all that has settled on it. What still changes is left out of it, and drawn again each frame
    /// within the rectangles it reaches, with all that lies there, over the picture. A backdrop would otherwise be
    /// painted and the still parts on it blended over it every frame, though only a few small parts among them move.
    /// The ground ends before the first child that holds something changing whose reach cannot be told. Gives the look
    /// of the ground, or null when there is none worth keeping.
    /// </summary>
    private (ulong Look, int End)? PlanGround(Node node, Graphic graphic)
    {
        // Only over a backdrop that hid everything in the last frame: what is drawn again within a rectangle then
        // starts from an opaque picture, and does not blend over the ground.
        if (!KeepsStillParts || isTaking || node.Clip || skipUntil != graphic
            || node.Still is not { Own: { } own, OwnFrames: >= StillLayers.SettlingFrames, Graphics: >= StillLayers.FewestGraphics })
        {
            return null;
        }

        var (look, clip, graphics, end, children) = (default(Look), Painter.Canvas.DeviceClipBounds, 1, 0, node.ChildList);
        look.Add(clip);
        look.Add(own);
        plan++;
        changing.Clear();
        for (; end < children.Count && (children[end].Order is not null || !children[end].Still.Wild); end++)
        {
            if (!PlanGroundOf(children[end], ref look, ref graphics))
            {
                return null;
            }
        }

        JoinOverlapping(changing);
        return graphics >= StillLayers.FewestGraphics && ScreensChanging() <= 0.25
            ? (look.Value, end)
            : null;
    }

    /// <summary>
    /// Marks where a node stands toward the ground being planned, and notes the reach of what of it changes. False when
    /// that reach cannot be told.
    /// </summary>
    private bool PlanGroundOf(Node node, ref Look look, ref int graphics)
    {
        ref var mark = ref node.Still;
        (mark.Plan, mark.Place, mark.OwnInGround) = (plan, Placed.Apart, false);
        if (node.Order is not null || mark.Reach is { IsEmpty: true })
        {
            return true;
        }

        if (IsSettled(node))
        {
            mark.Place = Placed.InGround;
            look.AddIdentity(node);
            look.Add(mark.Look!.Value);
            graphics += mark.Graphics;
            return true;
        }

        if (node.Clip)
        {
            // What a clip holds is drawn with it.
            return NoteChanging(mark.Reach);
        }

        mark.Place = Placed.PartlyInGround;
        if (mark.OwnReach is not { IsEmpty: true })
        {
            if (mark is { Own: { } own, OwnFrames: >= StillLayers.SettlingFrames })
            {
                mark.OwnInGround = true;
                look.AddIdentity(node.Graphic);
                look.Add(own);
                graphics++;
            }
            else if (!NoteChanging(mark.OwnReach))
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

    private bool NoteChanging(SKRect? reach)
    {
        if (reach is { IsEmpty: false } rect)
        {
            changing.Add(SKRectI.Ceiling(rect, outwards: true));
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

    /// <summary>
    /// Shows the ground just planned, taking its picture first if need be, and draws what changes over it. A ground
    /// whose picture was taken a moment ago is not taken again at once, but drawn part by part for a while: what lies
    /// on it may be changing from frame to frame.
    /// </summary>
    private bool DrawGround(Node node, Graphic graphic, (ulong Look, int End) ground, Matrix3x2 space, float alpha, Shade shade)
    {
        var run = new Run(node, Lead: graphic, Plan: plan);
        var layer = Still.Find(node, ground.Look, StillLayers.Kind.Ground);
        if (layer is null && RasterSet.Frame - node.Still.GroundTaken < StillLayers.RetryFrames)
        {
            run.Wait(StillLayers.RetryFrames);
            return false;
        }

        if (layer is null)
        {
            node.Still.GroundTaken = RasterSet.Frame;
            layer = TakeStill(run, ground.Look, space, alpha, shade);
        }

        ShowStill(layer);
        if (changing.Count == 0)
        {
            return true;
        }

        // Within each rectangle, all that reaches it is drawn again in order, from the backdrop up.
        var (canvas, children) = (Painter.Canvas, node.ChildList);
        isTaking = true;
        foreach (var rect in changing)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(rect);
            redrawing = rect;
            DrawGraphic(graphic, space, alpha, shade);
            for (var i = 0; i < ground.End; i++)
            {
                if (children[i].Order is null)
                {
                    DrawNode(children[i], space, alpha, shade);
                }
            }

            redrawing = null;
            canvas.Restore();
        }

        isTaking = false;
        FrameProfile.Count("ground drawn again, screens", ScreensChanging());
        return true;
    }

    /// <summary>How much of the window the rectangles of what changes over the ground cover, in screens.</summary>
    private double ScreensChanging()
    {
        var pixels = 0.0;
        foreach (var rect in changing)
        {
            pixels += rect.Width * (double)rect.Height;
        }

        return pixels / ((double)window.Width * window.Height);
    }

    /// <summary>Draws what the ground being taken holds among a node's children.</summary>
    private void DrawGroundOf(Node node, Matrix3x2 parentSpace, float alpha, Shade shade, long ground)
    {
        foreach (var child in node.ChildList)
        {
            var place = child.Still.Plan == ground ? child.Still.Place : Placed.Apart;
            if (place == Placed.InGround)
            {
                DrawNode(child, parentSpace, alpha, shade);
            }
            else if (place == Placed.PartlyInGround && IsShown(child, alpha * child.Alpha))
            {
                var within = alpha * child.Alpha;
                var (space, shadeWithin) = (SpaceOf(child, parentSpace), child.Shade == Shade.None ? shade : child.Shade);
                if (child.Still.OwnInGround)
                {
                    DrawGraphic(child.Graphic!, space, within, shadeWithin);
                }

                DrawGroundOf(child, space, within, shadeWithin, ground);
            }
        }
    }

    private static bool IsSettled(Node node) => node.Still is { Look: not null, Frames: >= StillLayers.SettlingFrames };

    /// <summary>
    /// Where a row of settled siblings that starts at <paramref name="first"/> ends, when together they draw enough to be
    /// worth keeping as one picture; <paramref name="first"/> itself when they do not. A part that moves among still ones,
    /// such as a pulsing cell in a grid, would otherwise leave each of its neighbours to be drawn by itself.
    /// </summary>
    private int EndOfStillRun(List<Node> children, int first)
    {
        if (!KeepsStillParts || isTaking || skipUntil is not null)
        {
            return first;
        }

        var (end, graphics, members) = (first, 0, 0);
        for (; end < children.Count && (children[end].Order is not null || IsSettled(children[end])); end++)
        {
            if (children[end].Order is null)
            {
                (graphics, members) = (graphics + children[end].Still.Graphics, members + 1);
            }
        }

        return graphics >= StillLayers.FewestGraphics && members >= 2 ? end : first;
    }

    /// <summary>Draws settled siblings as one picture, taking it first if need be, as <see cref="DrawStill"/> does a node.</summary>
    private void DrawStillRun(List<Node> children, int first, int end, Matrix3x2 space, float alpha, Shade shade)
    {
        // What the siblings stand in decides how much of them shows.
        var (look, clip) = (default(Look), Painter.Canvas.DeviceClipBounds);
        look.Add(clip);
        for (var i = first; i < end; i++)
        {
            look.Add(children[i].Order is null ? children[i].Still.Look!.Value : 0);
        }

        var run = new Run(children[first], children, first, end);
        ShowStill(Still.Find(children[first], look.Value, StillLayers.Kind.Run)
            ?? TakeStill(run, look.Value, space, alpha, shade));
    }

    /// <summary>Draws a part that has stopped changing as one picture, taking the picture first if need be.</summary>
    private bool DrawStill(Node node, Matrix3x2 space, float alpha, Shade shade)
    {
        if (skipUntil is { } hidden && !IsWithin(hidden.Node, node))
        {
            // All of it lies behind last frame's cover.
            return true;
        }

        // A part that holds last frame's cover is taken with it, drawn from the cover on.
        var look = node.Still.Look!.Value;
        var layer = Still.Find(node, look, StillLayers.Kind.Node);
        if (layer is null && (skipUntil is null || IsWithin(skipUntil.Node, node)))
        {
            layer = TakeStill(new Run(node), look, space, alpha, shade);
        }

        if (layer is null || (skipUntil is not null && layer.Cover != skipUntil))
        {
            return false;
        }

        ShowStill(layer);
        return true;
    }

    private void ShowStill(StillLayers.Layer layer)
    {
        layer.Draw(Painter.Canvas, StillPaint, isTaking ? null : Hidden);
        if (FrameProfile.IsOn && layer.Parts is { } parts)
        {
            var screens = parts.Sum(part => part.Width * (double)part.Height) / (window.Width * window.Height);
            FrameProfile.Count("still layer cover, screens", screens);
            FrameProfile.Count(layer.Cover is null ? "  blended" : "  copied", screens);
        }

        (skipUntil, cover) = (null, layer.Cover is { } covering ? (covering, covering.Node.LocalToPixels) : cover);
        FrameProfile.Count("still layers shown");
    }

    /// <summary>
    /// Draws a node, or a row of siblings, on a canvas of its own and takes the picture. One drawn with pictures not ready
    /// yet is not kept, and is tried again a while later.
    /// </summary>
    private StillLayers.Layer TakeStill(Run run, ulong look, Matrix3x2 space, float alpha, Shade shade)
    {
        var (outer, clip, lastCover, misses) = (Painter.Canvas, Painter.Canvas.DeviceClipBounds, cover, RasterSet.Misses);
        Painter.Canvas = Still.Scratch(Painter, window, clip);
        Painter.StartCollecting();
        (cover, isTaking) = (null, true);
        if (run.Lead is { } lead)
        {
            DrawGraphic(lead, space, alpha, shade);
            DrawGroundOf(run.First, space, alpha, shade, run.Plan);
        }
        else if (run.Siblings is not { } siblings)
        {
            DrawParts(run.First, space, alpha, shade);
        }
        else
        {
            for (var i = run.Start; i < run.End; i++)
            {
                if (siblings[i].Order is null)
                {
                    DrawNode(siblings[i], space, alpha, shade);
                }
            }
        }

        isTaking = false;
        var (drawn, touched, rasters) = Painter.StopCollecting();
        Painter.Canvas = outer;
        var layerCover = cover?.Graphic;
        cover ??= lastCover;

        var bounds = SKRectI.Intersect(SKRectI.Ceiling(drawn, outwards: true), clip);
        var isComplete = RasterSet.Misses == misses;
        if (isComplete && !Still.HasRoomFor(bounds, window))
        {
            // The pictures of its own parts are let go at the end of the frame, since this one shows them from now on;
            // counted until then, they would keep it from ever being kept.
            Still.DropWhere(node => run.Holds(node));
        }

        if (!isComplete || !Still.HasRoomFor(bounds, window))
        {
            FrameProfile.Count("still layers not kept");
            run.Wait(StillLayers.RetryFrames);

            return Still.Passing(bounds, layerCover);
        }

        FrameProfile.Count("still layers taken");
        return Still.Keep(run.First, look, run.Kind, bounds, touched, layerCover, rasters, window);
    }

    /// <summary>
    /// What a picture is taken of: a node by itself; its siblings from it up to <c>End</c>; or, with a <c>Lead</c>, the
    /// node's own drawing and what the ground of <c>Plan</c> holds of its children.
    /// </summary>
    private readonly record struct Run(
        Node First, List<Node>? Siblings = null, int Start = 0, int End = 0, Graphic? Lead = null, long Plan = 0)
    {
        public StillLayers.Kind Kind =>
            Lead is not null ? StillLayers.Kind.Ground : Siblings is null ? StillLayers.Kind.Node : StillLayers.Kind.Run;

        /// <summary>Keeps what it was taken of from being tried again for a while.</summary>
        public void Wait(int frames)
        {
            if (Lead is not null)
            {
                First.Still.OwnFrames = -frames;
                return;
            }

            if (Siblings is null)
            {
                First.Still.Frames = -frames;
                return;
            }

            for (var i = Start; i < End; i++)
            {
                Siblings[i].Still.Frames = -frames;
            }
        }

        /// <summary>Whether the node is one of those taken, or lies within one.</summary>
        public bool Holds(Node node)
        {
            if (Siblings is null)
            {
                return IsWithin(node, First);
            }

            for (var i = Start; i < End; i++)
            {
                if (IsWithin(node, Siblings[i]))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
