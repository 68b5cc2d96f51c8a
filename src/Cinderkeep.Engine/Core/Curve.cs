/*
 * Text is parsed once into an array of keys, which At then samples by finding the pair of keys
 * around the time. Parse keeps the keys as written, so they must be in ascending time.
 */
using System.Globalization;

namespace Cinderkeep.Engine;

/// <summary>A value over time, written as "time:value time:value …" or as one constant.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    private Curve((float, float)[] keys) => this.keys = keys;

    public static Curve Parse(string text)
    {
        var keys = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Select(key => key.Split(':'))
            .Select(parts => (parts.Length > 1 ? float.Parse(parts[0], CultureInfo.InvariantCulture) : 0, float.Parse(parts[^1], CultureInfo.InvariantCulture)))
            .ToArray();
        // A lone "5" becomes one key at time 0, and At then gives 5 at any time.
        return keys.Length > 0 ? new Curve(keys) : throw new FormatException("a curve needs a value");
    }

    public float At(float time, Ease ease = Ease.Linear)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                // The divisor is above zero, because from.Time <= time < to.Time here, even among
                // keys that share a time. The ease bends each segment by itself.
                return float.Lerp(from.Value, to.Value, ease.Apply((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return keys[^1].Value;
    }
}
