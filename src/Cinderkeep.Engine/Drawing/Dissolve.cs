/*
 * Draw wraps the image in a runtime shader that compares two layers of noise with a threshold, and
 * fills the target rectangle with the result. At threshold 1 the picture is whole but for a trace
 * of glow, and at 0 nothing is left, so a burn runs downwards from 1.
 */
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Burns a picture away along a noise pattern, with a glowing edge.</summary>
internal static class Dissolve
{
    /// <summary>
    /// The margin tells how far a pixel is from burning: at 0 or below it is gone, by 0.02 it is
    /// opaque, and up to 0.12 it fades from orange to its own colour. The orange is multiplied by
    /// alpha because the colours are premultiplied.
    /// </summary>
    private const string Source = """
        uniform shader picture;
        uniform float threshold;
        uniform float grain;

        float hash(float2 p) { return fract(sin(dot(p, float2(41.3, 28.9))) * 4375.85); }

        float noise(float2 p) {
            float2 i = floor(p);
            float2 f = smoothstep(0.0, 1.0, fract(p));
            return mix(mix(hash(i), hash(i + float2(1, 0)), f.x), mix(hash(i + float2(0, 1)), hash(i + 1.0), f.x), f.y);
        }

        half4 main(float2 p) {
            float margin = threshold * 1.1 - 0.7 * noise(p / grain) - 0.3 * noise(p * 3.1 / grain);
            half4 color = picture.eval(p);
            color.rgb = mix(half3(1.0, 0.42, 0.1) * color.a, color.rgb, smoothstep(0.02, 0.12, margin));
            return color * smoothstep(0.0, 0.02, margin);
        }
        """;

    private static readonly SKRuntimeEffect Effect = SKRuntimeEffect.CreateShader(Source, out var errors)
        ?? throw new InvalidOperationException(errors);

    public static void Draw(SKCanvas canvas, SKImage image, SKRect rect, SKPaint paint, float threshold)
    {
        using var picture = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        // Noise cells are a fifth of the image's width, so the pattern scales with the picture:
        // 100 pixels for an image 500 wide.
        using var uniforms = new SKRuntimeEffectUniforms(Effect) { ["threshold"] = threshold, ["grain"] = image.Width / 5f };

        // The colour filter goes under the burn, so that the edge keeps its own colour.
        using var lit = paint.ColorFilter is { } filter ? picture.WithColorFilter(filter) : null;
        using var children = new SKRuntimeEffectChildren(Effect) { ["picture"] = lit ?? picture };
        // Lets the shader work in image pixels wherever the rectangle lies and however large it
        // is.
        var toRect = SKMatrix.CreateScaleTranslation(rect.Width / image.Width, rect.Height / image.Height, rect.Left, rect.Top);
        using var burning = Effect.ToShader(uniforms, children, toRect);
        (paint.ColorFilter, paint.Shader) = (null, burning);
        canvas.DrawRect(rect, paint);
        // The paint goes back without its shader and without its colour filter, so a caller that
        // reuses it must set the filter again.
        paint.Shader = null;
    }
}
