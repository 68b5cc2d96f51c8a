using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>A post effect that streaks the picture away from a point, the more the further from it.</summary>
public sealed class RadialBlur
{
    private const int Samples = 8;

    /// <summary>How much larger each of the overlaid copies is than the last.</summary>
    public float BlurFactor { get; set; }

    /// <summary>How quickly the blur takes over with the distance from the centre.</summary>
    public float LerpFactor { get; set; } = 1;

    /// <summary>The blur is worked out at the screen's size shifted right by this many bits.</summary>
    public int DownSample { get; set; }

    /// <summary>A viewport point.</summary>
    public Vector2 Centre { get; set; }

    internal void Draw(SKImage scene, SKCanvas canvas, Painter painter)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(scene, 0, 0, SKSamplingOptions.Default, paint);
        paint.BlendMode = SKBlendMode.SrcOver;

        var area = painter.Area;
        var info = new SKImageInfo(Math.Max(1, (int)area.Width >> DownSample), Math.Max(1, (int)area.Height >> DownSample));
        using var small = painter.CreateSurface(info);
        var centre = new SKPoint(Centre.X * info.Width, (1 - Centre.Y) * info.Height);
        for (var i = 0; i < Samples; i++)
        {
            // Alphas of 1, 1/2, 1/3… leave the plain mean of the copies.
            paint.Color = Color.White.ToSkia(1f / (i + 1));
            small.Canvas.SetMatrix(SKMatrix.CreateScale(1 + BlurFactor * i, 1 + BlurFactor * i, centre.X, centre.Y));
            small.Canvas.DrawImage(scene, area, info.Rect, Painter.Smooth, paint);
        }

        using var falloff = SKShader.CreateRadialGradient(
            centre, info.Height / LerpFactor, [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader, paint.BlendMode) = (SKColors.White, falloff, SKBlendMode.DstIn);
        small.Canvas.ResetMatrix();
        small.Canvas.DrawPaint(paint);

        // The first moments fade in, or the loss of detail would show as a jump.
        using var blurred = small.Snapshot();
        using var blend = new SKPaint { Color = Color.White.ToSkia(BlurFactor * 100) };
        canvas.DrawImage(blurred, area, Painter.Smooth, blend);
    }
}
