/*
 * Renders clips from shipped files or from short XML texts, plays them through a Mixer and
 * measures what comes out: level, peak, pitch, correlation and memory. Load writes and parses the
 * text, Prepared also makes the samples, Play adds a voice, and the Listen methods pull
 * interleaved stereo frames. Nothing sounds unless it is read, so time in a test is the number of
 * frames read. The mixer delays its output, so a test that needs exact positions calls SkipLatency
 * once after Play and before listening.
 */
using System.Xml.Linq;

namespace Cinderkeep.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Half a second of a steady 200 Hz tone without reverb; the timing tests rely on that length.
    /// </summary>
    private const string Hum = """<Sound reverb="0" room="0.1"><Tone length="0.5" pitch="200" shape="1"/></Sound>""";

    private static readonly string AssetFolder = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// xUnit creates a new instance for each test case, so the folder and the mixer are not shared
    /// between tests, and Dispose removes the folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Mixer mixer = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("Sounds")]
    [InlineData("BGM")]
    public async Task EveryShippedClipIsAudibleUnclippedAndEndsCleanly(string kind)
    {
        var clips = Directory.GetFiles(Path.Combine(AssetFolder, kind), "*.xml", SearchOption.AllDirectories)
            .Select(AudioClip.Load).ToList();
        // Makes the clips side by side; the measuring below needs their samples.
        await Task.WhenAll(clips.Select(clip => clip.Prepare()));

        // Mastered under the limiter, between the samples too: a clip alone passes it untouched.
        Assert.NotEmpty(clips);
        var intoTheLimiter = clips.Where(clip =>
        {
            var samples = clip.Samples!.ToArray();
            // Takes one side out of the interleaved 16-bit samples and scales it to full scale 1.
            // Offending clips are gathered first, so that a failure names them together.
            float[] Channel(int side) => [.. Enumerable.Range(0, samples.Length / 2).Select(i => samples[2 * i + side] / (float)short.MaxValue)];
            return Math.Max(SoundMeter.TruePeak(Channel(0)), SoundMeter.TruePeak(Channel(1))) >= PeakLimiter.Ceiling;
        }).Select(clip => clip.Name).ToList();
        Assert.True(intoTheLimiter.Count == 0, $"{intoTheLimiter.Count} reach the limiter: {string.Join(' ', intoTheLimiter)}");
        Assert.All(clips, clip =>
        {
            var voice = mixer.Play(clip, 1, 1, loop: clip.IsSeamless);
            SkipLatency();
            // Listens a little past the end, so that the first frame after the clip is there to
            // compare: the next pass of a loop, or silence.
            var left = Listen(clip.Length + 0.01f);
            voice.Stop();
            // One mixer plays the clips in turn; this lets the stopped voice fade out before the
            // next one starts.
            Listen(0.05f);
            Assert.True(Peak(left) is > 0.05f and < 0.97f, $"{clip.Name} peaks at {Peak(left)}");

            // A loop's seam, into its next pass, must be no rougher than the sound around it; anything else ends in
            // silence.
            var last = (int)Math.Round(clip.Length * (double)Mixer.SampleRate) - 1;
            var seam = Math.Abs(left[last] - left[last + 1]);
            // A loop may jump at its seam by half as much again as the largest step in the 400
            // frames before it; any other clip must end within 0.002 of silence.
            var allowed = clip.IsSeamless ? 1.5f * LargestStep(left[(last - 400)..last]) : 0.002f;
            Assert.True(seam <= allowed, $"{clip.Name} jumps by {seam} at its end");
        });
    }

    /// <summary>
    /// The last two rows are degrees of the D minor chord: 3 is its F at 174.6 Hz, and 8 is the D
    /// an octave above the root, at 293.7 Hz.
    /// </summary>
    [Theory]
    [InlineData("harp", "A4", 440)]
    [InlineData("lute", "E5", 659.3)]
    [InlineData("flute", "Bb4", 466.2)]
    [InlineData("horn", "3", 174.6)]
    [InlineData("bass", "8", 293.7)]
    public async Task NotesAndChordDegreesAreInTune(string instrument, string note, double hertz)
    {
        var clip = await Prepared($"""
            <Score tempo="60" beats="1" reverb="0">
              <Track name="solo" on="{instrument}">{note}</Track>
              <Section chords="Dm" with="solo"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        var heard = Listen(0.5f);

        // Tries 25 pitches around the expected one, 48 to the octave, so a quarter of a semitone
        // apart and three semitones either way. The note is in tune when the middle one, 0, is
        // strongest.
        var strongest = Enumerable.Range(-12, 25).MaxBy(quarter => Strength(heard, hertz * Math.Pow(2, quarter / 48.0)));
        Assert.Equal(0, strongest);
    }

    /// <summary>
    /// The rows range from broken XML to musical faults: three beats before a bar line in a bar of
    /// four, or a swell with no mark after it to lead to. The message must name the file and, where
    /// given, the offending word.
    /// </summary>
    [Theory]
    [InlineData("<Sound><Tone", "")]
    [InlineData("""<Sound><Noise length="1" lenght="2"/></Sound>""", "lenght")]
    [InlineData("""<Sound><Strike length="1" on="jelly" pitch="90"/></Sound>""", "jelly")]
    [InlineData("""<Score tempo="60" beats="4"><Section chords="C" with="tuba"/></Score>""", "tuba")]
    [InlineData("""<Score tempo="60" beats="4"><Track name="a" on="harp">C4:3 |</Track><Section chords="C" with="a"/></Score>""",
        "bar line")]
    [InlineData("""<Score tempo="60" beats="4"><Track name="a" on="harp">cresc C4:4</Track><Section chords="C" with="a"/></Score>""",
        "swell")]
    public void AFaultyFileIsReportedByName(string text, string fault)
    {
        // The faults surface while loading, before any samples are made.
        var message = Assert.Throws<AssetException>(() => Load(text)).Message;
        Assert.Contains("Clip.xml", message);
        Assert.Contains(fault, message);
    }

    /// <summary>
    /// A mark holds until the next one, so "ff C4 C4" gives equal levels. An accent lifts only its
    /// own note, by 4 dB, so in "p C4! C4" the second note is 4 dB lower.
    /// </summary>
    [Theory]
    [InlineData("pp C4 ff C4", 0, 1, 16)]
    [InlineData("f C4 p C4", 0, 1, -9)]
    [InlineData("C4 mf C4", 0, 1, 0)]
    [InlineData("ff C4 C4", 0, 1, 0)]
    [InlineData("C4 C4!", 0, 1, 4)]
    [InlineData("p C4! C4", 0, 1, -4)]
    [InlineData("C4 ff C4", 1, 2, -7)]
    public async Task DynamicMarksAndAccentsSetHowLoudTheNotesAfterThemAre(string line, int first, int second, double decibels)
    {
        // Each line starts again at mezzo-forte, so the pattern "C4 ff C4" played twice goes mf, ff, mf, ff.
        var levels = await NoteLevels(line, 4);
        // The last argument is a tolerance in decibels, not a number of decimal places.
        Assert.Equal(decibels, levels[second] - levels[first], 1.2);
    }

    /// <summary>
    /// The distance between the marks is shared among the four notes: p to f is 9 dB, and 9 / 4 =
    /// 2.25 a note; ff down to p is 13 dB, and 13 / 4 = 3.25.
    /// </summary>
    [Theory]
    [InlineData("p cresc C4 C4 C4 C4 f", 2.25)]
    [InlineData("ff dim C4 C4 C4 C4 p", -3.25)]
    public async Task ASwellMovesEvenlyToTheNextMark(string line, double decibelsPerNote)
    {
        var levels = await NoteLevels(line, 4);
        Assert.All(levels.Zip(levels.Skip(1), (before, after) => after - before),
            step => Assert.Equal(decibelsPerNote, step, 1.0));
    }

    [Theory]
    [InlineData("horn")]
    [InlineData("fiddle")]
    [InlineData("harp")]
    [InlineData("trumpet")]
    public async Task ALouderNoteIsBrighter(string instrument)
    {
        var clip = await Prepared($"""
            <Score tempo="60" beats="2" reverb="0">
              <Track name="solo" on="{instrument}">p C4:2 | ff C4:2</Track>
              <Section chords="C C" with="solo"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        SkipLatency();
        var heard = Listen(4);

        // Brightness as the share of the sound in its steepest changes, which only the overtones make.
        double Brightness(float[] part) => Level(part.Zip(part.Skip(1), (a, b) => b - a).ToArray()) - Level(part);
        // The slices leave out the first 50 ms and the end of each two-second note. Since
        // brightness is a difference of two levels, a note that is merely louder scores the same.
        var soft = Brightness(heard[Frames(0.05)..Frames(1.5)]);
        var loud = Brightness(heard[Frames(2.05)..Frames(3.5)]);
        Assert.True(loud > soft + 1.5, $"fortissimo is {loud - soft:0.0} dB brighter than piano");
    }

    [Theory]
    [InlineData("cymbal")]
    [InlineData("hihat")]
    [InlineData("shaker")]
    public async Task MetalAndSeedsSoundAboveTheRestOfTheBand(string instrument)
    {
        var clip = await Prepared($"""
            <Score tempo="60" beats="1" reverb="0">
              <Track name="beat" on="{instrument}">X</Track>
              <Section chords="C" with="beat"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        SkipLatency();
        var heard = Listen(0.1f);

        // Up where the other instruments have little left, even beyond 16 kHz, they are at their strongest.
        double Mean(params double[] bands) => bands.Average(hertz => Strength(heard, hertz));
        // Three times the mean amplitude is about 9.5 dB. Beyond 16 kHz it is enough to exceed the
        // low bands at all.
        Assert.True(Mean(7000, 9000, 11000, 13000) > 3 * Mean(250, 500, 1000, 1500), "above 6 kHz");
        Assert.True(Mean(17000, 19000) > Mean(250, 500, 1000, 1500), "above 16 kHz");
    }

    [Fact]
    public async Task APiecePlayedOnceEndsWithItsLastNote()
    {
        // However long its room rings, a piece that does not loop stops soon after its last written beat.
        var clip = await Prepared("""
            <Score tempo="60" beats="4" reverb="0.6" room="3">
              <Track name="horn" on="horn">C4:4</Track>
              <Section chords="C" with="horn"/>
            </Score>
            """);
        // Four beats at tempo 60 last 4 s. The room alone would ring for seconds longer, so half a
        // second is the most that is allowed on top.
        Assert.InRange(clip.Length, 4, 4.5f);
    }

    /// <summary>
    /// The score sends 0.6 to the room. A track with its own value overrides that, so 0 leaves it
    /// dry, and a track without one takes the score's.
    /// </summary>
    [Theory]
    [InlineData("""reverb="0" """, false)]
    [InlineData("", true)]
    [InlineData("""reverb="0.3" """, true)]
    public async Task EachTrackSendsItsOwnShareToTheRoom(string send, bool rings)
    {
        var clip = await Prepared($"""
            <Score tempo="60" beats="1" reverb="0.6" room="2">
              <Track name="block" on="woodblock" {send}>X</Track>
              <Section chords="C" with="block"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        SkipLatency();
        var heard = Listen(1);

        // Compares what is left after 0.4 s with the first 0.1 s; more than 60 dB down counts as
        // silence.
        var after = Level(heard[Frames(0.4)..]) - Level(heard[..Frames(0.1)]);
        Assert.Equal(rings, after > -60);
    }

    [Fact]
    public async Task TheRoomAnswersEachEarDifferently()
    {
        // Two bars make the piece 2 s long, so the 0.9 s heard here lies well inside it and the
        // reverberation is not cut off.
        var clip = await Prepared("""
            <Score tempo="60" beats="1" reverb="0.8" room="2">
              <Track name="block" on="woodblock">X</Track>
              <Section chords="C C" with="block"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        SkipLatency();
        var (left, right) = ListenApart(0.9f);

        // The woodblock stands in the middle, so its direct sound is the same in both ears; the hall's is not.
        Assert.True(Correlation(left[..Frames(0.005)], right[..Frames(0.005)]) > 0.99);
        Assert.True(Correlation(left[Frames(0.3)..], right[Frames(0.3)..]) < 0.5);
    }

    [Theory]
    [InlineData(0, 0, 0.2)]
    [InlineData(0.7, 3, 40)]
    public async Task AWideTrackSpreadsItsNotesAcrossTheStage(float width, double least, double most)
    {
        var clip = await Prepared($"""
            <Score tempo="60" beats="8" reverb="0">
              <Track name="organ" on="organ" width="{width}">C4 D4 E4 F4 G4 A4 B4 C5</Track>
              <Section chords="C" with="organ"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        SkipLatency();
        var (left, right) = ListenApart(8);

        // Measures each one-second note from 0.3 to 0.8 s, clear of its start and end, as left
        // level minus right level. The gap between the most leftward and the most rightward note
        // is the width heard.
        var sides = Enumerable.Range(0, 8).Select(n => (n + 0.3, n + 0.8))
            .Select(span => Level(left[Frames(span.Item1)..Frames(span.Item2)]) - Level(right[Frames(span.Item1)..Frames(span.Item2)]))
            .ToList();
        Assert.InRange(sides.Max() - sides.Min(), least, most);
    }

    /// <summary>
    /// The clip lasts 0.5 s, so at double pitch it is over after 0.25 s and silent at 0.3 s.
    /// Looped, it is in its third pass at 1.3 s.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.4f, true)]
    [InlineData(2, false, 0.3f, false)]
    [InlineData(1, false, 0.6f, false)]
    [InlineData(1, true, 1.3f, true)]
    public async Task PitchAndLoopingDecideHowLongAVoiceLasts(float pitch, bool loop, float after, bool stillSounds)
    {
        mixer.Play(await Prepared(Hum), 1, pitch, loop);
        Listen(after);
        Assert.Equal(stillSounds, Peak(Listen(0.02f)) > 0.01f);
    }

    [Fact]
    public async Task AVoiceWaitsForItsClipAndThenPlaysItWhole()
    {
        var clip = Load(Hum);
        // Played before its samples exist. The voice has to wait without using up its time, or the
        // start of the clip would be lost.
        mixer.Play(clip, 1, 1, loop: false);
        var early = Listen(0.001f);
        await clip.Prepare();

        // Counts the frames that are audible. The range lies a little under half a second because
        // frames near the zero crossings of the wave are not counted.
        var sounding = early.Concat(Listen(1)).Count(sample => Math.Abs(sample) > 0.001f);
        Assert.InRange(sounding / (float)Mixer.SampleRate, 0.47f, 0.51f);
    }

    [Fact]
    public async Task TurningDownAndStoppingDoNotClick()
    {
        var voice = mixer.Play(await Prepared(Hum), 1, 1, loop: true);
        // Not a whole number of the tone's 5 ms periods, so the volume is not changed after
        // complete waves only.
        var full = Listen(0.101f);
        voice.Volume = 0.5f;
        var half = Listen(0.1f);
        voice.Stop();
        var stopped = Listen(0.1f);

        // The first 1600 frames are left out, as the volume glides to its new value instead of
        // jumping.
        Assert.Equal(Peak(full) / 2, Peak(half[1600..]), 0.01f);
        Assert.Equal(0, Peak(stopped[1600..]));
        // A click would be a step between neighbouring samples larger than the tone itself makes,
        // so the joined recording may exceed the steady part by only a tenth.
        Assert.InRange(LargestStep([.. full, .. half, .. stopped]), 0, 1.1f * LargestStep(full));
    }

    [Fact]
    public async Task ACrowdOfVoicesStaysUnderFullScaleAndAllocatesNothing()
    {
        // At pitches of their own, so that they are not one wave, which the crowd's share would keep out of the limiter.
        var clip = await Prepared(Hum);
        for (var i = 0; i < 30; i++)
        {
            mixer.Play(clip, 1, 1 + 0.01f * i, loop: false);
        }

        // Thirty voices would add up far beyond full scale; the lower bound shows that they are
        // held at the limit, not just turned down.
        Assert.InRange(Peak(Listen(0.1f)), 0.85f, 0.891f);
        var buffer = new float[2 * Mixer.SampleRate / 4];

        // Once the mixing has run for a while, as the device's thread's has: among many tests at once, the first read after
        // the crowd started has been seen to charge a few hundred bytes to the thread, once.
        mixer.Read(buffer);
        // The two reads measured last half a second together, long enough for the voices to run
        // out, so dropping a finished voice must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Read(buffer);
        mixer.Read(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("a full-scale square burst", 0, 1)]
    [InlineData("a square crashing in after a long roar at the limit", 6, 1)]
    [InlineData("48 squares at once", 0, 48)]
    [InlineData("48 squares over a roar", 6, 48)]
    public async Task NoPileOfVoicesCrestsOverTheCeilingEvenBetweenSamples(string what, float roar, int squares)
    {
        var burst = await Prepared("""<Sound reverb="0"><Tone length="0.3" pitch="110" wave="square" shape="1 1"/></Sound>""");
        var loop = await Prepared("""<Sound loop="true" length="1" reverb="0"><Noise length="1" shape="1"/></Sound>""");
        var held = mixer.Play(loop, roar, 1, loop: true);
        // Lets the roar settle first, so that the squares hit a limiter that is already working.
        var before = ListenStereo(0.5f);
        for (var i = 0; i < squares; i++)
        {
            // Slightly different pitches keep the copies from being one identical wave.
            mixer.Play(burst, 4, 1 + 0.013f * i, loop: false);
        }

        float[] heard = [.. before, .. ListenStereo(0.5f)];
        held.Stop();

        var left = heard.Where((_, i) => i % 2 == 0).ToArray();
        var right = heard.Where((_, i) => i % 2 == 1).ToArray();
        var truePeak = Math.Max(SoundMeter.TruePeak(left), SoundMeter.TruePeak(right));
        // Measured between the samples too, where a wave can rise above both neighbours; 0.944 is
        // about half a decibel below full scale. The check after it makes sure that the mix has
        // not simply been made quiet.
        Assert.True(truePeak < 0.944f, $"{what} crests at {SoundMeter.Decibels(truePeak)} dB");
        Assert.True(Peak(heard) > 0.8f, $"{what} peaks at only {Peak(heard)}");
    }

    [Fact]
    public async Task LevelsUnderTheCeilingPassTheMixerUnbent()
    {
        var clip = await Prepared(Hum);
        var louder = new Mixer();
        mixer.Play(clip, 1, 1, loop: false);
        louder.Play(clip, 2, 1, loop: false);
        var heard = ListenStereo(0.6f);
        var twice = new float[heard.Length];
        louder.Read(twice);

        // Confirms the premise: even the doubled sound stays below the ceiling, yet is loud enough
        // to mean something.
        Assert.InRange(Peak(twice), 0.4f, 0.89f);
        // Exact equality is fair here, because doubling a float changes only its exponent; any
        // bending of the wave would show.
        Assert.Equal(heard.Select(sample => 2 * sample), twice);
    }

    [Theory]
    [InlineData(0, 1, 2, 3)]
    [InlineData(5, 5, 5, 5)]
    public async Task CriesStartedTogetherShareTheLoudnessOfAboutOneAndEachIsStillHeard(params int[] monsters)
    {
        var cries = await Task.WhenAll(monsters.Select(async monster =>
        {
            var cry = AudioClip.Read($"Sounds/VoiceAct/Monster_{monster}_Dead.xml");
            await cry.Prepare();
            return cry;
        }));

        // Twenty milliseconds apart at the game's volume, one of them silenced or none: the mix is linear under the
        // ceiling, so the difference is what the silenced one adds.
        float[] Heard(int silenced = -1, int only = -1)
        {
            // A new mixer for each run, so that the runs differ only in who is silenced.
            var together = new Mixer();
            var heard = new List<float>();
            for (var i = 0; i < cries.Length; i++)
            {
                if (only < 0 || only == i)
                {
                    // The silenced cry is still played, at volume 0, so the crowd keeps its number
                    // and the others their shares. Leaving it out would change them and spoil the
                    // subtraction below.
                    together.Play(cries[i], i == silenced ? 0 : 0.5f, 1, loop: false);
                }

                // Reads up to the start of the next cry, or 1.5 s after the last one. Two values
                // make a frame, and only the left ones are kept.
                var gap = new float[2 * (i + 1 < cries.Length ? Frames(0.02) : Frames(1.5))];
                together.Read(gap);
                heard.AddRange(gap.Where((_, n) => n % 2 == 0));
            }

            return [.. heard];
        }

        var all = Heard();
        var alone = Enumerable.Range(0, cries.Length).Select(i => Loudest(Heard(only: i))).ToList();
        // The whole crowd may be at most 1 dB quieter and 2.5 dB louder than its loudest member
        // alone.
        Assert.InRange(Loudest(all), alone.Max() - 1, alone.Max() + 2.5);
        for (var i = 0; i < cries.Length; i++)
        {
            var without = Heard(silenced: i);
            var own = Loudest([.. all.Zip(without, (a, b) => a - b)]);
            // Within the crowd a cry loses between 3 and 12 dB against being played alone:
            // reduced, but not swallowed.
            Assert.InRange(own - alone[i], -12, -3);
        }
    }

    // Started in one read of the device, copies are one wave: sharing the loudness of one and a half voices, they come out
    // at sqrt(1.5) times one, 1.76 dB over it. A read or two apart (512 frames is one of the device's) their waves no
    // longer line up, and they may even cancel in part; still they are never quieter than one.
    [Theory]
    [InlineData("VoiceAct/Monster_5_Dead", 0)]
    [InlineData("VoiceAct/Monster_5_Dead", 512)]
    [InlineData("VoiceAct/Monster_5_Dead", 1024)]
    [InlineData("VoiceAct/Monster_0_Dead", 512)]
    [InlineData("Fx/Fx_Hit", 512)]
    [InlineData("发牌", 800)]
    public async Task CopiesOfOneClipTogetherAreNeverQuieterThanOne(string name, int apart)
    {
        var clip = AudioClip.Read($"Sounds/{name}.xml");
        await clip.Prepare();
        // Starts the copies the given number of frames apart by reading just that much between two
        // starts; with 0 frames they begin in the same read.
        float[] Heard(int copies)
        {
            var together = new Mixer();
            var heard = new List<float>();
            for (var i = 0; i < copies; i++)
            {
                together.Play(clip, 0.5f, 1, loop: false);
                var gap = new float[2 * (i + 1 < copies ? apart : Frames(1.5))];
                together.Read(gap);
                heard.AddRange(gap.Where((_, n) => n % 2 == 0));
            }

            return [.. heard];
        }

        var (one, four) = (Loudest(Heard(1)), Loudest(Heard(4)));
        // Copies started together must come within 0.1 dB of the 1.76 worked out above; those
        // started apart only have to lie between 0 and 6 dB over one.
        Assert.InRange(four - one, apart == 0 ? 1.66 : 0, apart == 0 ? 1.86 : 6);
    }

    [Fact]
    public async Task ACrowdsLoudnessHasNoStepAsItsCriesStartFartherApart()
    {
        var cries = await Task.WhenAll(new[] { 0, 1, 2, 3 }.Select(async monster =>
        {
            var cry = AudioClip.Read($"Sounds/VoiceAct/Monster_{monster}_Dead.xml");
            await cry.Prepare();
            return cry;
        }));
        double LoudestAt(int milliseconds)
        {
            var crowd = new Mixer();
            var heard = new List<float>();
            for (var i = 0; i < cries.Length; i++)
            {
                crowd.Play(cries[i], 0.5f, 1, loop: false);
                var gap = new float[2 * (i + 1 < cries.Length ? Frames(milliseconds / 1000.0) : Frames(1.5))];
                crowd.Read(gap);
                heard.AddRange(gap.Where((_, n) => n % 2 == 0));
            }

            return Loudest([.. heard]);
        }

        // Measures 41 spacings, from 0 to 200 ms in steps of 5, and then looks for the largest
        // change between neighbours. A sharing that switched off at some distance would show as a
        // jump.
        var levels = Enumerable.Range(0, 41).Select(step => LoudestAt(5 * step)).ToList();
        var steepest = levels.Zip(levels.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(steepest < 0.8, $"{steepest:0.00} dB between two spacings 5 ms apart: {string.Join(' ', levels.Select(level => level.ToString("0.0")))}");
    }

    /// <summary>
    /// The crowd gets the power of 1.5 voices. Four equal copies add as one wave, so each gets
    /// sqrt(1.5) / 4 = 0.306. Different clips of a family add in power, so four get sqrt(1.5 / 4) =
    /// 0.612 and two get sqrt(1.5 / 2) = 0.866.
    /// </summary>
    [Theory]
    [InlineData("together", new[] { 0, 0, 0, 0 }, new[] { "a", "a", "a", "a" }, 0.306f)]
    [InlineData("one family, together", new[] { 0, 0, 0, 0 }, new[] { "a1", "a2", "a3", "a4" }, 0.612f)]
    [InlineData("one family, two together", new[] { 0, 0 }, new[] { "a1", "a2" }, 0.866f)]
    [InlineData("as far apart as sharing goes", new[] { 0, 7680 }, new[] { "a", "a" }, 1)]
    [InlineData("alone", new[] { 0 }, new[] { "a" }, 1)]
    public void TheNewestOfACrowdIsLeftItsShare(string what, int[] starts, string[] clips, float share)
    {
        // The starts are listed in ascending order, so the last share belongs to the newest voice.
        var crowd = starts.Zip(clips, (start, clip) => new CrowdShare.Voice(clip, start)).ToArray();
        Assert.True(Math.Abs(share - CrowdShare.Of(crowd)[^1]) < 0.001f, what);
    }

    [Fact]
    public async Task CriesFarApartAreEachHeardWhole()
    {
        var cries = await Task.WhenAll(new[] { 0, 1 }.Select(async monster =>
        {
            var cry = AudioClip.Read($"Sounds/VoiceAct/Monster_{monster}_Dead.xml");
            await cry.Prepare();
            return cry;
        }));
        // Fills one buffer in two reads, so that the second cry starts exactly 0.2 s in, whether
        // or not the first is playing.
        float[] Heard(bool first, bool second)
        {
            var apart = new Mixer();
            var heard = new float[2 * Frames(2)];
            if (first)
            {
                apart.Play(cries[0], 0.5f, 1, loop: false);
            }

            apart.Read(heard.AsSpan(0, 2 * Frames(0.2)));
            if (second)
            {
                apart.Play(cries[1], 0.5f, 1, loop: false);
            }

            apart.Read(heard.AsSpan(2 * Frames(0.2)));
            return heard;
        }

        var sum = Heard(true, false).Zip(Heard(false, true), (a, b) => a + b);
        // If neither cry is turned down for the other, playing both equals the sum of playing each
        // alone, up to rounding.
        Assert.Equal(sum, Heard(true, true), (a, b) => Math.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public async Task MusicThatMadeRoomForNewerPiecesPlaysAgain()
    {
        var pieces = AssetStore.Files("BGM").Select(AudioClip.Read).Where(clip => clip.IsSeamless).Take(6).ToList();
        // Comes back to the first piece after five others, by which time its samples may have been
        // dropped and have to be made again.
        foreach (var piece in pieces.Append(pieces[0]))
        {
            var voice = mixer.Play(piece, volume: 1, pitch: 1, loop: true);
            // The voice is already playing and waits for these samples, so the listening below
            // must not begin before they are ready.
            await mixer.Prepare(piece, isAwaited: true);
            Assert.True(Peak(Listen(1)) > 0.01f, piece.Name);
            voice.Stop();
            Listen(0.1f);
        }
    }

    [Fact]
    public async Task APieceStillBeingMadeIsNotForgottenToMakeRoomForTheNext()
    {
        // Two pieces that outgrow the budget together, the second readied ahead while the first is still being made.
        var bars = string.Join(' ', Enumerable.Repeat("C", 33));
        var pieces = Enumerable.Range(0, 2).Select(_ => Load($"""
            <Score tempo="60" beats="4" loop="true">
              <Track name="drone" on="organ" level="0.5">1:4</Track>
              <Section chords="{bars}" with="drone"/>
            </Score>
            """)).ToList();
        // Guards the premise: if the pieces fitted the budget together, nothing would have to be
        // dropped and the test would prove nothing. The size is known before the samples are made.
        Assert.True(pieces.Sum(piece => piece.SampleBytes) > 48_000_000);

        var wanted = mixer.Prepare(pieces[0]);
        // Started without awaiting the first, so that the two overlap.
        var ahead = mixer.Prepare(pieces[1]);
        await Task.WhenAll(wanted, ahead);

        Assert.NotNull(pieces[0].Samples);
        mixer.Play(pieces[0], volume: 1, pitch: 1, loop: true);
        Assert.True(Peak(Listen(1)) > 0.01f);
    }

    [Fact]
    public async Task EveryEffectAndThreePiecesTogetherKeepTheSamplesWithinTheirBudget()
    {
        const long budget = 48_000_000;
        var pieces = AssetStore.Files("BGM").Select(AudioClip.Read).Where(clip => clip.IsSeamless).Take(3).ToList();

        // A piece readied ahead is not pushed out by a crowd of effects.
        await mixer.Prepare(pieces[0]);
        // The size of the one piece made so far. It must stay the same through the whole loop over
        // the effects.
        var ready = mixer.HeldBytes.Music;
        foreach (var effect in AssetStore.Files("Sounds").Select(AudioClip.Read))
        {
            await mixer.Prepare(effect);
            var (music, effects) = mixer.HeldBytes;
            Assert.Equal(ready, music);
            Assert.InRange(music + effects, 0, budget);
        }

        foreach (var piece in pieces)
        {
            var voice = mixer.Play(piece, volume: 1, pitch: 1, loop: true);
            // Awaited with the voice already playing, as when a screen asks for its music; the
            // total is then checked with the new piece in use.
            await mixer.Prepare(piece, isAwaited: true);
            Listen(0.1f);
            var (music, effects) = mixer.HeldBytes;
            Assert.InRange(music + effects, 0, budget);
            voice.Stop();

            // The device reads on, so the stopped piece fades and leaves, and is finished, no longer heard, before the
            // next is wanted: the two battle pieces together outgrow the budget, and no screen plays one straight after
            // the other.
            Listen(0.05f);
            await piece.Prepare();
        }

        // Staying within the budget by throwing out nearly every effect would not do: more than
        // 3,000,000 bytes of them must still be held.
        Assert.True(mixer.HeldBytes.Effects > budget / 16, "the effects keep next to nothing");
    }

    [Fact]
    public async Task PiecesForgottenToKeepWithinTheBudgetGiveTheirMemoryBackAtOnceButThePiecePlayingKeepsIt()
    {
        var pieces = AssetStore.Files("BGM").Select(AudioClip.Read).Where(clip => clip.IsSeamless).Take(4).ToList();
        Assert.True(pieces.Sum(piece => piece.SampleBytes) > 48_000_000);
        mixer.Play(pieces[0], volume: 1, pitch: 1, loop: true);
        await mixer.Prepare(pieces[0], isAwaited: true);
        // Keeps the buffer itself, because a piece that is forgotten lets go of its samples and
        // they could not be examined through it.
        var heard = pieces[0].Samples!;

        var readied = new List<SampleBuffer>();
        foreach (var piece in pieces.Skip(1))
        {
            await mixer.Prepare(piece);
            readied.Add(piece.Samples!);
        }

        // At the next frame they are counted within the budget: silent pieces made room for the later ones, and their
        // memory is the system's again without a collection.
        mixer.Tend();
        // Which buffers go is left open; only the newest and the one being played are named as
        // having to stay.
        Assert.Contains(readied, samples => samples.IsFreed);
        Assert.False(readied[^1].IsFreed, "the piece just readied");
        Assert.False(heard.IsFreed, "the piece playing");
        Assert.True(Peak(Listen(1)) > 0.01f);
    }

    [Theory]
    [InlineData(SoundStatic.GamePassBGMName)]
    [InlineData(SoundStatic.GameFailBGMName)]
    public async Task TheStingsStandInTheMiddle(string name)
    {
        var sting = AudioClip.Read($"BGM/{name}.xml");
        await sting.Prepare();
        mixer.Play(sting, volume: 1, pitch: 1, loop: false);
        SkipLatency();
        var (left, right) = ListenApart(sting.Length);

        // The average levels of the two sides may differ by at most 0.3 dB over the whole sting.
        Assert.InRange(Level(left) - Level(right), -0.3, 0.3);
    }

    // Most of a run is spent in battle, so its music must go a long way before it comes round again.
    [Theory]
    [InlineData(SoundStatic.NormalBattleBGMName, 150)]
    [InlineData(SoundStatic.BossBatlleBGMName, 120)]
    public void BattleMusicGoesALongWayBeforeItRepeats(string name, float seconds)
    {
        // Only read, not prepared: length and looping are known without making minutes of samples.
        var piece = AudioClip.Read($"BGM/{name}.xml");

        Assert.True(piece.IsSeamless, name);
        Assert.InRange(piece.Length, seconds, float.PositiveInfinity);
    }

    /// <summary>
    /// Cuts off any fraction of a frame. The result indexes a single channel; a stereo buffer needs
    /// twice as many values.
    /// </summary>
    private static int Frames(double seconds) => (int)(seconds * Mixer.SampleRate);

    /// <summary>The root mean square of the loudest 400 ms, in dB below full scale.</summary>
    private static double Loudest(float[] samples) => Enumerable.Range(0, Math.Max(1, (samples.Length - Frames(0.4)) / Frames(0.05)))
        .Max(step => Level(samples[(step * Frames(0.05))..Math.Min(samples.Length, step * Frames(0.05) + Frames(0.4))]));

    /// <summary>The root mean square in dB below full scale.</summary>
    private static double Level(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample) + 1e-20);

    /// <summary>
    /// Gives 1 for equal waves, whatever their loudness, and near 0 for unrelated ones. The second
    /// array must be at least as long as the first, and silence in either gives NaN, which fails
    /// any comparison.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        double both = 0, onlyA = 0, onlyB = 0;
        for (var i = 0; i < a.Length; i++)
        {
            (both, onlyA, onlyB) = (both + a[i] * b[i], onlyA + a[i] * a[i], onlyB + b[i] * b[i]);
        }

        return both / Math.Sqrt(onlyA * onlyB);
    }

    /// <summary>
    /// Looks at both directions, since a wave can reach further below zero than above it. An empty
    /// array throws.
    /// </summary>
    private static float Peak(float[] samples) => Math.Max(samples.Max(), -samples.Min());

    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// Sums the samples turned against one frequency, a single term of a Fourier transform. The sum
    /// grows with the number of samples, so only results from the same recording can be compared.
    /// </summary>
    private static double Strength(float[] samples, double hertz) => samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Mixer.SampleRate))
        .Aggregate(Complex.Add).Magnitude;

    private AudioClip Load(string text)
    {
        // Reuses one file name, so a later call overwrites the earlier text; the test of faulty
        // files also expects this name in the message.
        var path = Path.Combine(folder.FullName, "Clip.xml");
        File.WriteAllText(path, text);
        return AudioClip.Load(path);
    }

    private async Task<AudioClip> Prepared(string text)
    {
        var clip = Load(text);
        await clip.Prepare();
        return clip;
    }

    /// <summary>The level of each note of a line played on a steady organ, one a second, with no room.</summary>
    private async Task<double[]> NoteLevels(string line, int notes)
    {
        // As many one-beat bars as there are notes to measure; a shorter line is repeated to fill
        // them.
        var clip = await Prepared($"""
            <Score tempo="60" beats="1" reverb="0">
              <Track name="organ" on="organ">{line}</Track>
              <Section chords="{string.Join(' ', Enumerable.Repeat("C", notes))}" with="organ"/>
            </Score>
            """);
        mixer.Play(clip, 1, 1, loop: false);
        SkipLatency();
        var heard = Listen(notes);
        // Takes each one-second note from 0.3 to 0.8 s, which leaves out its attack and its
        // release.
        return [.. Enumerable.Range(0, notes).Select(n => Level(heard[Frames(n + 0.3)..Frames(n + 0.8)]))];
    }

    /// <summary>The left and the right channel of the mixer's next seconds.</summary>
    private (float[] Left, float[] Right) ListenApart(float seconds)
    {
        // One read split in two: even places are left, odd ones right. Listening twice instead
        // would give two different stretches of time.
        var stereo = ListenStereo(seconds);
        return ([.. stereo.Where((_, i) => i % 2 == 0)], [.. stereo.Where((_, i) => i % 2 == 1)]);
    }

    /// <summary>Lets the frames go by that the mixer holds back, so that what is heard next lines up with the clip.</summary>
    private void SkipLatency() => mixer.Read(new float[2 * mixer.Latency]);

    /// <summary>The left channel of the mixer's next seconds.</summary>
    private float[] Listen(float seconds) => [.. ListenStereo(seconds).Where((_, i) => i % 2 == 0)];

    private float[] ListenStereo(float seconds)
    {
        // Rounds to whole frames before doubling, so the buffer never ends in half a frame.
        var stereo = new float[2 * (int)(seconds * Mixer.SampleRate)];
        mixer.Read(stereo);
        return stereo;
    }
}
