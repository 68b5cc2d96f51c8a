/*
 * Checks the sound measurements against tones whose answers can be worked out by hand, then the
 * recording of sound files and the stamping of figures into a score. Sine and Scaled build the
 * test signals, and FloatTolerance compares recordings sample by sample.
 */
namespace Cinderkeep.Tests;

public sealed class SoundBoardTests
{
    [Theory]
    [InlineData(32000)]
    [InlineData(48000)]
    public void AFullScaleToneAtOneKilohertzInBothEarsReadsZeroLufs(int rate)
    {
        var tone = Sine(997, 1, rate, seconds: 3);

        Assert.Equal(0, SoundMeter.Loudness(tone, tone, rate), 0.1f);
        // A tenth of the amplitude is 20 * log10(0.1) = -20 dB, so the reading must fall by
        // exactly that much.
        Assert.Equal(-20, SoundMeter.Loudness(Scaled(tone, 0.1f), Scaled(tone, 0.1f), rate), 0.1f);
    }

    [Fact]
    public void QuietStretchesDoNotDrawTheLoudnessDown()
    {
        var tone = Sine(997, 1, 48000, seconds: 3);
        var withSilence = tone.Concat(new float[48000 * 6]).ToArray();

        // Of the 400 ms blocks, 27 are full, three straddle the end and count, and the silent ones are gated out.
        Assert.Equal(10 * MathF.Log10(28.5f / 30), SoundMeter.Loudness(withSilence, withSilence, 48000), 0.02f);
    }

    [Fact]
    public void TheTruePeakFindsTheCrestBetweenTheSamples()
    {
        // A quarter of the rate, an eighth of a turn out of step: every sample lands at 0.707 of the crest. It is
        // faded in and out, since a sudden start overshoots of itself.
        var tone = Enumerable.Range(0, 4800)
            .Select(i => MathF.Sin(MathF.PI / 2 * i + MathF.PI / 4) * Math.Clamp(Math.Min(i, 4799 - i) / 400f, 0, 1))
            .ToArray();

        // The samples alone reach 0.707, which is -3.01 dB; the true peak has to recover the full
        // crest at 0 dB.
        Assert.Equal(-3.01f, SoundMeter.Decibels(SoundMeter.SamplePeak(tone)), 0.02f);
        Assert.Equal(0, SoundMeter.Decibels(SoundMeter.TruePeak(tone)), 0.1f);
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(300, 1)]
    [InlineData(1000, 2)]
    [InlineData(3000, 3)]
    [InlineData(9000, 4)]
    public void ATonesEnergyLiesInItsOwnBand(float hertz, int band)
    {
        var tone = Sine(hertz, 0.5f, 48000, seconds: 1);
        var figures = SoundMeter.Measure(tone, tone, 48000);

        Assert.True(figures.BandShares[band] > 0.99f, string.Join(' ', figures.BandShares));
        Assert.Equal(hertz, figures.Centroid, hertz * 0.05f);
        // Above2k is close to 0 when the whole tone lies over 2000 Hz, and far below when next to
        // nothing does.
        Assert.True(hertz > 2000 ? figures.Above2k > -0.1f : figures.Above2k < -40, $"{figures.Above2k}");
    }

    [Fact]
    public void ALoopIsRecordedTwiceOverAndAShotOnce()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var loop = Path.Combine(folder.FullName, "Loop.xml");
            File.WriteAllText(loop, """<Sound loop="true" length="0.5" reverb="0"><Tone length="0.5" pitch="200" shape="1"/></Sound>""");
            var shot = Path.Combine(folder.FullName, "Shot.xml");
            File.WriteAllText(shot, """<Sound reverb="0" room="0.1"><Tone length="0.5" pitch="200"/></Sound>""");

            var (looped, _, _, _) = SoundBoard.Record(loop);
            var (once, _, clip, _) = SoundBoard.Record(shot);

            // Two playings of half a second make one second, so the length equals the sample rate.
            Assert.Equal(Mixer.SampleRate, looped.Length);
            Assert.Equal((int)Math.Round(clip.Length * (double)Mixer.SampleRate), once.Length);

            // The second playing of the loop is the first again, past the mixer's short ease-in.
            var half = looped.Length / 2;
            // This is 50 ms. It is skipped at the start of both halves, which keeps the two slices
            // equally long.
            var settled = Mixer.SampleRate / 20;
            Assert.Equal(looped[settled..half], looped[(half + settled)..], new FloatTolerance(1e-4f));
            Assert.True(SoundMeter.SamplePeak(once) > 0.1f);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The count is rate times seconds, so three seconds at 48000 give 144000 samples, and the
    /// phase starts at zero.
    /// </summary>
    private static float[] Sine(float hertz, float level, int rate, float seconds) => Enumerable
        .Range(0, (int)(rate * seconds)).Select(i => level * MathF.Sin(MathF.Tau * hertz * i / rate)).ToArray();

    private static float[] Scaled(float[] samples, float factor) => Array.ConvertAll(samples, x => x * factor);

    private sealed class FloatTolerance(float allowed) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= allowed;

        /// <summary>
        /// Values that count as equal must share a hash code. Closeness cannot be cut into separate
        /// groups, so one code serves for all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void MeasuringAPieceAgainReplacesItsFiguresAndKeepsTheFileReadable()
    {
        const string score = "<!-- a tune -->\n<Score tempo=\"76\" beats=\"4\">\n  <Track name=\"a\" on=\"flute\"/>\n</Score>";
        var once = MusicMeasure.Stamped(score, 3.21f, 15.76f);
        var twice = MusicMeasure.Stamped(once, -0.5f, 12f);

        Assert.Equal("3.21 15.76", System.Xml.Linq.XElement.Parse(once).Attribute("measured")?.Value);
        // XML allows an attribute once per element, so parsing would throw if the second stamp had
        // been added beside the first.
        var root = System.Xml.Linq.XElement.Parse(twice);
        Assert.Equal(["measured", "tempo", "beats"], root.Attributes().Select(attribute => attribute.Name.LocalName));
        Assert.Equal("-0.50 12.00", root.Attribute("measured")?.Value);
    }
}
