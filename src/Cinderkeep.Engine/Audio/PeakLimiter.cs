namespace Cinderkeep.Engine;

/// <summary>
/// Holds the mix under a ceiling without bending ordinary levels. It looks a little ahead, so that the gain is already
/// down when a loud onset arrives, and it watches the wave between the samples too, where a dense loud mix crests higher
/// than any sample once a sound card or a rate converter rebuilds it. Allocates nothing after construction.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>Under full scale by enough that the rebuilt wave stays under -0.5 dB on any device.</summary>
    public const float Ceiling = 0.891f;

    private const int Oversampling = 4;
    private const int Taps = 12;
    private const int History = 256;

    private static readonly float[,] Interpolator = Kernel();

    private readonly int window;
    private readonly float release;
    private readonly float[] left = new float[History];
    private readonly float[] right = new float[History];

    // The crests of past intervals, the gains they want, the rising queue of the window's smallest, and the gains being
    // averaged. Frames are counted from a full history of silence, so that no index is ever negative.
    private readonly float[] crests = new float[History];
    private readonly float[] wanted = new float[History];
    private readonly long[] queue = new long[History];
    private readonly float[] smoothed;
    private long queueStart;
    private long queueEnd;
    private double smoothedSum;
    private float held = 1;
    private long time = History;

    public PeakLimiter(int rate)
    {
        window = rate / 500;
        release = 1 - MathF.Exp(-1 / (0.08f * rate));
        smoothed = new float[window];
        Array.Fill(smoothed, 1f);
        smoothedSum = window;
        if (Latency + Taps >= History)
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "too high a rate for the limiter's memory");
        }
    }

    /// <summary>How many frames a sample is held back before it is heard.</summary>
    public int Latency => window - 1 + Taps / 2;

    /// <summary>Limits interleaved stereo in place, each sample leaving <see cref="Latency"/> frames after it came.</summary>
    public void Process(Span<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            (interleavedStereo[i], interleavedStereo[i + 1]) = Next(interleavedStereo[i], interleavedStereo[i + 1]);
        }
    }

    private (float Left, float Right) Next(float newLeft, float newRight)
    {
        var now = time++;
        left[now % History] = newLeft;
        right[now % History] = newRight;

        // The frame whose interval to the next has now heard all the samples around it. Its crest, with that of the
        // interval before it, is the most that the frame may have to carry.
        var frame = now - Taps / 2;
        crests[frame % History] = Crest(frame);
        var peak = Math.Max(crests[frame % History], crests[(frame - 1) % History]);
        var gain = peak > Ceiling ? Ceiling / peak : 1;

        // The smallest gain wanted over the window, recovering slowly, then averaged over the window so that it glides
        // down. An average of values none above a frame's need is not above that need either.
        wanted[frame % History] = gain;
        while (queueEnd > queueStart && wanted[queue[(queueEnd - 1) % History] % History] >= gain)
        {
            queueEnd--;
        }

        queue[queueEnd++ % History] = frame;
        while (queue[queueStart % History] <= frame - window)
        {
            queueStart++;
        }

        held = Math.Min(wanted[queue[queueStart % History] % History], held + (1 - held) * release);
        var slot = (int)(frame % window);
        smoothedSum += held - smoothed[slot];
        smoothed[slot] = held;
        var applied = (float)Math.Min(smoothedSum / window, 1);

        var outgoing = frame - (window - 1);
        return (left[outgoing % History] * applied, right[outgoing % History] * applied);
    }

    /// <summary>The largest magnitude of interleaved stereo samples, between them too, as a fraction of full scale.</summary>
    public static float CrestOf(ReadOnlySpan<short> interleavedStereo)
    {
        var crest = 0f;
        var frames = interleavedStereo.Length / 2;
        for (var frame = 0; frame < frames; frame++)
        {
            for (var side = 0; side < 2; side++)
            {
                crest = Math.Max(crest, Math.Abs(interleavedStereo[2 * frame + side] / (float)short.MaxValue));
                for (var phase = 1; phase < Oversampling; phase++)
                {
                    var sum = 0f;
                    for (var tap = 0; tap < Taps; tap++)
                    {
                        var source = frame - Taps / 2 + 1 + tap;
                        if (source >= 0 && source < frames)
                        {
                            sum += interleavedStereo[2 * source + side] * Interpolator[phase, tap];
                        }
                    }

                    crest = Math.Max(crest, Math.Abs(sum / short.MaxValue));
                }
            }
        }

        return crest;
    }

    /// <summary>The largest magnitude from one sample up to the next, in either channel.</summary>
    private float Crest(long start)
    {
        var crest = Math.Max(Math.Abs(left[start % History]), Math.Abs(right[start % History]));
        for (var phase = 1; phase < Oversampling; phase++)
        {
            float sumLeft = 0, sumRight = 0;
            for (var tap = 0; tap < Taps; tap++)
            {
                var source = (start - Taps / 2 + 1 + tap) % History;
                sumLeft += left[source] * Interpolator[phase, tap];
                sumRight += right[source] * Interpolator[phase, tap];
            }

            crest = Math.Max(crest, Math.Max(Math.Abs(sumLeft), Math.Abs(sumRight)));
        }

        return crest;
    }

    /// <summary>Windowed-sinc taps that rebuild the wave at each quarter between two samples.</summary>
    private static float[,] Kernel()
    {
        var kernel = new float[Oversampling, Taps];
        for (var phase = 0; phase < Oversampling; phase++)
        {
            for (var tap = 0; tap < Taps; tap++)
            {
                var x = tap - Taps / 2 + 1 - (double)phase / Oversampling;
                var sinc = Math.Abs(x) < 1e-9 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var edge = x / (Taps / 2.0);
                kernel[phase, tap] = (float)(sinc * Math.Pow(Math.Cos(Math.PI / 2 * Math.Min(1, Math.Abs(edge))), 2));
            }
        }

        return kernel;
    }
}
