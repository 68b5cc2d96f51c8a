namespace Cinderkeep.Engine;

/// <summary>The shared, seedable generator behind every choice of the rules.</summary>
public static class Rng
{
    private const ulong Golden = 0x9E3779B97F4A7C15;
    private static readonly Queue<int> ScriptedInts = [];
    private static readonly Queue<float> ScriptedValues = [];
    private static ulong state;

    static Rng() => Session.OnReset(() =>
    {
        ScriptedInts.Clear();
        ScriptedValues.Clear();
        Cosmetic = new Random(1);
    });

    /// <summary>A separate stream for particles and shakes, so that looks never change an outcome.</summary>
    public static Random Cosmetic { get; private set; } = new(1);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => ScriptedValues.TryDequeue(out var value) ? value : (Next(0) >> 40) / (float)(1 << 24);

    public static void Seed(int seed) => state = Mix((uint)seed);

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public static int Range(int min, int max)
    {
        if (ScriptedInts.TryDequeue(out var scripted))
        {
            return scripted;
        }

        // The span is mixed in: one seed's first draw picks both an event and its reward.
        var span = (ulong)Math.Max(1, (long)max - min);
        return (int)(min + (long)(Next(span) % span));
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Picks an item and removes it from the list.</summary>
    public static T Take<T>(List<T> items)
    {
        var item = Pick(items);
        items.Remove(item);
        return item;
    }

    /// <summary>Draws a seed, for something whose own draws must come out the same later.</summary>
    public static int NextSeed() => Range(int.MinValue, int.MaxValue);

    /// <summary>A number between two others, from the <see cref="Cosmetic"/> stream.</summary>
    public static float CosmeticRange(float min, float max) => float.Lerp(min, max, Cosmetic.NextSingle());

    /// <summary>Makes the next whole-number draws give these results.</summary>
    public static void ScriptInts(params int[] results) => Array.ForEach(results, ScriptedInts.Enqueue);

    /// <summary>Makes the next fractional draws give these results, each from 0 to 1.</summary>
    public static void ScriptValues(params float[] results) => Array.ForEach(results, ScriptedValues.Enqueue);

    private static ulong Next(ulong salt) => Mix(Mix(state += Golden) + salt * Golden);

    private static ulong Mix(ulong bits)
    {
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
