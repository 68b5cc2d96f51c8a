using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// Draws the stage on any surface, fitted between black bars. Each frame surveys every part first, then draws the
/// layers in order, each part either as it is or from a kept picture of it. docs/drawing.md tells the whole story.
/// </summary>
/// <param name="patience">How long a frame may wait for pictures that are not rasterised yet.</param>
public sealed class Renderer(TimeSpan patience, GRContext? gpu = null) : IDisposable
{
    private SKImageInfo window;
    private DrawingFor drawingFor;
    private FrameCounts counts;

    /// <summary>
    /// Whether parts that have stopped changing are drawn from a picture of them. Only a measure of how quickly the
    /// machine draws a scene part by part turns it off.
    /// </summary>
    public static bool KeepsStillParts { get; set; } = true;

    /// <summary>What the last frame drew, and how.</summary>
    internal FrameCounts LastFrame { get; private set; }

    private Painter Painter { get; } = new(new Patience(patience));

    /// <summary>Whether settled parts are drawn from their pictures now: only on the window itself.</summary>
    private bool UsesPictures => KeepsStillParts && drawingFor == DrawingFor.Window;

    private Parts Parts { get; } = new();

    private KeptPictures Pictures { get; } = new();

    private Hiding Hiding { get; } = new();

    private SKPaint PicturePaint { get; } = new();

    /// <summary>What the drawing under way is for.</summary>
    private enum DrawingFor
    {
        /// <summary>The window: settled parts come from their pictures, and what would not be seen is left out.</summary>
        Window,

        /// <summary>A picture being taken: every part is drawn as it is, and nothing is left out.</summary>
        Picture,

        /// <summary>A rectangle over a ground drawn again: every part that reaches it is drawn as it is.</summary>
        Redraw,
    }

    public void Draw(SKSurface surface, int width, int height) =>
        Draw(surface.Canvas, new SKImageInfo(width, height), Camera.Main?.Blur);

    /// <summary>Runs the post effect once, unseen, so that the driver has compiled it before it is needed.</summary>
    public void WarmUp(SKSurface surface, int width, int height) =>
        Draw(surface.Canvas, new SKImageInfo(width, height), new RadialBlur { BlurFactor = 0.005f, DownSample = 3 });

    public void Dispose()
    {
        Painter.Dispose();
        Pictures.Dispose();
        PicturePaint.Dispose();
    }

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

