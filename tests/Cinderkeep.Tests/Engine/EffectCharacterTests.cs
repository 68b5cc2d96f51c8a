using System.Numerics;

namespace Cinderkeep.Tests;

/// <summary>What the shipped effects keep to, heard through the mixer at full volume and measured as a listener's meter does.</summary>
public sealed class EffectCharacterTests
{
    private static readonly string SoundFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");

    [Fact]
    public void TheBlowsAreToldApartByTheShapeOfTheirSpectra()
    {
        string[] blows = ["Fx_Hit", "Fx_Blunt", "Fx_Smash", "Fx_ShieldBash"];
        var shapes = blows.Select(blow => ThirdOctaveLevels(Mono($"Fx/{blow}"))).ToArray();

        // Two blows whose band levels rise and fall together sound like one; a cut, a thud, a crash and a clang do not.
        for (var a = 0; a < blows.Length; a++)
        {
            for (var b = a + 1; b < blows.Length; b++)
            {
                var alike = Correlation(shapes[a], shapes[b]);
                Assert.True(alike <= 0.7, $"{blows[a]} and {blows[b]} correlate {alike:0.00}");
            }
        }
    }

    [Fact]
    public void TheHeartbeatKeepsMostOfItselfAboveWhatSmallSpeakersCut()
    {
        var (power, hertzPerBin) = PowerSpectrum(Mono(SoundStatic.HeartBeatSoundName));
        var kept = power.Where((_, bin) => bin * hertzPerBin > 200).Sum() / power.Sum();

        // A laptop gives nothing under 200 Hz; the beat may lose no more than 4 dB there.
        Assert.True(-10 * Math.Log10(kept) <= 4, $"{-10 * Math.Log10(kept):0.0} dB lost under 200 Hz");
    }

    [Fact]
    public void TheCommonestBlowIsAsLoudAsTheBattlesOtherEffects()
    {
        // The crystal ball is heard at the gambler's table, not in battle.
        var loudness = Directory.GetFiles(Path.Combine(SoundFolder, "Fx"), "*.xml")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name != "Fx_CrystalBall")
            .ToDictionary(name => name, name => Loudness($"Fx/{name}"));
        var ordered = loudness.Values.Order().ToArray();
        var median = (ordered[(ordered.Length - 1) / 2] + ordered[ordered.Length / 2]) / 2;

        Assert.InRange(loudness["Fx_Hit"], median - 1, median + 1);
    }

    [Fact]
    public void ThePieceSetDownOnTheMapIsNoSharperThanTheInterfacesClicks()
    {
        var (left, right, _, _) = SoundBoard.Record(Path.Combine(SoundFolder, SoundStatic.ChessLand + ".xml"));
        var peak = SoundMeter.Decibels(Math.Max(SoundMeter.TruePeak(left), SoundMeter.TruePeak(right)));
        var edge = peak - SoundMeter.Loudness(left, right, Mixer.SampleRate);

        // The buttons, panels and cards peak a median 17 dB over their loudness, and none of them needs the limiter.
        Assert.True(edge <= 18, $"it peaks {edge:0.0} dB over its loudness");
        Assert.True(peak < -1.5f, $"it peaks at {peak:0.0} dBFS");
    }

    private static float Loudness(string name)
    {
        var (left, right, _, _) = SoundBoard.Record(Path.Combine(SoundFolder, name + ".xml"));
        return SoundMeter.Loudness(left, right, Mixer.SampleRate);
    }

    private static float[] Mono(string name)
    {
        var (left, right, _, _) = SoundBoard.Record(Path.Combine(SoundFolder, name + ".xml"));
        return [.. left.Zip(right, (l, r) => (l + r) / 2)];
    }

    /// <summary>The power of the whole clip at each frequency, and how far apart those frequencies are.</summary>
    private static (double[] Power, double HertzPerBin) PowerSpectrum(float[] samples)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)samples.Length);
        var spectrum = new Complex[size];
        for (var i = 0; i < samples.Length; i++)
        {
            spectrum[i] = samples[i];
        }

        Fourier.Transform(spectrum);
        return ([.. spectrum.Take(size / 2 + 1).Select(bin => bin.Magnitude * bin.Magnitude)], (double)Mixer.SampleRate / size);
    }

    /// <summary>The level in dB of each third of an octave from 25 Hz to 20 kHz.</summary>
    private static double[] ThirdOctaveLevels(float[] samples)
    {
        var (power, hertzPerBin) = PowerSpectrum(samples);
        return [.. Enumerable.Range(-16, 30).Select(third =>
        {
            var centre = 1000 * Math.Pow(2, third / 3.0);
            var (low, high) = (centre / Math.Pow(2, 1 / 6.0), centre * Math.Pow(2, 1 / 6.0));
            var sum = power.Where((_, bin) => bin * hertzPerBin >= low && bin * hertzPerBin < high).Sum();
            return 10 * Math.Log10(sum + 1e-20);
        })];
    }

    private static double Correlation(double[] a, double[] b)
    {
        var (meanA, meanB) = (a.Average(), b.Average());
        var both = a.Zip(b, (x, y) => (x - meanA) * (y - meanB)).Sum();
        return both / Math.Sqrt(a.Sum(x => (x - meanA) * (x - meanA)) * b.Sum(y => (y - meanB) * (y - meanB)));
    }
}
