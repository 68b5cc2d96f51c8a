using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Draws the stage on any surface, fitted between black bars.</summary>
/// <param name="patience">How long a frame may wait for pictures that are not rasterised yet.</param>
public sealed class Renderer(TimeSpan patience, GRContext? gpu = null) : IDisposable
{
    private const float PressDepth = 2;

    /// <summary>The last graphic that hid everything before it, such as a shop's backdrop, and where it stood.</summary>
    private (Graphic Graphic, Matrix3x2 Place)? cover;
    private Graphic? skipUntil;

    private Painter Painter { get; } = new(new Patience(patience));

    public void Draw(SKSurface surface, int width, int height) =>
        Draw(surface.Canvas, new SKImageInfo(width, height), Camera.Main?.Blur);

    /// <summary>Runs the post effect once, unseen, so that the driver has compiled it before it is needed.</summary>
    public void WarmUp(SKSurface surface, int width, int height) =>
        Draw(surface.Canvas, new SKImageInfo(width, height), new RadialBlur { BlurFactor = 0.005f, DownSample = 3 });

    public void Dispose() => Painter.Dispose();

    private static float AlphaOf(Node? node) => node is null ? 1 : node.Alpha * AlphaOf(node.Parent);

    private void Draw(SKCanvas canvas, SKImageInfo window, RadialBlur? blur)
    {
        var size = new Vector2(window.Width, window.Height);
        var scale = Screen.FitScale(size);
        var corner = Vector2.Round((size - Screen.Size * scale) / 2);
        var area = SKRect.Create(corner.X, corner.Y, MathF.Round(Screen.Width * scale), MathF.Round(Screen.Height * scale));
        (Painter.Gpu, Painter.WindowScale, Painter.Area) = (gpu, scale, area);
        if (blur is { BlurFactor: > 0, LerpFactor: > 0 })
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

        RasterSet.EndFrame((long)window.Width * window.Height);
    }

    private void DrawLayers(SKCanvas canvas)
    {
        var (scale, area) = (Painter.WindowScale, Painter.Area);
        var toWindow = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(area.MidX, area.MidY);
        Painter.Patience.StartFrame();
        Painter.Canvas = canvas;
        (skipUntil, cover) = (StandingCover(), null);
        canvas.Clear(SKColors.Black);
        var clean = canvas.Save();
        canvas.ClipRect(area);
        foreach (var layer in Stage.SortedLayers())
        {
            Painter.World = Camera.ViewOf(layer) * toWindow;
            var toParent = layer.Parent?.LocalToPixels ?? Matrix3x2.Identity;
            DrawNode(layer, toParent * Painter.World, AlphaOf(layer.Parent), Shade.None);
        }

        canvas.RestoreToCount(clean);
    }

    /// <summary>Last frame's cover if it is still in place. What lies behind it need not be drawn.</summary>
    private Graphic? StandingCover() => cover is ({ IsRunning: true, Color.A: 1 } graphic, var place)
        && AlphaOf(graphic.Node) == 1 && graphic.Node.LocalToPixels == place ? graphic : null;

    private void DrawGraphic(Graphic graphic, Matrix3x2 space, float alpha, Shade shade)
    {
        (Painter.Alpha, Painter.Shade, Painter.Local, Painter.HasCoveredAll) = (alpha, shade, space, false);
        (Painter.IsAtRest, graphic.LastSpace) = (space == graphic.LastSpace, space);
        Painter.Enter(space);
        Log.Guard((graphic, Painter), static job => job.graphic.Draw(job.Painter));
        (skipUntil, cover) = (null, Painter.HasCoveredAll ? (graphic, graphic.Node.LocalToPixels) : cover);
    }

    private void DrawNode(Node node, Matrix3x2 parentSpace, float alpha, Shade shade)
    {
        alpha *= node.Alpha;
        if (!node.ActiveInHierarchy || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        var space = node.LocalToParent * parentSpace;
        shade = node.Shade == Shade.None ? shade : node.Shade;
        space.M32 += node.Shade == Shade.Pressed ? PressDepth : 0;
        if (node.Graphic is { Enabled: true, Color.A: > 0 } graphic && (skipUntil ?? graphic) == graphic)
        {
            DrawGraphic(graphic, space, alpha, shade);
        }

        if (node.Clip)
        {
            Painter.Canvas.Save();
            Painter.Enter(space);
            Painter.Canvas.ClipRect(Painter.RectOf(node));
        }

        foreach (var child in node.ChildList)
        {
            if (child.Order is null)
            {
                DrawNode(child, space, alpha, shade);
            }
        }

        if (node.Clip)
        {
            Painter.Canvas.Restore();
        }
    }
}