        EndFrame();
    }

    /// <summary>The frame's passes: the survey, what will be hidden, then the drawing, layer by layer.</summary>
    private void DrawLayers(SKCanvas canvas)
    {
        var (scale, area) = (Painter.WindowScale, Painter.Area);
        var toWindow = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(area.MidX, area.MidY);
        Painter.Patience.StartFrame();
        Painter.Canvas = canvas;
        counts = default;
        var layers = Stage.SortedLayers();
        Parts.Survey(layers, toWindow);

        // Before anything is drawn: reading a picture's pixels waits for the renderer to finish what it was given.
        Hiding.StartFrame(layers, Parts, Pictures, KeepsStillParts, SKRectI.Round(area));
        canvas.Clear(SKColors.Black);
        var clean = canvas.Save();
        canvas.ClipRect(area);
        for (var i = 0; i < layers.Count; i++)
        {
            Painter.World = Camera.ViewOf(layers[i]) * toWindow;
            Hiding.EnterLayer(i);
            DrawNode(layers[i]);
        }

        canvas.RestoreToCount(clean);
    }

    private void EndFrame()
    {
        var windowPixels = (double)window.Width * window.Height;
        LastFrame = counts with { ScreensLeftOut = Hiding.PixelsLeftOut / windowPixels, PartsLeftOut = Hiding.PartsLeftOut };
        if (FrameProfile.IsOn)
        {
            LastFrame.Profile();
        }

        Pictures.EndFrame(RasterSet.Frame);
        Parts.EndFrame();
        RasterSet.EndFrame((long)window.Width * window.Height);
    }

    /// <summary>Draws a part that is shown and not hidden whole: from its picture once it has settled, else as it is.</summary>
    private void DrawNode(Node node)
    {
        if (Parts.Reached(node) is not { Shown: true } part || Hiding.PassesOver(node, part))
        {
            return;
        }

        if (!UsesPictures || !part.DrawsFromPicture || !DrawFromPicture(node, part))
        {
            DrawParts(node, part);
        }
    }

    /// <summary>Draws a node's own graphic, and then its children, as they are, or rows of them from one picture.</summary>
    private void DrawParts(Node node, Part part)
    {
        var start = 0;
        if (node.Graphic is { Enabled: true, Color.A: > 0 } graphic && !Hiding.PassesOverOwn(graphic, part))
        {
            if (PlanGround(node, graphic) is { } ground && DrawGround(node, graphic, ground, part))
            {
                start = ground.End;
            }
            else
            {
                DrawGraphic(graphic, part);
            }
        }

        if (node.Clip)
        {
            Painter.Canvas.Save();
            Painter.Enter(part.Space);
            Painter.Canvas.ClipRect(Painter.RectOf(node));
        }

        DrawChildren(node.ChildList, start, part);
        if (node.Clip)
        {
            Painter.Canvas.Restore();
        }
    }

    /// <summary>Draws children from one on, each by itself or in rows of settled siblings kept as one picture.</summary>
    private void DrawChildren(List<Node> children, int start, Part parent)
    {
        for (var i = start; i < children.Count; i++)
        {
            if (children[i].Order is not null)
            {
                continue;
            }

            var end = UsesPictures && Hiding.Awaited is null ? Parts.EndOfRun(children, i) : i;
            if (end == i)
            {
                DrawNode(children[i]);
                continue;
            }

            DrawRun(children, i, end, parent);
            i = end - 1;
        }
    }

    private void DrawGraphic(Graphic graphic, Part part)
    {
        (Painter.Alpha, Painter.Shade, Painter.Local, Painter.HasCoveredAll) = (part.Alpha, part.Shade, part.Space, false);
        (Painter.IsAtRest, Painter.IsResized) = (!part.Moved, part.Resized);
        Painter.Hidden = drawingFor == DrawingFor.Window ? Hiding : null;
        Painter.Enter(part.Space);
        Hiding.Drawing();
        if (!FrameProfile.IsOn || Profiled(graphic))
        {
            Log.Guard((graphic, Painter), static job => job.graphic.Draw(job.Painter));
        }

        counts.GraphicsDrawn++;
        Hiding.Drawn(graphic, Painter.HasCoveredAll);
    }

    /// <summary>Counts the graphic, and tells whether this frame draws its kind.</summary>
    private static bool Profiled(Graphic graphic)
    {
        var kind = FrameProfile.KindOf(graphic);
        FrameProfile.Count($"{kind} drawn");
        return FrameProfile.Omitted != kind;
    }

    /// <summary>
    /// Draws a settled part from its picture, taking the picture first if need be. A part that holds last frame's cover
    /// is taken from the cover on, and its picture serves only while that cover stands.
    /// </summary>
    private bool DrawFromPicture(Node node, Part part)
    {
        var look = part.Look!.Value;
        var picture = Pictures.Find(node, look, Painter.Canvas.DeviceClipBounds, KeptPictures.Kind.Node)
            ?? Take(new Run(node), look, part);
        if (Hiding.Awaited is { } awaited && picture.Cover != awaited)
        {
            return false;
        }

        Show(picture);
        return true;
    }

    /// <summary>Draws settled siblings as one picture, taking it first if need be.</summary>
    private void DrawRun(List<Node> children, int first, int end, Part parent)
    {
        var look = default(Look);
        for (var i = first; i < end; i++)
        {
            look.Add(children[i].Order is null ? Parts.Reached(children[i])!.Look!.Value : 0);
        }

        Show(Pictures.Find(children[first], look.Value, Painter.Canvas.DeviceClipBounds, KeptPictures.Kind.Run)
            ?? Take(new Run(children[first], children, first, end), look.Value, parent));
    }

    /// <summary>
    /// Plans a ground over a backdrop that hid everything in the last frame: what is drawn again within a rectangle then
    /// starts from an opaque picture, and does not blend over the ground.
    /// </summary>
    private (ulong Look, int End)? PlanGround(Node node, Graphic graphic) =>
        UsesPictures && !node.Clip && Hiding.Awaited == graphic
            ? Parts.PlanGround(node, (double)window.Width * window.Height)
            : null;

    /// <summary>
    /// Shows the ground just planned, taking its picture first if need be, and draws what changes over it. A ground
    /// whose picture was taken a moment ago is not taken again at once, but drawn part by part for a while: what lies
    /// on it may be changing from frame to frame.
    /// </summary>
    private bool DrawGround(Node node, Graphic graphic, (ulong Look, int End) ground, Part part)
    {
        var run = new Run(node, Lead: graphic, Plan: Parts.LastPlan);
        var picture = Pictures.Find(node, ground.Look, Painter.Canvas.DeviceClipBounds, KeptPictures.Kind.Ground);
        if (picture is null && RasterSet.Frame - part.GroundTaken < Parts.RetryFrames)
        {
            Parts.Wait(run, Parts.RetryFrames);
            return false;
        }

        if (picture is null)
        {
            part.GroundTaken = RasterSet.Frame;
            picture = Take(run, ground.Look, part);
        }

        Show(picture);
        if (Parts.Redrawn.Count > 0)
        {
            Redraw(node, graphic, ground.End, part);
        }

        return true;
    }

    /// <summary>Within each rectangle planned over a ground, draws again in order all that reaches it, from the backdrop up.</summary>
    private void Redraw(Node node, Graphic graphic, int end, Part part)
    {
        var (canvas, children) = (Painter.Canvas, node.ChildList);
        drawingFor = DrawingFor.Redraw;
        foreach (var rect in Parts.Redrawn)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(rect);
            Hiding.Redraw(rect);
            DrawGraphic(graphic, part);
            DrawEach(children, 0, end);
            Hiding.Redraw(null);
            canvas.Restore();
        }

        drawingFor = DrawingFor.Window;
        counts.ScreensRedrawn += Parts.RedrawnPixels() / ((double)window.Width * window.Height);
    }

    /// <summary>Draws each of the siblings from one up to another that is not a layer of its own.</summary>
    private void DrawEach(List<Node> siblings, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (siblings[i].Order is null)
            {
                DrawNode(siblings[i]);
            }
        }
    }

    /// <summary>Draws what the ground being taken holds among a node's children.</summary>
    private void DrawGroundOf(Node node, long ground)
    {
        foreach (var child in node.ChildList)
        {
            var place = Parts.PlaceOn(child, ground);
            if (place == Placed.InGround)
            {
                DrawNode(child);
            }
            else if (place == Placed.PartlyInGround && Parts.Reached(child) is { Shown: true } part)
            {
                if (part.OwnInGround)
                {
                    DrawGraphic(child.Graphic!, part);
                }

                DrawGroundOf(child, ground);
            }
        }
    }

    private void Show(KeptPicture picture)
    {
        Hiding.Showing(picture);
        picture.Draw(Painter.Canvas, PicturePaint, drawingFor == DrawingFor.Window ? Hiding : null);
        counts.PicturesShown++;
        if (picture.Parts is { } parts)
        {
            var pixels = 0.0;
            foreach (var part in parts)
            {
                pixels += part.Width * (double)part.Height;
            }

            var screens = pixels / (window.Width * window.Height);
            (counts.ScreensCopied, counts.ScreensBlended) = picture.Cover is null
                ? (counts.ScreensCopied, counts.ScreensBlended + screens)
                : (counts.ScreensCopied + screens, counts.ScreensBlended);
        }
    }

    /// <summary>
    /// Draws a node, or a row of siblings, or a ground, on a canvas of its own and takes the picture. One drawn with
    /// pictures not ready yet is not kept, and is tried again a while later.
    /// </summary>
    private KeptPicture Take(Run run, ulong look, Part part)
    {
        var (outer, clip, misses) = (Painter.Canvas, Painter.Canvas.DeviceClipBounds, RasterSet.Misses);
        Painter.Canvas = Pictures.Scratch(Painter, window, clip);
        Painter.StartCollecting();
        var outside = Hiding.StartTaking();
        drawingFor = DrawingFor.Picture;
        DrawTaken(run, part);
        drawingFor = DrawingFor.Window;
        var (drawn, touched, rasters) = Painter.StopCollecting();
        Painter.Canvas = outer;
        var cover = Hiding.StopTaking(outside);
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(drawn, outwards: true), clip);
        var isComplete = RasterSet.Misses == misses;
        if (isComplete && !Pictures.HasRoomFor(bounds, window))
        {
            // The pictures of its own parts are let go at the end of the frame, since this one shows them from now on;
            // counted until then, they would keep it from ever being kept.
            Pictures.DropWhere(run.Holds);
        }

        if (!isComplete || !Pictures.HasRoomFor(bounds, window))
        {
            counts.PicturesNotKept++;
            Parts.Wait(run, Parts.RetryFrames);
            return Pictures.Passing(bounds, cover);
        }

        counts.PicturesTaken++;
        return Pictures.Keep(run.First, look, clip, run.Kind, bounds, touched, cover, rasters, window);
    }

    private void DrawTaken(Run run, Part part)
    {
        if (run.Lead is { } lead)
        {
            DrawGraphic(lead, part);
            DrawGroundOf(run.First, run.Plan);
        }
        else if (run.Siblings is not { } siblings)
        {
            DrawParts(run.First, part);
        }
        else
        {
            DrawEach(siblings, run.Start, run.End);
        }
    }
}
