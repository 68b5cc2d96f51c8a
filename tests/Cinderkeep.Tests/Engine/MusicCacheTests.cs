using System.Collections.Concurrent;
using System.Globalization;

namespace Cinderkeep.Tests;

/// <summary>
/// Music made once is kept on disk and read back as it is heard: what is read back is what was made, a changed score or
/// synthesiser never plays what was kept for the old one, a damaged file is never heard, and a disk that takes nothing
/// leaves the music as it was.
/// </summary>
public sealed class MusicCacheTests : IDisposable
{
    private const string Tune = """
        <Score tempo="150" beats="4" loop="true" room="1.2">
          <Track name="strings" on="pad" level="0.5" width="0.3">1+3+5:4</Track>
          <Track name="tune" on="flute"/>
          <Section chords="C Am F G C Am F G" with="strings">
            <Play track="tune">C5 D5 E5 G5 A5 G5 E5 D5 C5:2 E5:2 G5:4</Play>
          </Section>
        </Score>
        """;

    // A plain tune of 32 seconds, long enough to count as music, made of whole stretches.
    private const string Long = """
        <Score tempo="120" beats="4" loop="true">
          <Track name="tune" on="flute"/>
          <Section chords="C G C G C G C G C G C G C G C G"><Play track="tune">C5:2 E5 G5 E5</Play></Section>
        </Score>
        """;

    private const string Effect = """<Sound><Tone length="0.5" pitch="440" shape="1 1"/></Sound>""";

    private readonly DirectoryInfo scores = Directory.CreateTempSubdirectory();
    private readonly DirectoryInfo kept = Directory.CreateTempSubdirectory();
    private readonly byte[] synthesiser = MusicCache.Synthesiser;
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly Mixer mixer = new();

    public MusicCacheTests()
    {
        MusicCache.Folder = kept.FullName;
        Log.MessageReceivedThreaded += Logged;
    }

    public void Dispose()
    {
        Log.MessageReceivedThreaded -= Logged;
        (MusicCache.Folder, MusicCache.Synthesiser, MusicCache.Writing, MusicMaker.Taken) = (null, synthesiser, null, null);
        scores.Delete(recursive: true);
        kept.Delete(recursive: true);
    }

    [Fact]
    public async Task APieceMadeOnceIsReadBackFrameForFrameAndHeardAsItWasMade()
    {
        var (samples, ring) = await Made(Measured(Tune), "Tune");
        var file = Assert.Single(KeptFiles());
        var written = File.GetLastWriteTimeUtc(file);

        var again = await Made(Measured(Tune), "Tune");
        Assert.Equal(samples, again.Samples);
        Assert.Equal(ring, again.Ring);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
        Assert.Empty(warnings);

        // And through the device, as a player hears it, read only as far ahead as it is heard.
        const float volume = 0.05f;
        var piece = Load(Measured(Tune), "Heard");
        var voice = mixer.Play(piece, volume, pitch: 1, loop: false);
        await mixer.Prepare(piece, isAwaited: true);
        var heard = Heard(piece, frames: samples.Length / 2);
        voice.Stop();
        Assert.InRange(heard.Length, samples.Length, int.MaxValue);
        var worst = Enumerable.Range(0, samples.Length).Max(i => Math.Abs(heard[i] - samples[i] * volume / short.MaxValue));
        Assert.InRange(worst, 0, 1e-5f);
    }

    [Fact]
    public async Task WhatIsKeptOnDiskIsWhatIsHeard()
    {
        // The kept piece replaced by a plain tone of the same length: a clip that plays the tone read it back, and did not
        // make the piece again.
        var score = Measured(Tune);
        var (samples, ring) = await Made(score, "Tune");
        KeepInstead(score, samples.Length, ring.Length, level: 1234);

        var (read, readRing) = await Made(score, "Tune");
        Assert.All(read, sample => Assert.Equal(1234, sample));
        Assert.All(readRing, sample => Assert.Equal(1234, sample));
    }

