namespace Cinderkeep.Engine;

internal enum Keep { Low, Band, High }

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal static class SoundFilter
{
    private const int RetuneEvery = 16;

    public static Span<float> Filtered(this Span<float> samples, Keep keep, Contour hertz, float resonance = 0.707f)
    {
        var length = samples.Length;
        return samples.Swept(keep, seconds => hertz.At(seconds * Signal.Rate / length), resonance);
    }

    /// <param name="hertzAt">The frequency at each moment, given in seconds from the start.</param>
    public static Span<float> Swept(this Span<float> samples, Keep keep, Func<float, float> hertzAt, float resonance = 0.707f)
    {
        var state = new FilterState();
        samples.Swept(keep, hertzAt, ref state, resonance: resonance);
        return samples;
    }

    /// <summary>Filters a stretch of a longer sound, carrying on from where the filter stood after the stretch before.</summary>
    /// <param name="offset">Where the stretch begins in the whole sound, in frames.</param>
    public static void Swept(this Span<float> samples, Keep keep, Func<float, float> hertzAt, ref FilterState state,
        int offset = 0, float resonance = 0.707f)
    {
        var damping = 1 / resonance;
        var (tuning, scale, bandState, lowState) = (state.Tuning, state.Scale, state.Band, state.Low);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.PaceFrames == 0)
            {
                Background.Pace();
            }

            if ((offset + i) % RetuneEvery == 0)
            {
                var cutoff = Math.Clamp(hertzAt((float)(offset + i) / Signal.Rate), 10, 0.45f * Signal.Rate);
                tuning = MathF.Tan(MathF.PI * cutoff / Signal.Rate);
                scale = 1 / (1 + tuning * (tuning + damping));
            }

            var band = scale * (bandState + tuning * (samples[i] - lowState));
            var low = lowState + tuning * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            samples[i] = keep switch
            {
                Keep.Low => low,
                Keep.Band => band * damping,
                _ => samples[i] - damping * band - low,
            };
        }

        state = new(tuning, scale, bandState, lowState);
    }
}

/// <summary>Where a filter stands between one stretch of a sound and the next.</summary>
internal readonly record struct FilterState(float Tuning, float Scale, float Band, float Low);
