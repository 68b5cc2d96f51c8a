/*
 * Measures a stereo recording and returns the figures as one record. SoundMeter.Measure is the way
 * in: it takes the peaks from the raw samples, the loudness from samples filtered by two Biquads,
 * and the band shares and centroid from spectra made by Fourier. Nothing is kept between calls,
 * and the input arrays are only read. Both channels must have the same length, since the loudness
 * walks them with one index.
 */
using System.Numerics;

namespace Cinderkeep.Tools;

/// <summary>What a listener would want to know of a recording: its peaks, its loudness and where its energy lies.</summary>
public sealed record SoundFigures(
    float SamplePeak,
    float TruePeak,
    float Loudness,
    float Above2k,
    float Centroid,
    float[] BandShares)
{
    /// <summary>The upper edges of the bands whose shares are given, in Hz; the last band runs to the top.</summary>
    public static readonly float[] BandEdges = [120, 500, 2000, 6000];

    /// <summary>
    /// One more name than there are edges, and the shares follow the same order, so a new edge
    /// needs a new name.
    /// </summary>
    public static readonly string[] BandNames = ["<120", "120-500", "500-2k", "2k-6k", ">6k"];
}

public static class SoundMeter
{
    private const int Oversampling = 4;
    private const int TapsPerPhase = 16;
    /// <summary>
    /// Must stay a power of two for Fourier. At 48000 Hz it gives bins about 11.7 Hz apart.
    /// </summary>
    private const int SpectrumSize = 4096;

    /// <summary>
    /// Takes an amplitude, not a power: 0.5 gives about -6.02 dB. Zero gives negative infinity.
    /// </summary>
    public static float Decibels(double level) => level > 0 ? (float)(20 * Math.Log10(level)) : float.NegativeInfinity;

    public static SoundFigures Measure(float[] left, float[] right, int rate)
    {
        var (above, centroid, shares) = Spectrum(left, right, rate);
        return new(
            Decibels(Math.Max(SamplePeak(left), SamplePeak(right))),
            Decibels(Math.Max(TruePeak(left), TruePeak(right))),
            Loudness(left, right, rate),
            above,
            centroid,
            shares);
    }

    /// <summary>
    /// Max throws on an empty array, so no samples count as a peak of zero.
    /// </summary>
    public static float SamplePeak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>The peak between the samples too, as a converter would rebuild the wave: four times oversampled.</summary>
    public static float TruePeak(float[] samples)
    {
        var kernel = Interpolator();
        var peak = SamplePeak(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            // Phase 0 is the samples themselves, which SamplePeak has already covered.
            for (var phase = 1; phase < Oversampling; phase++)
            {
                var sum = 0f;
                for (var tap = 0; tap < TapsPerPhase; tap++)
                {
                    // The 16 taps reach from 7 samples before i to 8 after it, around a point that
                    // lies between i and i + 1.
                    var source = i - TapsPerPhase / 2 + 1 + tap;
                    // Beyond either end the recording counts as silent.
                    if (source >= 0 && source < samples.Length)
                    {
                        sum += samples[source] * kernel[phase, tap];
                    }
                }

                peak = Math.Max(peak, MathF.Abs(sum));
            }
        }

        return peak;
    }

    /// <summary>Integrated loudness in LUFS: K-weighted, in gated blocks of 400 ms that overlap by three quarters.</summary>
    public static float Loudness(float[] left, float[] right, int rate)
    {
        var (l, r) = (KWeighted(left, rate), KWeighted(right, rate));
        // Running sums: entry i holds the energy of both channels before sample i, so the energy
        // of a block is one subtraction, however much the blocks overlap.
        var energy = new double[left.Length + 1];
        for (var i = 0; i < left.Length; i++)
        {
            energy[i + 1] = energy[i] + (double)l[i] * l[i] + (double)r[i] * r[i];
        }

        var block = (int)(0.4 * rate);
        var powers = new List<double>();

        // A clip shorter than a block is measured as one block of its own length.
        if (left.Length < block)
        {
            // The divisor of at least 1 keeps an empty clip from dividing zero by zero.
            powers.Add(energy[^1] / Math.Max(1, left.Length));
        }

        // At 48000 Hz a block is 19200 samples and starts 4800 after the last. Samples at the end
        // that fill no whole block are left out.
        for (var start = 0; start + block <= left.Length; start += block / 4)
        {
            powers.Add((energy[start + block] - energy[start]) / block);
        }

        static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);
        // Digital silence has a level of negative infinity and so drops out here too.
        var loud = powers.Where(power => Lufs(power) > -70).ToList();
        if (loud.Count == 0)
        {
            return float.NegativeInfinity;
        }

