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
        var damping = 1 / resonance;
        float tuning = 0, scale = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % RetuneEvery == 0)
            {
                var cutoff = Math.Clamp(hertzAt((float)i / Signal.Rate), 10, 0.45f * Signal.Rate);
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

        return samples;
    }
}