    [Fact]
    public async Task AKeptPieceReadToTheEndOfItsSamplesReadsWhatRingsPastItTooAndLeavesTheMakerFree()
    {
        // A piece of whole stretches, read back while it is heard from far behind: its samples come to an end exactly as
        // far ahead of the player as the lead, with all that rings past its end still to read. A voice stops telling the
        // maker where it is once the samples are whole, so that ring must be read without waiting for the player.
        var score = Measured(Tune.Replace("tempo=\"150\"", "tempo=\"120\"", StringComparison.Ordinal));
        var (samples, ring) = await Made(score, "Even");
        var frames = samples.Length / 2;
        Assert.Equal(0, frames % ScoreRendering.StretchFrames);
        Assert.NotEmpty(ring);

        var piece = Load(score, "Even");
        await mixer.Prepare(piece, isAwaited: true);
        var making = piece.Making!;
        piece.Played(frames - (int)(MusicMaker.Lead.TotalSeconds * Signal.Rate));
        Assert.True(await Task.WhenAny(making.Whole, Task.Delay(TimeSpan.FromSeconds(60))) == making.Whole, "what rings past the end was never read");
        Assert.Equal(samples, piece.Samples!.ToArray());
        Assert.Equal(ring, piece.Ring!.ToArray());

        // And a piece only likely to be wanted is made after it.
        var (other, _) = await Made(score.Replace("G5:4", "A5:4", StringComparison.Ordinal), "Other");
        Assert.NotEmpty(other);
        piece.Forget();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task APieceAwaitedAndPassedOverBeforeItIsHeardSettlesAndHoldsUpNeitherTheReadiedNorTheBudget(bool onDisk)
    {
        // Nine pieces of 32 seconds, more than the budget holds together: alike in sound, but each a score of its own, so
        // that each is kept on disk under a key of its own.
        var score = Measured(Long);
        var texts = Enumerable.Range(0, 9).Select(i => score.Replace("<Track", $"<!-- {i} --><Track", StringComparison.Ordinal)).ToArray();
        var first = Load(texts[0], "Piece0");
        await first.Prepare().WaitAsync(TimeSpan.FromSeconds(60));
        var (samples, ring) = (first.Samples!.ToArray(), first.Ring!.ToArray());
        first.Forget();
        if (onDisk)
        {
            foreach (var text in texts[1..])
            {
                KeepAs(text, samples, ring);
            }

            Assert.Equal(9, KeptFiles().Length);
        }
        else
        {
            MusicCache.Folder = null;
        }

        var pieces = texts.Select((text, i) => Load(text, $"Piece{i}")).ToArray();
        var (passedOver, played, readied) = (pieces[0], pieces[1], pieces[2..]);

        // A screen's piece is asked for, then another's before the first is heard: the last asked for is the one played,
        // and heard through.
        await mixer.Prepare(passedOver, isAwaited: true).WaitAsync(TimeSpan.FromSeconds(60));
        var passedOverMaking = passedOver.Making!;
        var voice = mixer.Play(played, volume: 0.05f, pitch: 1, loop: false);
        await mixer.Prepare(played, isAwaited: true).WaitAsync(TimeSpan.FromSeconds(60));
        Heard(played, frames: samples.Length / 2);
        voice.Stop();

        // Pieces readied after it are begun, one read back from disk only as far as its first stretch, so that it starts
        // at once, and no further while no one hears it.
        var ready = readied.Select(piece => (Playable: mixer.Prepare(piece), Making: piece.Making!)).ToArray();
        var begun = Task.WhenAll(ready.Select(piece => piece.Playable));
        Assert.True(await Task.WhenAny(begun, Task.Delay(TimeSpan.FromSeconds(60))) == begun, "the pieces readied were never begun");
        Assert.All(readied, piece => Assert.InRange(piece.HeardFrames, onDisk ? ScoreRendering.StretchFrames : 1,
            onDisk ? ScoreRendering.StretchFrames : int.MaxValue));
        if (!onDisk)
        {
            await Task.WhenAll(ready.Select(piece => piece.Making.Whole)).WaitAsync(TimeSpan.FromSeconds(120));
        }

        // The piece passed over is made, or, read back from disk, given up to keep within the budget as the next frame
        // counts the pieces readied.
        mixer.Tend();
        Assert.True(await Task.WhenAny(passedOverMaking.Whole, Task.Delay(TimeSpan.FromSeconds(60))) == passedOverMaking.Whole,
            "the piece passed over never settled");

        // And within the budget, an effect is kept beside the next.
        var (click, clack) = (Load(Effect, "Click"), Load(Effect.Replace("440", "660", StringComparison.Ordinal), "Clack"));
        await mixer.Prepare(click);
        await mixer.Prepare(clack);
        Assert.NotNull(click.Samples);
        var (music, effects) = mixer.HeldBytes;
        Assert.InRange(music + effects, 1, 48_000_000);
        Assert.Empty(warnings);
    }

    public static TheoryData<string> Changes => ["score", "synthesiser"];

    [Theory]
    [MemberData(nameof(Changes))]
    public async Task AChangedScoreOrSynthesiserIsMadeAfreshAndNeverPlaysWhatWasKeptForTheOld(string change)
    {
        var score = Measured(Tune);
        var (samples, ring) = await Made(score, "Tune");
        KeepInstead(score, samples.Length, ring.Length, level: 1234);
        var old = Assert.Single(KeptFiles());

        var changed = score;
        if (change == "score")
        {
            changed = score.Replace("G5:4", "A5:4", StringComparison.Ordinal);
        }
        else
        {
            MusicCache.Synthesiser = [.. synthesiser, 1];
        }

        var (made, _) = await Made(changed, "Tune");
        Assert.Contains(made, sample => sample != 1234);
        Assert.InRange(made.Max(sample => Math.Abs((int)sample)), 3000, short.MaxValue);
        Assert.Equal(2, KeptFiles().Length);
        if (change == "synthesiser")
        {
            Assert.Equal(samples, made);

            // What the old synthesiser kept is never read again: the next game to write deletes it.
            MusicCache.Folder = kept.FullName;
            await Made(score.Replace("G5:4", "A5:4", StringComparison.Ordinal), "Other");
            Assert.DoesNotContain(old, KeptFiles());
            Assert.Equal(2, KeptFiles().Length);
        }
    }

    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a sample flipped", path => Flip(path, at: new FileInfo(path).Length / 2) },
        { "a header byte flipped", path => Flip(path, at: 20) },
        { "the last bytes lost", path => Cut(path, new FileInfo(path).Length - 1000) },
        { "only the header left", path => Cut(path, 80) },
        { "emptied", path => Cut(path, 0) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task AKeptPieceDamagedOrCutShortIsFoundBeforeAFrameIsHeardAndMadeAgain(string damage, Action<string> harm)
    {
        var score = Measured(Tune);
        var (samples, ring) = await Made(score, "Tune");
        var file = Assert.Single(KeptFiles());
        var sound = File.ReadAllBytes(file);
        harm(file);

        var (made, madeRing) = await Made(score, "Tune");
        Assert.Equal(samples, made);
        Assert.Equal(ring, madeRing);
        Assert.Contains(warnings, warning => warning.Contains("Tune", StringComparison.Ordinal) && warning.Contains("made again", StringComparison.Ordinal));
        Assert.True(sound.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(KeptFiles()))), $"kept again whole after {damage}");
    }

