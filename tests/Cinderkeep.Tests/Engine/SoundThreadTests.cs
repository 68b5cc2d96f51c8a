using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Cinderkeep.Desktop;
using SDL;
using static SDL.SDL3;

namespace Cinderkeep.Tests;

/// <summary>
/// The sound's threads, in the orders that a busy machine can put them in: each order is forced through the seams that
/// only tests use, so that what would happen once in a while happens every time.
/// </summary>
public sealed class SoundThreadTests : IDisposable
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(60);

    private const string Tone = """<Sound><Tone length="0.5" pitch="440" shape="1 1"/></Sound>""";

    // Just short of a piece of music, some 5.6 MB of samples.
    private const string Long29 = """<Sound><Tone length="29" pitch="220" shape="1 1"/></Sound>""";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Mixer mixer = new();
    private readonly List<(string Message, int Thread, bool UnderALock)> logged = [];
    private readonly ManualResetEventSlim go = new();
    private readonly ManualResetEventSlim otherTaken = new();

    public SoundThreadTests() => Log.MessageReceivedThreaded += Logged;

    public void Dispose()
    {
        // Whatever a test left waiting goes on before the next one starts.
        go.Set();
        (MusicMaker.Taken, AudioClip.Forgetting, Mixer.Preparing, MusicCache.Folder) = (null, null, null, null);
        Log.MessageReceivedThreaded -= Logged;
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task AClipForgottenAsAWorkerBeginsItsPieceIsLeftWithNothingOfThatMaking()
    {
        // The thread that yields to the frames is kept busy with another piece, so that the clip's is not begun yet.
        KeepTheCalmThreadBusy();
        var forgotten = Piece("Forgotten");
        _ = forgotten.Prepare();
        var making = forgotten.Making!;

        // The clip lets go of the making, and before the maker hears of it a worker begins the making and makes a stretch.
        AudioClip.Forgetting = clip =>
        {
            if (clip == forgotten)
            {
                MusicMaker.Hurry(making);
                Assert.True(making.Playable.Wait(Long), "the making was never begun");
            }
        };
        forgotten.Forget();
        go.Set();
        Assert.True(await Within(making.Whole, Long), "the making given up never settled");

        Assert.Null(forgotten.Samples);
        Assert.Equal(0, forgotten.HeardFrames);

        // Wanted again, it is made afresh and heard.
        mixer.Play(forgotten, volume: 0.1f, pitch: 1, loop: false);
        await mixer.Prepare(forgotten, isAwaited: true);
        Assert.InRange(Loudest(Mix(chunks: 8)), 1e-3f, 1);
    }

    [Fact]
    public async Task WhoeverWaitsForAPieceForgottenBeforeItsFirstStretchGoesOnAndHearsItMadeAfresh()
    {
        // The piece is asked for while the thread that yields to the frames is kept busy, and forgotten before it is begun:
        // one who waits to hear it, as a screen waits for its music, is told to go on rather than left waiting.
        KeepTheCalmThreadBusy();
        var forgotten = Piece("Left");
        var playable = mixer.Prepare(forgotten);
        forgotten.Forget();
        Assert.True(await Within(playable, Long), "the one waiting for the piece forgotten was never told to go on");

        go.Set();
        mixer.Play(forgotten, volume: 0.1f, pitch: 1, loop: false);
        await mixer.Prepare(forgotten, isAwaited: true);
        Assert.InRange(Loudest(Mix(chunks: 8)), 1e-3f, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AStretchKeptTooLongIsMadeOnFromWhereThePieceStandsAndTheSlowThreadChangesNothingAfter(bool forgetFirst)
    {
        // The thread that yields to the frames takes a stretch of the piece once its lead is made, and stalls there.
        var piece = Piece("Overtaken", seconds: 32);
        using var calmTaken = new ManualResetEventSlim();
        var stalledAt = -1;
        List<int> hurriedFrom = [];
        MusicMaker.Taken = making =>
        {
            if (making.Clip != piece)
            {
                return;
            }

            if (Thread.CurrentThread.Name == "Music" && stalledAt < 0)
            {
                stalledAt = piece.HeardFrames;
                Hold(making, piece, calm: true, calmTaken);
            }
            else if (Thread.CurrentThread.Name == "Music awaited" && calmTaken.IsSet)
            {
                lock (hurriedFrom)
                {
                    hurriedFrom.Add(piece.HeardFrames);
                }
            }
        };
        _ = mixer.Prepare(piece, isAwaited: true);
        Assert.True(calmTaken.Wait(Long), "the calm thread never took a stretch");
        var (making, samples) = (piece.Making!, piece.Samples!);

        // The player catches up with what is made: the awaited thread takes the stretch over, and its next turn already
        // starts past where the piece stood, not from its first frame.
        piece.Played(piece.HeardFrames);
        Until(() => HurriedTurns() >= 2, "the stalled stretch was never taken over");
        lock (hurriedFrom)
        {
            Assert.Equal(stalledAt, hurriedFrom[0]);
            Assert.True(forgetFirst || hurriedFrom[1] > stalledAt, "the piece was made again from its start");
        }

        piece.Played(samples.Length / 2 - 1);
        Until(() => piece.IsWhole, "the piece was never made whole");
        if (forgetFirst)
        {
            // Forgotten while the stalled thread still holds its stretch: the samples stay until it lets go.
            piece.Forget();
            Assert.False(samples.IsFreed, "freed while a thread still made a stretch into them");
            go.Set();
            Until(() => samples.IsFreed, "the samples of the piece forgotten were never freed");
            return;
        }

        var made = samples.ToArray();
        go.Set();
        Assert.True(await Within(making.Whole, Long), "the piece never settled");
        Assert.True(piece.IsWhole);
        Assert.Same(samples, piece.Samples);
        Assert.Equal(made, samples.ToArray());
        piece.Forget();
        Until(() => samples.IsFreed, "the samples of the piece forgotten were never freed");

        int HurriedTurns()
        {
            lock (hurriedFrom)
            {
                return hurriedFrom.Count;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ALoopThatReachesItsEndBeforeWhatRingsPastItIsMadeWaitsThereAndComesRoundWithIt(bool kept)
    {
        // A piece of whole stretches, so that what rings past its end is made, or read back from disk, in turns of its
        // own; made once for what it should sound like, and so kept if it is to be read back.
        MusicCache.Folder = kept ? Path.Combine(folder.FullName, "kept") : null;
        var piece = Piece("Ringing", seconds: 32);
        await piece.Prepare().WaitAsync(Long);
        var (samples, ring) = (piece.Samples!.ToArray(), piece.Ring!.ToArray());
        var frames = samples.Length / 2;
        Assert.Equal(0, frames % ScoreRendering.StretchFrames);
        Assert.Equal(kept ? 1 : 0, kept ? Directory.GetFiles(MusicCache.Folder!, "*.piece").Length : 0);
        piece.Forget();

        // Every turn that would make the ring is held back while a voice plays the loop through its end.
        using var ringHeld = new ManualResetEventSlim();
        MusicMaker.Taken = making =>
        {
            if (making.Clip == piece && piece.IsWhole)
            {
                ringHeld.Set();
                go.Wait();
            }
        };
        const float volume = 0.05f;
        var voice = mixer.Play(piece, volume, pitch: 1, loop: true);
        await mixer.Prepare(piece, isAwaited: true).WaitAsync(Long);
        var making = piece.Making!;

        // Read far faster than it plays, until the voice has played the samples through, and then for a second more, in
        // which it would be a second into its next pass.
        const int chunk = 4096;
        List<float> heard = [];
        var (read, played, parts) = (new float[2 * chunk], 0, 0);
        void Mix()
        {
            // What the voice played in each read is what comes before the rest of it is silent, past the limiter's delay.
            mixer.Read(read);
            heard.AddRange(read);
            for (; 2 * (mixer.Latency + chunk * (parts + 1)) <= heard.Count; parts++)
            {
                var part = CollectionsMarshal.AsSpan(heard).Slice(2 * (mixer.Latency + chunk * parts), 2 * chunk);
                played += (part.LastIndexOfAnyExcept(0f) + 1) / 2;
            }
        }

        Until(() =>
        {
            Mix();
            return played >= frames - chunk;
        }, "the voice never reached the end of the samples");
        for (var more = Frames(1); more > 0; more -= chunk)
        {
            Mix();
        }

        Assert.True(ringHeld.IsSet, "the ring was never taken up");
        go.Set();
        Assert.True(await Within(making.Whole, Long), "the ring was never made");
        for (var more = Frames(1); more > 0; more -= chunk)
        {
            Mix();
        }

        voice.Stop();

        // Where the voice waited, the rest of what the device asked for is silent: left out, the rest is the first pass
        // and then the start of the next with what rang past the end over it. The first frames are eased in.
        var joined = heard.Skip(2 * mixer.Latency).Chunk(2 * chunk)
            .SelectMany(part => part[..(part.AsSpan().LastIndexOfAnyExcept(0f) + 1)]).ToArray();
        Assert.InRange(joined.Length, 2 * (frames + Frames(0.5)), int.MaxValue);
        var eased = 2 * Frames(0.05);
        var firstPass = Enumerable.Range(eased, 2 * frames - eased).Max(i => Math.Abs(joined[i] - samples[i] * volume / short.MaxValue));
        var secondPass = Enumerable.Range(0, 2 * Frames(0.5))
            .Max(i => Math.Abs(joined[2 * frames + i] - (samples[i] + ring[i]) * volume / short.MaxValue));
        Assert.InRange(firstPass, 0, 1e-5f);
        Assert.InRange(secondPass, 0, 1e-5f);
        Assert.InRange(ring.Take(2 * Frames(0.5)).Max(sample => Math.Abs((int)sample)), 300, short.MaxValue);
    }

    [Theory]
    [InlineData(typeof(InvalidOperationException))]
    [InlineData(typeof(OutOfMemoryException))]
    public async Task AStretchThatThrowsIsNamedOnceAndSilencesItsPieceAlone(Type thrown)
    {
        var (failing, next) = (Piece("Failing", seconds: 20), Piece("Next"));
        var turns = 0;
        MusicMaker.Taken = making =>
        {
            if (making.Clip == failing && Interlocked.Increment(ref turns) == 2)
            {
                throw (Exception)Activator.CreateInstance(thrown, "no room for the stretch")!;
            }
        };
        var beside = await Effect("Beside");
        mixer.Play(beside, volume: 0.1f, pitch: 1, loop: true);
        mixer.Play(failing, volume: 0.1f, pitch: 1, loop: false);
        await Assert.ThrowsAnyAsync<Exception>(() => failing.Prepare().WaitAsync(Long));

        // The piece played once ends where it was made to; the effect beside it plays on, and so does the maker.
        MixUntil(voices: 1, chunks: 200);

        Assert.InRange(Loudest(Mix(chunks: 4)), 1e-3f, 1);
        await mixer.Prepare(next, isAwaited: true).WaitAsync(Long);
        Assert.Single(LoggedAbout(failing.Name), entry => entry.Message.Contains(thrown.Name, StringComparison.Ordinal));
        Assert.DoesNotContain(logged, entry => entry.UnderALock);
        Assert.True(failing.HasFailed);
    }

    [Fact]
    public async Task AnEffectThatCannotBeMadeIsNamedOnceAndAVoiceOfItEnds()
    {
        // Far too long to be held: its synthesis fails on its worker.
        var broken = Load("""<Sound><Tone length="40000" pitch="440"/></Sound>""", "Broken");
        var beside = await Effect("Beside");
        mixer.Play(beside, volume: 0.1f, pitch: 1, loop: true);
        mixer.Play(broken, volume: 0.1f, pitch: 1, loop: false);
        await Assert.ThrowsAnyAsync<Exception>(() => broken.Prepare().WaitAsync(Long));

        MixUntil(voices: 1, chunks: 10);

        Assert.InRange(Loudest(Mix(chunks: 4)), 1e-3f, 1);
        Assert.Single(LoggedAbout(broken.Name));
    }

    [Fact]
    public async Task TheCallbackReturnsWhileAThreadForgettingAPieceWaitsForTheMaker()
    {
        // A piece that was heard and left while it is made: the next sound gives it up, which goes through the maker.
        var (left, beside) = (Piece("Left", seconds: 32), await Effect("Beside"));
        using var calmTaken = new ManualResetEventSlim();
        MusicMaker.Taken = making => Hold(making, left, calm: true, calmTaken);
        var voice = mixer.Play(left, volume: 0.1f, pitch: 1, loop: true);
        await mixer.Prepare(left, isAwaited: true);
        voice.Stop();
        MixUntil(voices: 0, chunks: 100);

        Assert.True(calmTaken.Wait(Long), "the rest of the piece was never taken up");
        using var forgetting = new ManualResetEventSlim();
        AudioClip.Forgetting = clip => forgetting.Set();
        using var holding = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            lock (MusicMaker.Lock)
            {
                holding.Set();
                letGo.Wait();
            }
        });
        holder.Start();
        holding.Wait();
        try
        {
            var player = Task.Run(() => mixer.Play(beside, volume: 0.1f, pitch: 1, loop: true));
            Assert.True(forgetting.Wait(Long), "the piece left was never given up");
            Assert.True(await Within(Task.Run(() => Mix(chunks: 4)), TimeSpan.FromSeconds(10)), "the callback waited for the maker");
            letGo.Set();
            await player.WaitAsync(Long);
        }
        finally
        {
            letGo.Set();
            holder.Join();
        }
    }

    [Fact]
    public async Task TheFrameGoesOnWhileAThreadBesideItIsKeptOffItsCoreAsItPreparesAClip()
    {
        // A thread of its own prepares an effect, as the preloader does, and is parked in the middle of it, as a busy machine
        // parks a thread that yields to everything.
        var (parked, beside) = (Load(Tone, "Parked"), await Effect("Beside"));
        using var parking = new ManualResetEventSlim();
        var heldALock = false;
        Mixer.Preparing = clip =>
        {
            if (clip == parked)
            {
                heldALock = mixer.Locks.Any(gate => gate.IsHeldByCurrentThread);
                parking.Set();
                go.Wait();
            }
        };
        var preloader = new Thread(() => mixer.Prepare(parked)) { IsBackground = true };
        preloader.Start();
        Assert.True(parking.Wait(Long), "the clip was never prepared");

        // The frame plays a sound, ends the frame and reads what is held, without waiting for the parked thread.
        var frame = Task.Run(() =>
        {
            mixer.Play(beside, volume: 0.1f, pitch: 1, loop: false);
            mixer.Tend();
            return mixer.HeldBytes;
        });
        Assert.True(await Within(frame, Long), "the frame waited for the thread parked as it prepared a clip");
        Assert.False(heldALock, "the thread beside the frames held the mixer's lock");

        // Let go, the clip is made, and counted within the budget at the next frame.
        go.Set();
        Assert.True(preloader.Join(Long), "the parked thread never went on");
        await parked.Prepare().WaitAsync(Long);
        mixer.Tend();
        Assert.Equal(parked.SampleBytes + beside.SampleBytes, mixer.HeldBytes.Effects);
        Assert.NotNull(parked.Samples);
    }

    [Fact]
    public async Task WhatTheMixerForgetsIsFreedWithNoLockHeld()
    {
        // Whether the thread that frees what a clip forgot holds a sound lock, as it frees the samples and tells the maker.
        List<(string Clip, bool UnderALock)> forgotten = [];
        AudioClip.Forgetting = clip =>
        {
            lock (forgotten)
            {
                forgotten.Add((clip.Name, MusicMaker.Lock.IsHeldByCurrentThread || clip.Gate.IsHeldByCurrentThread
                    || mixer.Locks.Any(gate => gate.IsHeldByCurrentThread)));
            }
        };

        // A piece that was heard and is left while it is still being made is given up at the next sound.
        var (left, beside) = (Piece("Left", seconds: 32), await Effect("Beside"));
        using var calmTaken = new ManualResetEventSlim();
        MusicMaker.Taken = making => Hold(making, left, calm: true, calmTaken);
        var voice = mixer.Play(left, volume: 0.1f, pitch: 1, loop: true);
        await mixer.Prepare(left, isAwaited: true);
        var samples = left.Samples!;
        voice.Stop();
        MixUntil(voices: 0, chunks: 100);
        Assert.True(calmTaken.Wait(Long), "the rest of the piece was never taken up");
        mixer.Play(beside, volume: 0.1f, pitch: 1, loop: false);
        go.Set();

        // Effects that outgrow the budget together push out the least lately wanted.
        var crowd = Enumerable.Range(0, 9).Select(i => Load(Long29, $"Long{i}")).ToList();
        Assert.True(crowd.Sum(effect => effect.SampleBytes) > 48_000_000);
        var made = new List<SampleBuffer>();
        foreach (var effect in crowd)
        {
            await mixer.Prepare(effect);
            made.Add(effect.Samples!);
            mixer.Tend();
        }

        Until(() => samples.IsFreed, "the samples of the piece given up were never freed");
        Assert.True(made[0].IsFreed, "the first effect was never pushed out");
        lock (forgotten)
        {
            Assert.Contains(forgotten, entry => entry.Clip == left.Name);
            Assert.Contains(forgotten, entry => entry.Clip == crowd[0].Name);
            Assert.DoesNotContain(forgotten, entry => entry.UnderALock);
        }
    }

    [Fact]
    public async Task TheCallbackReturnsAndIsHeardWhileAnotherThreadHoldsEverySoundLock()
    {
        var piece = Piece("Held", seconds: 32);
        var beside = await Effect("Beside");
        mixer.Play(beside, volume: 0.1f, pitch: 1, loop: true);
        mixer.Play(piece, volume: 0.1f, pitch: 1, loop: true);
        await mixer.Prepare(piece, isAwaited: true);
        Mix(chunks: 1);

        using var holding = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        List<Lock> locks = [MusicMaker.Lock, .. mixer.Locks, piece.Gate, beside.Gate];
        var holder = new Thread(() =>
        {
            locks.ForEach(gate => gate.Enter());
            holding.Set();
            letGo.Wait();
            locks.ForEach(gate => gate.Exit());
        });
        holder.Start();
        holding.Wait();
        try
        {
            var reading = Task.Run(() => Loudest(Mix(chunks: 4)));
            Assert.True(await Within(reading, TimeSpan.FromSeconds(10)), "the callback waited for a sound lock");
            Assert.InRange(await reading, 1e-3f, 1);
        }
        finally
        {
            letGo.Set();
            holder.Join();
        }
    }

    [Fact]
    public async Task AVoiceThatThrowsInTheDeviceFeedIsSilencedAndReportedOnceByAnotherThread()
    {
        var (good, bad) = (await Effect("Good"), await Effect("Bad"));
        mixer.Play(good, volume: 0.1f, pitch: 1, loop: true);
        mixer.Play(bad, volume: 0.1f, pitch: 1, loop: true);
        Mix(chunks: 1);

        // The samples that a voice plays go away under it.
        bad.Samples!.Dispose();
        var fed = Fed(chunks: 8);
        Assert.InRange(Loudest(fed), 1e-3f, 1);
        Assert.Empty(LoggedAbout(nameof(ObjectDisposedException)));

        mixer.ReportFaults();
        mixer.ReportFaults();
        var report = Assert.Single(LoggedAbout(nameof(ObjectDisposedException)));
        Assert.Equal(Environment.CurrentManagedThreadId, report.Thread);
        Fed(chunks: 8);
        mixer.ReportFaults();
        Assert.Single(LoggedAbout(nameof(ObjectDisposedException)));
    }

    /// <summary>What the device's own callback puts into a stream, called on a thread of its own as the device calls it.</summary>
    private unsafe float[] Fed(int chunks)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_CreateAudioStream(&format, &format);
        Assert.True(stream is not null, "no stream to feed");
        var handle = GCHandle.Alloc(mixer);
        try
        {
            const int bytes = 1024 * sizeof(float);
            var device = new Thread(() =>
            {
                delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void> feed = &AudioDevice.Feed;
                feed(GCHandle.ToIntPtr(handle), stream, chunks * bytes, chunks * bytes);
            });
            device.Start();
            Assert.True(device.Join(Long), "the feed never returned");
            var fed = new float[chunks * 1024];
            fixed (float* into = fed)
            {
                Assert.Equal(chunks * bytes, SDL_GetAudioStreamData(stream, (nint)into, chunks * bytes));
            }

            return fed;
        }
        finally
        {
            handle.Free();
            SDL_DestroyAudioStream(stream);
        }
    }

    /// <summary>Keeps the thread that yields to the frames making a stretch of another piece, until the test goes on.</summary>
    private void KeepTheCalmThreadBusy()
    {
        var other = Piece("Other");
        MusicMaker.Taken = making => Hold(making, other, calm: true, otherTaken);
        _ = other.Prepare();
        Assert.True(otherTaken.Wait(Long), "the other piece was never taken up");
    }

    /// <summary>Holds a music thread of the given kind as it takes a turn of the clip's piece, until the test goes on.</summary>
    private void Hold(MusicMaking making, AudioClip clip, bool calm, ManualResetEventSlim taken)
    {
        if (making.Clip == clip && Thread.CurrentThread.Name == (calm ? "Music" : "Music awaited") && !taken.IsSet)
        {
            taken.Set();
            go.Wait();
        }
    }

    private float[] Mix(int chunks)
    {
        var mixed = new float[2 * 1024 * chunks];
        for (var chunk = 0; chunk < chunks; chunk++)
        {
            mixer.Read(mixed.AsSpan(2 * 1024 * chunk, 2 * 1024));
        }

        return mixed;
    }

    /// <summary>Mixes until no more than so many voices play, within so many chunks.</summary>
    private void MixUntil(int voices, int chunks)
    {
        for (var chunk = 0; chunk == 0 || mixer.Voices > voices; chunk++)
        {
            Assert.InRange(chunk, 0, chunks);
            Mix(chunks: 1);
        }
    }

    private static float Loudest(float[] samples) => samples.Max(Math.Abs);

    private List<(string Message, int Thread, bool UnderALock)> LoggedAbout(string name)
    {
        lock (logged)
        {
            return logged.FindAll(entry => entry.Message.Contains(name, StringComparison.Ordinal));
        }
    }

    private void Logged(string message, string trace, LogType type)
    {
        lock (logged)
        {
            logged.Add((message, Environment.CurrentManagedThreadId, MusicMaker.Lock.IsHeldByCurrentThread
                || mixer.Locks.Any(gate => gate.IsHeldByCurrentThread)));
        }
    }

    private static int Frames(double seconds) => (int)(seconds * Mixer.SampleRate);

    private static async Task<bool> Within(Task task, TimeSpan wait) => await Task.WhenAny(task, Task.Delay(wait)) == task;

    private static void Until(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed < Long, what);
        }
    }

    private async Task<AudioClip> Effect(string name)
    {
        var effect = Load(Tone, name);
        await mixer.Prepare(effect);
        return effect;
    }

    /// <summary>A plain tune of so many seconds, its loudness stated so that it is made to be heard from the start.</summary>
    private AudioClip Piece(string name, int seconds = 8)
    {
        var text = $"""
            <Score tempo="120" beats="4" loop="true">
              <Track name="tune" on="flute"/>
              <Section chords="{string.Join(' ', Enumerable.Repeat("C G", seconds / 4))}"><Play track="tune">C5:2 E5 G5 E5</Play></Section>
            </Score>
            """;
        var (loudness, peak) = Load(text, name + "Measured").Measure();
        return Load(text.Replace("<Score ", string.Create(CultureInfo.InvariantCulture, $"<Score measured=\"{loudness:0.00} {peak:0.00}\" "),
            StringComparison.Ordinal), name);
    }

    private AudioClip Load(string text, string name)
    {
        var path = Path.Combine(folder.FullName, name + ".xml");
        File.WriteAllText(path, text);
        return AudioClip.Load(path);
    }
}
