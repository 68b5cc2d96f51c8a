namespace Cinderkeep.Engine;

/// <summary>A stone hall: the sound is smeared, then circulates in delay lines that feed one another.</summary>
internal static class Reverb
{
    // Lengths in frames, all prime so that the echoes never line up.
    private static readonly int[] Diffusers = [113, 271, 397];
    private static readonly int[] Delays = [953, 1201, 1453, 1741, 2063, 2411];

    public static void Apply(float[] left, float[] right, float amount, float seconds)
    {
        var input = left.ToArray().Plus(right, 1).Filtered(Keep.High, new(180));
        foreach (var length in Diffusers)
        {
            Diffuse(input, length);
        }

        var lines = Array.ConvertAll(Delays, length => new float[length]);
        var losses = Array.ConvertAll(Delays, length => Signal.DecayFactor(length, seconds));
        var slots = new int[lines.Length];
        var echoes = new float[lines.Length];
        var level = amount / 2;
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += 0.6f * (lines[n][slots[n]] * losses[n] - echoes[n]);
                sum += echoes[n];
            }

            var shared = input[i] - sum * 2 / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][slots[n]] = echoes[n] + shared;
                slots[n] = slots[n] + 1 < lines[n].Length ? slots[n] + 1 : 0;
            }

            left[i] += (echoes[0] - echoes[2] + echoes[4]) * level;
            right[i] += (echoes[1] - echoes[3] + echoes[5]) * level;
        }
    }

    private static void Diffuse(float[] samples, int length)
    {
        const float feedback = 0.6f;
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var stored = ref line[i % length];
            var fed = samples[i] + feedback * stored;
            samples[i] = stored - feedback * fed;
            stored = fed;
        }
    }
}