        // The mean is taken over powers, not decibels, and the gate lies 10 below it. The loudest
        // block is never under the mean, so at least one is kept.
        var gate = Lufs(loud.Average()) - 10;
        var kept = loud.Where(power => Lufs(power) > gate).ToList();
        return (float)Lufs(kept.Average());
    }

    /// <summary>The two filters of the loudness measure: a shelf for the head's effect, then a high-pass.</summary>
    private static float[] KWeighted(float[] samples, int rate)
    {
        var shelf = Biquad.HighShelf(rate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var pass = Biquad.HighPass(rate, 38.13547087602444, 0.5003270373238773);
        return pass.Run(shelf.Run(samples));
    }

    /// <summary>The long-term power spectrum of both channels, in Hann windows that overlap by half.</summary>
    private static (float Above2k, float Centroid, float[] Shares) Spectrum(float[] left, float[] right, int rate)
    {
        // The spectrum of real samples is mirrored about its middle, so the bins from 0 to half
        // the rate are enough.
        var power = new double[SpectrumSize / 2 + 1];
        var window = Enumerable.Range(0, SpectrumSize)
            .Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / SpectrumSize)).ToArray();
        var buffer = new Complex[SpectrumSize];
        foreach (var channel in new[] { left, right })
        {
            // The last window always reaches the end: 5000 samples give starts at 0 and 2048. A
            // clip shorter than half a window still gets one.
            for (var start = 0; start < Math.Max(1, channel.Length - SpectrumSize / 2); start += SpectrumSize / 2)
            {
                for (var i = 0; i < SpectrumSize; i++)
                {
                    // Every entry is written anew, because the transform left its results in the
                    // buffer; places past the end become zero.
                    buffer[i] = start + i < channel.Length ? channel[start + i] * window[i] : 0;
                }

                Fourier.Transform(buffer);
                for (var bin = 0; bin < power.Length; bin++)
                {
                    // Powers are added, not samples, so channels of opposite phase don't cancel.
                    power[bin] += buffer[bin].Magnitude * buffer[bin].Magnitude;
                }
            }
        }

        var total = power.Sum();
        // Silence has no energy to share out, and dividing by the total would give NaN.
        if (total <= 0)
        {
            return (float.NegativeInfinity, 0, new float[SoundFigures.BandNames.Length]);
        }

        double Hertz(int bin) => (double)bin * rate / SpectrumSize;
        var shares = new float[SoundFigures.BandNames.Length];
        double above = 0, weighted = 0;
        for (var bin = 0; bin < power.Length; bin++)
        {
            var hertz = Hertz(bin);
            // Finds the first edge above the frequency: 2500 Hz gives 3, and 7000 Hz gives -1,
            // which stands for the last band. A frequency exactly on an edge belongs to the band
            // above it.
            var band = Array.FindIndex(SoundFigures.BandEdges, edge => hertz < edge);
            shares[band < 0 ? shares.Length - 1 : band] += (float)(power[bin] / total);
            above += hertz >= 2000 ? power[bin] : 0;
            weighted += hertz * power[bin];
        }

        // The root turns a ratio of powers into one of amplitudes, as Decibels expects: a quarter
        // of the energy gives about -6 dB.
        return (Decibels(Math.Sqrt(above / total)), (float)(weighted / total), shares);
    }

    /// <summary>Windowed-sinc taps that rebuild the wave at each fraction of a sample.</summary>
    private static float[,] Interpolator()
    {
        var kernel = new float[Oversampling, TapsPerPhase];
        for (var phase = 0; phase < Oversampling; phase++)
        {
            for (var tap = 0; tap < TapsPerPhase; tap++)
            {
                // Distance from the point wanted to this tap's sample, in samples.
                var x = tap - TapsPerPhase / 2 + 1 - (double)phase / Oversampling;
                // At the centre the quotient would be zero by zero, so its limit is used.
                var sinc = Math.Abs(x) < 1e-9 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                // A Kaiser window fades the taps towards the ends. The distance reaches 8 at most,
                // where the root is zero; Max guards it against rounding below that.
                var kaiser = Bessel(8.6 * Math.Sqrt(Math.Max(0, 1 - Math.Pow(x / (TapsPerPhase / 2.0), 2)))) / Bessel(8.6);
                kernel[phase, tap] = (float)(sinc * kaiser);
            }
        }

        return kernel;
    }

    /// <summary>
    /// Sums the power series of the modified Bessel function of order zero, making each term from
    /// the last. The terms shrink fast enough for 30 to suffice at arguments up to 8.6.
    /// </summary>
    private static double Bessel(double x)
    {
        double sum = 1, term = 1;
        for (var k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }

        return sum;
    }
}

/// <summary>
/// A second-order filter whose coefficients are already divided by a0. The history lives inside
/// Run, so one instance can filter several recordings.
/// </summary>
internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    public static Biquad HighShelf(int rate, double hertz, double gainDb, double q)
    {
        // The tangent makes up for the bending of frequencies in the bilinear transform; the
        // corner must lie below half the rate.
        var k = Math.Tan(Math.PI * hertz / rate);
        // About 4 dB becomes a factor of about 1.585, and vb, close to its square root, shapes the
        // middle of the slope.
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public static Biquad HighPass(int rate, double hertz, double q)
    {
        var k = Math.Tan(Math.PI * hertz / rate);
        var a0 = 1 + k / q + k * k;
        // The first three coefficients sum to zero, so a constant offset is removed entirely.
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public float[] Run(float[] input)
    {
        var output = new float[input.Length];
        // The history is kept in double precision, since rounding would be fed back, and starts as
        // silence.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var y = b0 * input[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, input[i], y1, y);
            output[i] = (float)y;
        }

        return output;
    }
}

internal static class Fourier
{
    /// <summary>In place; the length must be a power of two.</summary>
    public static void Transform(Complex[] data)
    {
        var n = data.Length;
        // Puts the entries into bit-reversed order, with j counting in mirrored bits: for eight
        // entries, 1 trades places with 4 and 3 with 6.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j |= bit;
            // Each pair is met twice, so swapping only when i is the smaller keeps it from being
            // swapped back.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        // Joins neighbouring transforms into ones of twice the size until one spans the data. The
        // results are not scaled by the length.
        for (var size = 2; size <= n; size <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -Math.Tau / size);
            for (var start = 0; start < n; start += size)
            {
                var turn = Complex.One;
                for (var k = 0; k < size / 2; k++)
                {
                    // Both values are read before either place is overwritten, which lets the work
                    // be done in place.
                    var even = data[start + k];
                    var odd = data[start + k + size / 2] * turn;
                    data[start + k] = even + odd;
                    data[start + k + size / 2] = even - odd;
                    turn *= step;
                }
            }
        }
    }
}
