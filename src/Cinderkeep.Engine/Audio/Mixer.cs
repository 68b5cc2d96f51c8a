using System.Collections.Concurrent;

namespace Cinderkeep.Engine;

/// <summary>
/// Sums the playing clips for the audio device. The game's thread plays, and keeps the clips within their budget; any
/// thread may prepare a clip; the device's thread reads.
/// </summary>
public sealed class Mixer : IAudioSink
{
    public const int SampleRate = 48000;

    // A full swing of volume takes 15 ms: too quick to hear as a fade, too slow to click.
    private const float VolumeStep = 1 / (0.015f * SampleRate);

    // Samples are kept within a budget, never forgotten while they play or are being made. Effects go first, the least
    // lately wanted first, since they are made again in a moment; music only when that is not enough, for a battle piece
    // alone takes some 30 MB and the next likely piece is worth keeping ready.
    private const long BudgetBytes = 48_000_000;

    // The clips within the budget, the least lately wanted first, and the lock of the threads that play. A thread beside
    // the frames never takes it, for a busy machine may keep such a thread off its core for seconds with it held: the
    // clips that it prepares wait in the queue for the next thread that plays, by the next frame at the latest.
    private readonly List<AudioClip> recent = [];
    private readonly ConcurrentQueue<AudioClip> wanted = new();
    private readonly Lock budgetGate = new();

    // The voices started, as the threads that play see them: kept until the device has let go of each. The device thread
    // takes new ones from the queue into its own list, which no other thread touches.
    private readonly List<Voice> started = [];
    private readonly ConcurrentQueue<Voice> arriving = new();
    private readonly List<Voice> voices = new(256);
    private readonly PeakLimiter limiter = new(SampleRate);
    private long mixedFrames;

    // A failure in the device thread, kept for another thread to log: the device thread never logs, for the log's
    // subscribers may take locks or write to a file.
    private Exception? fault;
    private int faultsSince;

    /// <summary>How many frames the mixer holds a sound back, to see its peaks coming.</summary>
    public int Latency => limiter.Latency;

    /// <summary>
    /// The bytes of samples held now, or being synthesised, for music and for effects, once the clips prepared since the
    /// last frame are counted, as the next frame would: read it on a thread that plays.
    /// </summary>
    public (long Music, long Effects) HeldBytes
    {
        get
        {
            List<AudioClip.Forgotten>? forgotten = null;
            (long, long) held;
            lock (budgetGate)
            {
                TakeIn(ref forgotten);
                held = (recent.Where(clip => clip.IsMusic).Sum(clip => clip.SampleBytes),
                    recent.Where(clip => !clip.IsMusic).Sum(clip => clip.SampleBytes));
            }

            Free(forgotten);
            return held;
        }
    }

    /// <summary>The mixer's locks, for the tests that hold them: the device thread takes none.</summary>
    internal IEnumerable<Lock> Locks => [budgetGate];

    /// <summary>Runs as a clip is prepared, once the mixer has it and before it is made: a seam for tests.</summary>
    internal static Action<AudioClip>? Preparing { get; set; }

    /// <summary>How many voices the device thread is playing; read it on that thread.</summary>
    internal int Voices => voices.Count;

    /// <summary>
    /// From any thread: the clip is counted within the budget by the next thread that plays, by the next frame at the latest.
    /// </summary>
    public Task Prepare(AudioClip clip, bool isAwaited = false)
    {
        wanted.Enqueue(clip);
        Preparing?.Invoke(clip);
        return clip.PrepareToPlay(isAwaited);
    }

