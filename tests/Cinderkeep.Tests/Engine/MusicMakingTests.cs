using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;

namespace Cinderkeep.Tests;

/// <summary>Music is made a stretch at a time and heard from its first seconds; it must come out as if made at once.</summary>
public sealed class MusicMakingTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Mixer mixer = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieceMadeAStretchAtATimeComesOutAsIfMadeAtOnce(bool loop)
    {
        var score = ManyNotes(loop, bars: 16);
        using var atOnce = score.Render();
        var (samples, ring) = Made(score);
        using (samples)
        using (ring)
        {
            // What rings past a loop's end, folded over its start when made at once, is heard over the start of every pass
            // after the first; the piece as a whole is measured without it, which moves its level by a hair at most.
            var ringing = ring?.ToArray() ?? [];
            var streamed = samples.ToArray();
            var worst = atOnce.ToArray().Select((sample, i) => Math.Abs(sample - streamed[i] - (i < ringing.Length ? ringing[i] : 0))).Max();
            Assert.InRange(worst, 0, loop ? 40 : 2);
            Assert.True(ringing.Length == 0 || ringing.Max(sample => Math.Abs((int)sample)) > 300, "the loop's end rings over its start");
        }
    }

    [Fact]
    public void APieceMadeInForksComesOutAsMadeInOneRenderingAndLeavesNothingHeld()
    {
        // Each stretch made in a fork of the rendering as it stands, as the thread that yields to the frames makes them;
        // and now and then a fork dropped, as one overtaken is.
        var score = ManyNotes(loop: true, bars: 16);
        var (once, onceRing) = Made(score);
        var tally = SampleBuffer.MadeOnThisThread;
        var before = tally.Held;
        var (samples, ring) = (new SampleBuffer(once.Length), new SampleBuffer(onceRing!.Length));
        var standing = new ScoreRendering(score, samples, ring);
        for (var stretch = 0; !standing.IsDone; stretch++)
        {
            if (stretch % 3 == 1)
            {
                var dropped = standing.Fork();
                dropped.Supersede();
                dropped.MakeStretch();
                dropped.Dispose();
            }

            var fork = standing.Fork();
            fork.MakeStretch();
            standing.Dispose();
            standing = fork;
        }

        Assert.Equal(once.ToArray(), samples.ToArray());
        Assert.Equal(onceRing.ToArray(), ring.ToArray());
        standing.Dispose();
        samples.Dispose();
        ring.Dispose();
        Assert.Equal(before, tally.Held);
        once.Dispose();
        onceRing.Dispose();
    }

    [LinuxFact("the system to tell which pages it holds")]
    public void AForkOfARenderingHoldsInMemoryOnlyAsFarAsItsNotesReach()
    {
        // The window is as long as a stretch, the longest note held and the longest ring; a fork is made after a stretch,
        // once the window has slid on by it, so that nothing in it reaches further than the longest sound of a note.
        var score = ManyNotes(loop: false, bars: 8);
        int longest;
        using (Scratch.Open())
        {
            longest = score.Schedule().Sounds.Max(sound => sound.Play().Length);
        }

        var reach = 3 * (sizeof(float) * (long)longest + Environment.SystemPageSize);
        using var samples = new SampleBuffer(2 * ScoreRendering.FramesOf(score));
        var standing = new ScoreRendering(score, samples, ring: null);
        var held = new List<long>();
        while (!standing.IsDone)
        {
            var fork = standing.Fork();
            held.Add(fork.WindowResidentBytes);
            fork.MakeStretch();
            standing.Dispose();
            standing = fork;
        }

        standing.Dispose();
        Assert.All(held, bytes => Assert.InRange(bytes, 0, reach));
        Assert.Contains(held, bytes => bytes > 0);
    }

    [Fact]
    public void MakingAPieceTakesTheSameWorkingMemoryHoweverLongItIs()
    {
        long WorkingMemory(int bars)
        {
            var score = ManyNotes(loop: true, bars);
            Made(score).Samples.Dispose();
            var tally = SampleBuffer.MadeOnThisThread;
            var before = tally.Held;
            tally.StartOver();
            var (samples, ring) = Made(score);
            var most = tally.Most - before - samples.Length * sizeof(short) - ring!.Length * sizeof(short);
            samples.Dispose();
            ring.Dispose();
            return most;
        }

        // At most, a window of a few seconds that slides along the piece, and the notes that sound again within their
        // budget of 8 MB: no more for a piece four times as long.
        var (short_, long_) = (WorkingMemory(16), WorkingMemory(64));
        Assert.InRange(long_, short_ * 0.8, short_ * 1.2);
        Assert.InRange(short_, 1, 20_000_000);
    }

    [Fact]
    public async Task APieceWhoseFileDoesNotSayHowLoudItIsIsMeasuredFirstAndComesOutAsIfItSaid()
    {
        var unmeasured = Load(ManyNotesText(loop: false, bars: 8), "Unmeasured");
        await unmeasured.Prepare();
        var (loudness, peak) = unmeasured.Measure();
        var measured = Load(ManyNotesText(loop: false, bars: 8).Replace("<Score ",
            string.Create(CultureInfo.InvariantCulture, $"<Score measured=\"{loudness:0.00} {peak:0.00}\" "), StringComparison.Ordinal), "Measured");
        await measured.Prepare();

        // The figures in a file are rounded to a hundredth of a dB: a thousandth of full scale at most.
        var (first, second) = (unmeasured.Samples!.ToArray(), measured.Samples!.ToArray());
        Assert.InRange(first.Zip(second, (a, b) => Math.Abs(a - b)).Max(), 0, 33);
        Assert.InRange(first.Max(sample => Math.Abs((int)sample)), 3000, short.MaxValue);
    }

    [Fact]
    public async Task EveryShippedPieceSaysHowLoudItIs()
    {
        var pieces = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "BGM"), "*.xml");
        var found = await Task.WhenAll(pieces.Select(path => Task.Run(() => (path, Figures: AudioClip.Load(path).Measure()))));

        Assert.All(found, piece =>
        {
            var stated = XElement.Load(piece.path).Attribute("measured")?.Value ?? "";
            var (loudness, peak) = piece.Figures;
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{loudness:0.00} {peak:0.00}"), stated);
        });
    }

    [Fact]
    public async Task APieceIsHeardWhileItIsMadeAndWaitsWhereItIsOvertakenWithoutLosingAFrame()
    {
        var piece = AudioClip.Read($"BGM/{SoundStatic.NormalBattleBGMName}.xml");
        const float volume = 0.05f;
        var voice = mixer.Play(piece, volume, pitch: 1, loop: false);
        await mixer.Prepare(piece);
        Assert.False(piece.IsWhole, "heard from its first stretch, not once made");

        // The device is read far faster than it plays, so it keeps catching up with the making, until it is made.
        const int chunk = 4096;
        List<float> heard = [];
        var more = Frames(40);
        for (var read = new float[2 * chunk]; more > 0; more -= piece.IsWhole ? chunk : 0)
        {
            mixer.Read(read);
            heard.AddRange(read);
        }

        voice.Stop();

        // The limiter holds the sound back by a fixed delay. Past it, where the piece was overtaken, the rest of what the
        // device asked for is silent; the rest is the piece, frame for frame, at the volume asked for.
        var played = heard.Skip(2 * mixer.Latency).Chunk(2 * chunk).ToList();
        var waits = played.Count(part => part.Length == 2 * chunk && part[^1] == 0 && part[^2] == 0);
        var joined = played.SelectMany(part => part[..(part.AsSpan().LastIndexOfAnyExcept(0f) + 1)]).ToArray();
        var samples = piece.Samples!.ToArray();
        var worst = Enumerable.Range(0, Math.Min(joined.Length, 2 * Frames(40)))
            .Max(i => Math.Abs(joined[i] - samples[i] * volume / short.MaxValue));

        Assert.True(waits > 0, "the making was never overtaken");
        Assert.InRange(joined.Length, 2 * Frames(40), int.MaxValue);
        Assert.InRange(worst, 0, 1e-5f);
    }

    [Fact]
    public async Task APieceBeingHeardIsMadeToTheEndThoughItsPlayerStaysAtTheStart()
    {
        // Past its lead, the piece is made on the thread that yields to the frames: it must still come to its end.
        var piece = AudioClip.Read($"BGM/{SoundStatic.BossBatlleBGMName}.xml");
        var voice = mixer.Play(piece, volume: 0.05f, pitch: 1, loop: true);
        await mixer.Prepare(piece, isAwaited: true);

        var whole = piece.Prepare();
        Assert.Same(whole, await Task.WhenAny(whole, Task.Delay(TimeSpan.FromSeconds(60))));
        Assert.True(piece.IsWhole);
        voice.Stop();
    }

    [Theory]
    [InlineData($"BGM/{SoundStatic.BossBatlleBGMName}.xml")]
    [InlineData("Sounds/卡牌拾取.xml")]
    public async Task APieceLeftWhileItIsMadeIsGivenUpAtTheNextSoundAndIsMadeAgainWhenWanted(string nextFile)
    {
        var left = AudioClip.Read($"BGM/{SoundStatic.NormalBattleBGMName}.xml");
        var voice = mixer.Play(left, volume: 0.05f, pitch: 1, loop: true);
        await mixer.Prepare(left, isAwaited: true);
        var samples = left.Samples!;
        voice.Stop();
        var read = new float[2 * 4096];
        for (var i = 0; i < 20; i++)
        {
            mixer.Read(read);
        }

        // The next sound, whether the next screen's piece, which does not fit beside it, or a card's click, which does:
        // the piece left, though not yet whole, is given up at once rather than made on for no one.
        Assert.False(left.IsWhole);
        var next = AudioClip.Read(nextFile);
        mixer.Play(next, volume: 0.05f, pitch: 1, loop: next.IsMusic);
        await mixer.Prepare(next, isAwaited: true);
        Assert.Null(left.Samples);
        for (var wait = Stopwatch.StartNew(); !samples.IsFreed && wait.Elapsed < TimeSpan.FromSeconds(20);)
        {
            await Task.Delay(10);
        }

        Assert.True(samples.IsFreed, "the samples of the piece given up");
        mixer.Play(left, volume: 0.05f, pitch: 1, loop: true);
        await mixer.Prepare(left, isAwaited: true);
        Assert.NotNull(left.Samples);
        Assert.InRange(left.HeardFrames, 1, int.MaxValue);
    }

    [Fact]
    public async Task APieceThatSomeoneWaitsForIsMadeBeforeOneThatIsOnlyLikelyToBeWanted()
    {
        var likely = AudioClip.Read($"BGM/{SoundStatic.BossBatlleBGMName}.xml");
        var awaited = AudioClip.Read($"BGM/{SoundStatic.ShopBGMName}.xml");
        var ahead = mixer.Prepare(likely);
        var wanted = mixer.Prepare(awaited, isAwaited: true);

        await wanted;
        Assert.False(likely.Prepare().IsCompleted, "the likely piece was made first");
        await ahead;
        await likely.Prepare();
        Assert.True(likely.IsWhole);
    }

    [Fact]
    public async Task APieceAskedForFromSeveralThreadsAsItIsBegunIsMadeEveryTime()
    {
        // A screen awaits a piece at the moment that the maker begins it, or that the opening asks for it too: neither may
        // wait on the other.
        var text = """
            <Score tempo="120" beats="4">
              <Track name="tune" on="flute"/>
              <Section chords="C"><Play track="tune">C5:4</Play></Section>
            </Score>
            """;
        var (loudness, peak) = Load(text, "Measure").Measure();
        text = text.Replace("<Score ", string.Create(CultureInfo.InvariantCulture, $"<Score measured=\"{loudness:0.00} {peak:0.00}\" "), StringComparison.Ordinal);
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var piece = Load(text, $"Piece{attempt}");
            using var together = new Barrier(2);
            var likely = Task.Run(() => { together.SignalAndWait(); return piece.Prepare(); });
            var awaited = Task.Run(() => { together.SignalAndWait(); return mixer.Prepare(piece, isAwaited: true); });
            var both = Task.WhenAll(likely, awaited);
            Assert.Same(both, await Task.WhenAny(both, Task.Delay(TimeSpan.FromSeconds(20))));
            piece.Forget();
        }
    }

    private static int Frames(double seconds) => (int)(seconds * Mixer.SampleRate);

    /// <summary>The piece made a stretch at a time, measured first if it has not been, as a file without figures is.</summary>
    private static (SampleBuffer Samples, SampleBuffer? Ring) Made(Score score)
    {
        using (var measuring = score.Measured is null ? new ScoreRendering(score, samples: null, ring: null) : null)
        {
            while (measuring is { IsDone: false })
            {
                measuring.MakeStretch();
            }

            score.Measured ??= measuring!.Found;
        }

        var samples = new SampleBuffer(2 * ScoreRendering.FramesOf(score));
        var ring = score.IsSeamless ? new SampleBuffer(2 * score.Overhang) : null;
        using var rendering = new ScoreRendering(score, samples, ring);
        while (!rendering.IsDone)
        {
            rendering.MakeStretch();
        }

        return (samples, ring);
    }

    private AudioClip Load(string text, string name)
    {
        var path = Path.Combine(folder.FullName, name + ".xml");
        File.WriteAllText(path, text);
        return AudioClip.Load(path);
    }

    private static Score ManyNotes(bool loop, int bars) => new(new SoundElement(XElement.Parse(ManyNotesText(loop, bars))));

    /// <summary>Bars of held chords, running arpeggios and a swelling tune: many notes, some seconds long.</summary>
    private static string ManyNotesText(bool loop, int bars) => $"""
        <Score tempo="120" beats="4" loop="{loop.ToString().ToLowerInvariant()}" room="1.5">
          <Track name="strings" on="pad" level="0.5" width="0.3">1+3+5:4</Track>
          <Track name="harp" on="harp" octave="4" reverb="0.4">1:.5 3 5 8 10 8 5 3</Track>
          <Track name="tune" on="flute"/>
          <Section chords="{string.Join(' ', Enumerable.Repeat("C Am F G Dm Em F G", bars / 8))}" with="strings harp">
            <Play track="tune">pp cresc C5 D5 E5 F5 G5 A5 B5 C6 B5 A5 G5 F5 E5 D5 C5 D5 ff</Play>
          </Section>
        </Score>
        """;
}
