namespace Cinderkeep.Engine;

/// <summary>A stone hall: the sound is smeared, then circulates in delay lines that feed one another.</summary>
internal static class Reverb
{
    // Lengths in seconds, each made a prime number of frames so that the echoes never line up.
    private static readonly int[] Diffusers = Frames(0.00353, 0.00847, 0.0124);
    private static readonly int[] Delays = Frames(0.0298, 0.0375, 0.0454, 0.0544, 0.0645, 0.0753);

    // Each echo loses what lies above about 4.7 kHz to the walls.
    private static readonly float Damping = 1 - MathF.Exp(-MathF.Tau * 4670 / Signal.Rate);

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
                echoes[n] += Damping * (lines[n][slots[n]] * losses[n] - echoes[n]);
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

    private static int[] Frames(params double[] seconds) => Array.ConvertAll(seconds, length =>
    {
        var frames = Signal.Frames(length);
        while (Enumerable.Range(2, Math.Max(0, (int)Math.Sqrt(frames) - 1)).Any(factor => frames % factor == 0))
        {
            frames++;
        }

        return frames;
    });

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