    public IVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pitch);
        ReportFaults();
        var voice = new Voice(clip, pitch, loop) { Volume = volume };
        List<AudioClip.Forgotten>? forgotten = null;
        lock (budgetGate)
        {
            started.RemoveAll(other => other.HasEnded);
            voice.StartFrame = Volatile.Read(ref mixedFrames);
            voice.Share = Share(voice);
            started.Add(voice);
            clip.WasHeard = true;
            arriving.Enqueue(voice);

            // The clip plays from here on, so that what is prepared beside it cannot push it out.
            TakeIn(ref forgotten);
            Keep(clip, ref forgotten);
        }

        Free(forgotten);
        _ = clip.PrepareToPlay(isAwaited: true);

        return voice;
    }

    /// <summary>
    /// Once a frame, on the thread that plays: counts the clips prepared since within the budget, frees what that
    /// forgets, and logs what failed in the device thread.
    /// </summary>
    public void Tend()
    {
        ReportFaults();
        if (wanted.IsEmpty)
        {
            return;
        }

        List<AudioClip.Forgotten>? forgotten = null;
        lock (budgetGate)
        {
            TakeIn(ref forgotten);
        }

        Free(forgotten);
    }

    /// <summary>Logs what failed in the device thread since the last time, once.</summary>
    public void ReportFaults()
    {
        if (Volatile.Read(ref fault) is null || Interlocked.Exchange(ref fault, null) is not { } failure)
        {
            return;
        }

        var more = Interlocked.Exchange(ref faultsSince, 0);
        Log.Warning($"A sound failed as it played, and is silent: {failure.GetType().Name}: {failure.Message}"
            + (more > 0 ? $" ({more} more since)" : ""));
    }

    /// <summary>
    /// Fills the buffer with the next frames, left then right. Allocates nothing, and waits for no other thread: a voice
    /// that fails is silent from then on, and the failure is left for another thread to log.
    /// </summary>
    public void Read(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        try
        {
            while (arriving.TryDequeue(out var voice))
            {
                voices.Add(voice);
            }

            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                bool more;
                try
                {
                    more = voice.AddTo(interleavedStereo);
                }
                catch (Exception failure)
                {
                    Fault(failure);
                    more = false;
                }

                if (!more)
                {
                    // From here on the device never reads the voice's clip: its samples may be freed.
                    voice.HasEnded = true;
                    voices.RemoveAt(i);
                }
            }

            Volatile.Write(ref mixedFrames, mixedFrames + interleavedStereo.Length / 2);
            limiter.Process(interleavedStereo);
        }
        catch (Exception failure)
        {
            Fault(failure);
            interleavedStereo.Clear();
        }
    }

    /// <summary>Keeps a failure of the device thread for another thread to log, without waiting.</summary>
    public void Fault(Exception failure)
    {
        if (Interlocked.CompareExchange(ref fault, failure, null) is not null)
        {
            Interlocked.Increment(ref faultsSince);
        }
    }

    /// <summary>
    /// What is left of a voice's volume as it starts beside others of its kind, lowering theirs to match. Different clips
    /// add up in power; copies of one, a moment apart, nearly as one louder voice.
    /// </summary>
    private float Share(Voice voice)
    {
        var together = started.FindAll(other => other.StartsWith(voice));
        var shares = CrowdShare.Of([.. together.Append(voice).Select(other => other.InCrowd)]);
        for (var i = 0; i < together.Count; i++)
        {
            together[i].Share = Math.Min(together[i].Share, shares[i]);
        }

        return shares[^1];
    }

    /// <summary>Frees what the clips forgotten let go of, once every lock is let go of.</summary>
    private static void Free(List<AudioClip.Forgotten>? forgotten) => forgotten?.ForEach(clip => clip.Free());

    /// <summary>Counts the clips prepared since, in the order they were asked for, within the budget's lock.</summary>
    private void TakeIn(ref List<AudioClip.Forgotten>? forgotten)
    {
        while (wanted.TryDequeue(out var clip))
        {
            Keep(clip, ref forgotten);
        }
    }

    /// <summary>
    /// Counts the clip as just wanted, gives up music left while it is made, and forgets silent clips while over budget:
    /// effects, then music; but music first when forgetting every effect would not be enough, so that the effects are not
    /// lost for nothing. Within the budget's lock; what is forgotten is added to the list, to be freed once it is let go of.
    /// </summary>
    private void Keep(AudioClip clip, ref List<AudioClip.Forgotten>? forgotten)
    {
        started.RemoveAll(other => other.HasEnded);
        recent.Remove(clip);
        recent.Add(clip);
        GiveUpLeftMusic(ref forgotten);
        var bytes = recent.Sum(kept => kept.SampleBytes);
        var silentEffects = recent.SkipLast(1).Where(kept => !kept.IsMusic && !IsPlaying(kept))
            .Sum(kept => kept.SampleBytes);
        var musicFirst = bytes - silentEffects > BudgetBytes;
        foreach (var music in musicFirst ? [true, false] : (ReadOnlySpan<bool>)[false, true])
        {
            for (var i = 0; bytes > BudgetBytes && i < recent.Count - 1;)
            {
                // A piece still being made is kept if it was readied ahead; one that was heard has been left.
                var readied = recent[i].IsReadiedAhead;
                if (recent[i].IsMusic != music || readied || !ForgetUnlessPlaying(recent[i], ref forgotten))
                {
                    i++;
                    continue;
                }

                bytes -= recent[i].SampleBytes;
                recent.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Gives up at once the pieces that were heard and are left while they are still being made, rather than make them on
    /// for no one: each holds a rendering of some 20 MB, and is begun afresh, in a tenth of a second, if it is wanted again.
    /// </summary>
    private void GiveUpLeftMusic(ref List<AudioClip.Forgotten>? forgotten)
    {
        for (var i = recent.Count - 2; i >= 0; i--)
        {
            if (recent[i] is { IsMusic: true, WasHeard: true, IsBeingMade: true } && ForgetUnlessPlaying(recent[i], ref forgotten))
            {
                recent.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Forgets a clip that no voice plays, within the budget's lock, and adds what it let go of to the list, to be freed
    /// once the lock is let go of. Voices start within the same lock, and one counts as playing until the device has let
    /// go of it; a clip forgotten has let go of its samples before the lock is, so that no voice can start on, or still
    /// read, samples that are freed.
    /// </summary>
    private bool ForgetUnlessPlaying(AudioClip clip, ref List<AudioClip.Forgotten>? forgotten)
    {
        if (IsPlaying(clip))
        {
            return false;
        }

        (forgotten ??= []).Add(clip.LetGo());
        return true;
    }

    private bool IsPlaying(AudioClip clip) => started.Exists(voice => voice.Clip == clip && !voice.HasEnded);

    private sealed class Voice(AudioClip clip, float pitch, bool loop) : IVoice
    {
        public AudioClip Clip => clip;

        /// <summary>What the loudness shared in a crowd depends on.</summary>
        public CrowdShare.Voice InCrowd => new(clip.Name, StartFrame, pitch, clip.IsWhole ? clip.Samples : null);

        private volatile bool stopped;
        private volatile bool ended;
        private SampleBuffer? held;
        private bool started;
        private double position;
        private int passes;
        private float gain;

        public float Volume { get; set; }

        /// <summary>What is left of its volume when it starts together with others of its kind.</summary>
        public float Share { get; set; } = 1;

        /// <summary>When it was asked for, in frames mixed before then.</summary>
        public long StartFrame { get; set; }

        /// <summary>Whether the device has let go of it, never to read its clip again.</summary>
        public bool HasEnded { get => ended; set => ended = value; }

        public void Stop() => stopped = true;

        /// <summary>Whether the other voice, still to be heard, started with this one and plays a clip of its kind.</summary>
        public bool StartsWith(Voice other) => !stopped && other.StartFrame - StartFrame < CrowdShare.ApartFrames &&
            clip.Family == other.Clip.Family;

        /// <returns>Whether there is more to play.</returns>
        public bool AddTo(Span<float> output)
        {
            if ((held ??= clip.Samples) is not { } buffer)
            {
                // A clip that could not be made stays silent; a sound played once then ends.
                return !stopped && (loop || !clip.HasFailed);
            }

            // A piece still being made is heard as far as it is made, and waits there if it is overtaken. A loop's end
            // counts as made only once what rings past it is, for the next pass is heard with it.
            var whole = clip.IsWhole;
            var rung = whole && clip.IsRung;
            var ends = whole && (rung || !loop);
            var samples = buffer.Span;
            var frames = whole ? samples.Length / 2 : clip.HeardFrames;
            var ringing = rung && clip.Ring is { } ring ? ring.Span : [];
            var target = stopped ? 0 : Volume * Share;
            if (!started)
            {
                // A one-shot keeps its attack. A loop begins in mid-wave, so it is eased in.
                gain = loop ? 0 : target;
                started = true;
            }

            for (var i = 0; i + 1 < output.Length; i += 2)
            {
                if (!ends && position + 1 >= frames)
                {
                    // A piece that could not be made on stays where it stopped; played once, it ends.
                    clip.Played((int)position);
                    return !stopped && (loop || !clip.HasFailed);
                }

                if (position >= frames)
                {
                    if (!loop)
                    {
                        return false;
                    }

                    position %= frames;
                    passes++;
                }

                gain += Math.Clamp(target - gain, -VolumeStep, VolumeStep);
                var frame = (int)position;
                var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
                var blend = (float)(position - frame);
                var scale = gain / short.MaxValue;
                var (left, right) = (float.Lerp(samples[2 * frame], samples[2 * next], blend),
                    float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], blend));
                if (passes > 0 && 2 * frame + 1 < ringing.Length)
                {
                    // What rang past the end on the last pass is heard over the start of this one.
                    (left, right) = (left + ringing[2 * frame], right + ringing[2 * frame + 1]);
                }

                output[i] += left * scale;
                output[i + 1] += right * scale;
                position += pitch;
            }

            if (!whole)
            {
                // The maker keeps its lead on the farthest that any voice has heard.
                clip.Played((int)position);
            }

            return !stopped || gain > 0;
        }
    }
}
