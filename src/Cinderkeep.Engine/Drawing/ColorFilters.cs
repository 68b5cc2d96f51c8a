/*
 * For reduces everything that recolours a graphic to a gain, a lift and a saturation per channel,
 * then looks these up in a shared cache and has Create build a filter only on a miss. The filter
 * applies saturation first, then gain, then lift. The tint's alpha is not read, so opacity has to
 * reach the paint another way.
 */
using SkiaSharp;

namespace Cinderkeep.Engine;

internal enum Shade { None, Hovered, Pressed, Disabled }

/// <summary>Folds a tint, a material and a control's shade into one colour matrix.</summary>
internal static class ColorFilters
{
    private const int MostKept = 512;
    private const float GlowGain = 1.45f;
    private const float GlowLift = 0.14f;
    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);
    private static readonly Dictionary<(Vector3 Gain, Vector3 Lift, float Saturation), SKColorFilter> Kept = [];

    public static SKColorFilter? For(Color tint, Material? material, Shade shade)
    {
        var (brightness, glow, saturation) = shade switch
        {
            Shade.Hovered => (1.16f, 0.03f, 1),
            Shade.Pressed => (0.8f, 0, 1),
            Shade.Disabled => (0.62f, 0, 0.2f),
            _ => (1f, 0f, 1f),
        };
        var (gain, lift) = (new Vector3(tint.R, tint.G, tint.B) * brightness, new Vector3(glow));
        if (material is { HighlightColor: var light, Highlight: var amount })
        {
            var highlight = new Vector3(light.R, light.G, light.B) * amount;
            // Without a glow this blends towards the highlight colour: amount 0.5 halves the gain
            // and lifts by half the light. With a glow the light mostly multiplies: white at 0.5
            // gives gain 0.5 + 0.5 * 1.45 = 1.225 and lift 0.07, so dark areas stay dark.
            gain *= material.Brightness * (new Vector3(1 - amount) + highlight * (material.Glows ? GlowGain : 0));
            lift += highlight * (material.Glows ? GlowLift : 1);
            saturation *= material.Saturation;
        }

        // Null means that the colours stay as they are, and the caller draws without a filter.
        if (gain == Vector3.One && lift == Vector3.Zero && saturation == 1)
        {
            return null;
        }

        // Rounded, so that a colour tween reuses a few dozen filters instead of making one a frame.
        var key = (Vector3.Round(gain * 64) / 64, Vector3.Round(lift * 64) / 64, saturation);
        if (!Kept.TryGetValue(key, out var filter))
        {
            if (Kept.Count >= MostKept)
            {
                Kept.Clear();
            }

            // Built from the rounded key, not the exact values, so a kept filter does not depend
            // on which colour asked first: a gain of 1.16 becomes 74/64 = 1.15625 for all that
            // share it.
            Kept[key] = filter = Create(key.Item1, key.Item2, saturation);
        }

        return filter;
    }

    private static SKColorFilter Create(Vector3 gain, Vector3 lift, float saturation)
    {
        // A plain darkening is one multiplication, where the matrix has to undo the alpha first.
        if (lift == Vector3.Zero && saturation == 1 && Vector3.LessThanOrEqualAll(gain, Vector3.One))
        {
            return SKColorFilter.CreateBlendMode(new Color(gain.X, gain.Y, gain.Z).ToSkia(), SKBlendMode.Modulate)!;
        }

        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // At saturation 0 each row holds the luminance weights, which gives grey; at 1 it
                // is the identity. For a disabled control, at 0.2, the red row is 0.44, 0.472,
                // 0.088 before the gain. It still sums to 1, so greys keep their brightness.
                matrix[row * 5 + column] = gain[row] * float.Lerp(Luminance[column], row == column ? 1 : 0, saturation);
            }

            matrix[row * 5 + 4] = lift[row];
        }

        // Row 3, column 3: alpha passes through unchanged.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
