namespace Cinderkeep.Engine;

/// <summary>
/// A stone hall that the whole piece shares: the first reflections off its walls, then a tail that circulates in delay
/// lines feeding one another, heard differently by each ear so that it surrounds the listener.
/// </summary>
internal static class Reverb
{
    // Lengths in seconds, each made a prime number of frames so that the echoes never line up.
    private static readonly int[] Diffusers = PrimeFrames(0.00353, 0.00847, 0.0124);
    private static readonly int[] Delays = PrimeFrames(0.0298, 0.0375, 0.0454, 0.0544, 0.0645, 0.0753, 0.0839, 0.0971);

    // Each echo loses what lies above about 4.7 kHz to the walls.
    private static readonly float Damping = 1 - MathF.Exp(-MathF.Tau * 4670 / Signal.Rate);

    // The walls nearest the listener: when each reflection arrives at one ear and how strongly.
    private static readonly (float Milliseconds, float Level)[] LeftWalls = [(11, 0.5f), (23, 0.35f), (37, 0.25f), (52, 0.18f)];
    private static readonly (float Milliseconds, float Level)[] RightWalls = [(14, 0.5f), (19, 0.35f), (43, 0.25f), (58, 0.18f)];

    private const float PreDelay = 0.018f;

    /// <summary>Adds the hall's answer to what was sent to it to the output.</summary>
    /// <param name="seconds">How long the tail takes to fall by 60 dB.</param>
    public static void Apply(Span<float> send, ChannelBuffer left, ChannelBuffer right, float seconds)
    {
        var input = send.Filtered(Keep.High, new(180));
        Reflect(input, left, LeftWalls);
        Reflect(input, right, RightWalls);
        foreach (var length in Diffusers)
        {
            Diffuse(input, length);
        }

        var lines = Array.ConvertAll(Delays, length => new float[length]);
        var losses = Array.ConvertAll(lines, line => Signal.DecayFactor(line.Length, seconds));
        var slots = new int[lines.Length];
        var echoes = new float[lines.Length];
        var wait = Signal.Frames(PreDelay);
        const float level = 0.5f;
        for (var i = 0; i + wait < input.Length; i++)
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

            // Each ear hears its own blend of the lines, so the two sides of the tail do not match.
            left[i + wait] += (echoes[0] - echoes[2] + echoes[4] - echoes[6] + echoes[1] * 0.5f) * level;
            right[i + wait] += (echoes[1] - echoes[3] + echoes[5] - echoes[7] - echoes[2] * 0.5f) * level;
        }
    }

    private static int[] PrimeFrames(params double[] seconds) => Array.ConvertAll(seconds, length =>
    {
        var frames = Signal.Frames(length);
        while (Enumerable.Range(2, Math.Max(0, (int)Math.Sqrt(frames) - 1)).Any(factor => frames % factor == 0))
        {
            frames++;
        }

        return frames;
    });

    private static int Delay(float milliseconds) => Signal.Frames(milliseconds / 1000);

    /// <summary>The nearer walls throw the sound back, to each ear at its own moments.</summary>
    private static void Reflect(ReadOnlySpan<float> input, ChannelBuffer output, (float Milliseconds, float Level)[] walls)
    {
        foreach (var (milliseconds, level) in walls)
        {
            output.Plus(input, level * 0.5f, Delay(milliseconds));
        }
    }

    private static void Diffuse(Span<float> samples, int length)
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