    public static TheoryData<string, Action<string>> LaterHarms => new()
    {
        { "overwritten in place", path => Overwrite(path, at: MusicCache.HeaderBytes + 3L * 4 * ScoreRendering.StretchFrames, count: 50_000) },
        { "what rings past the end overwritten", path => Overwrite(path, at: new FileInfo(path).Length - 4000, count: 1000) },
        { "cut short in place", path => Cut(path, MusicCache.HeaderBytes + 3L * 4 * ScoreRendering.StretchFrames + 100) },
    };

    [Theory]
    [MemberData(nameof(LaterHarms))]
    public async Task AKeptPieceHarmedAfterItWasCheckedPlaysOnlyWhatWasCheckedAndIsMadeAgain(string harm, Action<string> harmed)
    {
        // The piece is read a stretch at a time; the file is harmed once its first stretch can be heard, so that the
        // check has found it sound.
        var score = Measured(Tune);
        var (samples, ring) = await Made(score, "Tune");
        var file = Assert.Single(KeptFiles());
        var sound = File.ReadAllBytes(file);
        var piece = Load(score, "Tune");
        var isHarmed = 0;
        MusicMaker.Taken = making =>
        {
            if (making.Clip == piece && piece.HeardFrames > 0 && Interlocked.Exchange(ref isHarmed, 1) == 0)
            {
                harmed(file);
            }
        };

        await piece.Prepare().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(1, isHarmed);
        Assert.Equal(samples, piece.Samples!.ToArray());
        Assert.Equal(ring, piece.Ring!.ToArray());
        piece.Forget();
        Assert.Single(warnings, warning => warning.Contains("Tune kept on disk", StringComparison.Ordinal) && warning.Contains("made again", StringComparison.Ordinal));
        Assert.True(sound.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(KeptFiles()))), $"kept again whole after {harm}");
    }

    [Fact]
    public async Task PartFilesThatNoGameWritesAreClearedBeforeTheFirstPieceIsWritten()
    {
        // Left by a game killed as it wrote; still being written by another game, which holds it as every writer does;
        // just made by a writer that has yet to take hold of it; and one hours old, whoever holds it.
        var now = DateTime.UtcNow;
        var killed = Part("killed", now.AddMinutes(-10));
        var written = Part("written", now.AddMinutes(-10));
        var fresh = Part("fresh", now);
        var forgotten = Part("forgotten", now.AddHours(-7));
        using (new FileStream(written, FileMode.Open, FileAccess.Write, FileShare.None))
        using (new FileStream(forgotten, FileMode.Open, FileAccess.Write, FileShare.None))
        {
            await Made(Measured(Tune), "Tune");
        }

        Assert.False(File.Exists(killed), "a part file left by a game killed as it wrote is cleared");
        Assert.False(File.Exists(forgotten), "a part file hours old is cleared");
        Assert.True(File.Exists(written), "a part file that another game writes is kept");
        Assert.True(File.Exists(fresh), "a part file just made is kept");
        Assert.Single(KeptFiles());
        Assert.Empty(warnings);

        string Part(string name, DateTime touched)
        {
            var path = Path.Combine(kept.FullName, $"0123abcd-{new string('0', 64)}.piece.{name}.part");
            File.WriteAllBytes(path, new byte[4000]);
            File.SetLastWriteTimeUtc(path, touched);
            return path;
        }
    }

    public static TheoryData<string> Disks => ["a folder that cannot be made", "a full disk"];

    [Theory]
    [MemberData(nameof(Disks))]
    public async Task WhereNothingCanBeWrittenMusicIsMadeAsItPlaysAndTheLogSaysSoOnce(string disk)
    {
        var score = Measured(Tune);
        MusicCache.Folder = null;
        var (samples, ring) = await Made(score, "Uncached");
        if (disk == "a full disk")
        {
            MusicCache.Folder = kept.FullName;
            MusicCache.Writing = _ => throw new IOException("No space left on device");
        }
        else
        {
            var blocking = Path.Combine(kept.FullName, "a file");
            File.WriteAllText(blocking, "");
            MusicCache.Folder = Path.Combine(blocking, "music");
        }

        var first = await Made(score, "Tune");
        var second = await Made(score.Replace("G5:4", "A5:4", StringComparison.Ordinal), "Other");
        Assert.Equal(samples, first.Samples);
        Assert.Equal(ring, first.Ring);
        Assert.InRange(second.Samples.Max(sample => Math.Abs((int)sample)), 3000, short.MaxValue);
        Assert.Single(warnings, warning => warning.Contains("cannot be kept on disk", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(kept.FullName, "*.part", SearchOption.AllDirectories));
    }

    private static void Flip(string path, long at)
    {
        using var file = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        file.Position = at;
        var old = file.ReadByte();
        file.Position = at;
        file.WriteByte((byte)(old ^ 0x10));
    }

    private static void Overwrite(string path, long at, int count)
    {
        using var file = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        file.Position = at;
        file.Write(Enumerable.Repeat((byte)0x55, count).ToArray());
    }

    private static void Cut(string path, long length)
    {
        using var file = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        file.SetLength(length);
    }

    private void Logged(string message, string trace, LogType type)
    {
        if (type == LogType.Warning)
        {
            warnings.Enqueue(message);
        }
    }

    private string[] KeptFiles() => Directory.GetFiles(kept.FullName, "*.piece");

    /// <summary>The piece made, or read back, by a clip of its own, whole: its samples and its ring.</summary>
    private async Task<(short[] Samples, short[] Ring)> Made(string score, string name)
    {
        var piece = Load(score, name);
        await piece.Prepare().WaitAsync(TimeSpan.FromSeconds(60));
        var made = (piece.Samples!.ToArray(), piece.Ring?.ToArray() ?? []);
        piece.Forget();
        return made;
    }

    /// <summary>Keeps a plain level in place of the piece, as the game itself keeps one.</summary>
    private void KeepInstead(string score, int samples, int ring, short level)
    {
        var key = Load(score, "Forged").Key!;
        using var body = new SampleBuffer(samples);
        using var tail = new SampleBuffer(ring);
        body.Span.Fill(level);
        tail.Span.Fill(level);
        MusicCache.Keep("Forged", key, body, tail);
    }

    /// <summary>Keeps these samples as the piece of this score, as the game keeps one it has made.</summary>
    private void KeepAs(string score, short[] samples, short[] ring)
    {
        var piece = Load(score, "Kept");
        using var body = new SampleBuffer(samples.Length);
        using var tail = new SampleBuffer(ring.Length);
        samples.CopyTo(body.Span);
        ring.CopyTo(tail.Span);
        MusicCache.Keep(piece.Name, piece.Key!, body, tail);
    }

    /// <summary>
    /// The device's output, read far faster than it plays, until the piece is whole and some more: where the device caught
    /// up with the reading, the rest of what it asked for is silent, and left out here.
    /// </summary>
    private float[] Heard(AudioClip piece, int frames)
    {
        const int chunk = 4096;
        List<float> heard = [];
        var read = new float[2 * chunk];
        for (var more = frames + chunk; more > 0; more -= piece.IsWhole ? chunk : 0)
        {
            mixer.Read(read);
            heard.AddRange(read);
        }

        return [.. heard.Skip(2 * mixer.Latency).Chunk(2 * chunk)
            .SelectMany(part => part[..(part.AsSpan().LastIndexOfAnyExcept(0f) + 1)])];
    }

    private AudioClip Load(string text, string name)
    {
        var path = Path.Combine(scores.FullName, name + ".xml");
        File.WriteAllText(path, text);
        return AudioClip.Load(path);
    }

    /// <summary>The score with the figures of its loudness in it, as every shipped piece has them.</summary>
    private string Measured(string text)
    {
        var (loudness, peak) = Load(text, "Measure").Measure();
        return text.Replace("<Score ", string.Create(CultureInfo.InvariantCulture, $"<Score measured=\"{loudness:0.00} {peak:0.00}\" "), StringComparison.Ordinal);
    }
}
