namespace Cinderkeep.Engine;

/// <summary>Measures and in-place treatments of mono sample buffers.</summary>
internal static class Signal
{
    public const int Rate = Mixer.SampleRate;

    /// <summary>
    /// How many frames a long run of synthesis makes between two steps aside for the frames, on the thread that yields
    /// to them: a fraction of a millisecond's work.
    /// </summary>
    public const int PaceFrames = 4096;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Semitones(float count) => MathF.Pow(2, count / 12);

    public static float Decibels(float level) => MathF.Pow(10, level / 20);

    /// <summary>Uniform in [-1, 1).</summary>
    public static float NextSigned(this Random random) => random.NextSingle() * 2 - 1;

    /// <summary>
    /// Leaves ordinary levels alone and bends louder ones so that they stay under the mixer's limiter, by enough that the
    /// wave between the samples does too: a clip alone is never bent twice.
    /// </summary>
    public static float SoftLimit(float sample)
    {
        const float knee = 0.7f;
        const float headroom = 0.95f * PeakLimiter.Ceiling - knee;
        var excess = MathF.Abs(sample) - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    /// <summary>The root mean square of the loudest stretch of that many seconds.</summary>
    public static float LoudestLevel(ReadOnlySpan<float> samples, float seconds)
    {
        var loudest = new LoudestStretch(seconds);
        loudest.Add(samples);
        return loudest.Level;
    }

    /// <summary>Brings any sound to a common strength, so that the levels in a file compare like with like.</summary>
    public static Span<float> Normalised(this Span<float> samples, float seconds)
    {
        var scale = 1 / Math.Max(LoudestLevel(samples, seconds), 1e-9f);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }

        return samples;
    }

    /// <summary>Fades the first and the last seconds given.</summary>
    public static Span<float> Faded(this Span<float> samples, float attack, float release)
    {
        var rise = Math.Min(Frames(attack), samples.Length);
        for (var i = 0; i < rise; i++)
        {
            samples[i] *= (float)i / rise;
        }

        var fall = Math.Min(Frames(release), samples.Length);
        for (var i = 0; i < fall; i++)
        {
            var share = (float)i / fall;
            samples[^(i + 1)] *= share * share;
        }

        return samples;
    }

    /// <summary>Dies away exponentially, to -60 dB after the seconds given.</summary>
    public static Span<float> Decayed(this Span<float> samples, float seconds)
    {
        var factor = DecayFactor(1, seconds);
        var gain = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
            gain *= factor;
        }

        return samples;
    }

    /// <summary>What remains after some frames of a sound that falls by 60 dB in the seconds given.</summary>
    public static float DecayFactor(float frames, float seconds) => MathF.Pow(0.001f, frames / (seconds * Rate));

    public static Span<float> Plus(this Span<float> samples, ReadOnlySpan<float> other, float level, int start = 0)
    {
        var count = Math.Min(other.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            samples[start + i] += other[i] * level;
        }

        return samples;
    }
}

/// <summary>The root mean square of the loudest stretch of a sound that arrives a part at a time.</summary>
internal sealed class LoudestStretch(float seconds)
{
    private float[] window = new float[Math.Max(1, Signal.Frames(seconds))];
    private long heard;
    private double energy;
    private double most;

    /// <summary>The measure as it stands now, to go on from there apart from this one.</summary>
    public LoudestStretch Copy()
    {
        var copy = (LoudestStretch)MemberwiseClone();
        copy.window = (float[])window.Clone();
        return copy;
    }

    public float Level => (float)Math.Sqrt(most / window.Length);

    public void Add(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            // The window holds the last frames heard, the oldest where the newest goes.
            ref var oldest = ref window[heard % window.Length];
            energy += sample * sample - (heard < window.Length ? 0 : oldest * oldest);
            most = energy > most ? energy : most;
            oldest = sample;
            heard++;
        }
    }
}
