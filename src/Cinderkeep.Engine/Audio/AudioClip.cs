using System.Xml;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>A sound or a piece of music: read from its recipe or score at once, synthesised when first wanted.</summary>
public sealed class AudioClip
{
    private const float MusicSeconds = 30;

    private readonly Composition composition;
    private readonly Lock gate = new();
    private Task? preparation;
    private Task? playable;
    private MusicMaking? making;
    private int generation;
    private volatile SampleBuffer? samples;
    private volatile SampleBuffer? ring;
    private volatile bool isWhole;
    private volatile bool isRung;
    private volatile bool hasFailed;
    private int heard;
    private int played;

    private AudioClip(string name, Composition composition)
    {
        Name = name;
        Family = string.Concat(name.Where(letter => !char.IsAsciiDigit(letter)));
        Length = composition.Length;
        IsSeamless = composition.IsSeamless;
        this.composition = composition;
    }

    public string Name { get; }

    /// <summary>What a piece of music is kept on disk under, made from its score and its synthesiser; none for an effect.</summary>
    internal byte[]? Key { get; private init; }

    /// <summary>The name without its numbers: the clips of one kind, such as every monster's death cry.</summary>
    internal string Family { get; }

    /// <summary>Whether the clip is long enough to count as a piece of music.</summary>
    internal bool IsMusic => Length >= MusicSeconds;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Whether the clip was written to loop, so that its end runs into its start.</summary>
    public bool IsSeamless { get; }

    /// <summary>
    /// Interleaved stereo at the mixer's rate; null until prepared. A piece of music has them from its first stretch on,
    /// and can be heard as far as <see cref="HeardFrames"/> while the rest is made.
    /// </summary>
    internal SampleBuffer? Samples => samples;

    /// <summary>Whether all the samples are made; read it before <see cref="HeardFrames"/>.</summary>
    internal bool IsWhole => isWhole;

    /// <summary>
    /// Whether what rings past a loop's end is made as well as the samples, so that it can come round: a loop's end counts
    /// as made only then. Read it after <see cref="IsWhole"/>.
    /// </summary>
    internal bool IsRung => isRung;

    /// <summary>Whether it could not be made: it stays silent, and was named in the log.</summary>
    internal bool HasFailed => hasFailed;

    /// <summary>The lock of what the clip holds; the device thread never takes it.</summary>
    internal Lock Gate => gate;

    /// <summary>
    /// Runs as what a clip forgot is freed, with no lock held, before its samples are freed and the maker is told: a seam
    /// for tests.
    /// </summary>
    internal static Action<AudioClip>? Forgetting { get; set; }

    /// <summary>The piece being made into the clip's samples now, if any.</summary>
    internal MusicMaking? Making
    {
        get
        {
            lock (gate)
            {
                return making;
            }
        }
    }

    /// <summary>How many frames of the samples are made.</summary>
    internal int HeardFrames => Volatile.Read(ref heard);

    /// <summary>Whether a voice has played it since it was made or asked for: one heard and now silent may be forgotten while it is made.</summary>
    internal bool WasHeard { get; set; }

    /// <summary>The farthest frame that a voice has played of a piece being made.</summary>
    internal int PlayedFrames => Volatile.Read(ref played);

    internal void Played(int frame)
    {
        if (frame > Volatile.Read(ref played))
        {
            Volatile.Write(ref played, frame);
        }
    }

    /// <summary>What rang past a loop's end, to be heard over its start on every pass after the first; null if folded in.</summary>
    internal SampleBuffer? Ring => ring;

    /// <summary>Reads a file given by its path from the assets folder.</summary>
    public static AudioClip Read(string file) => Load(AssetStore.FullPath(file));

    public static AudioClip Load(string path)
    {
        try
        {
            var text = File.ReadAllBytes(path);
            var root = XElement.Load(new MemoryStream(text));
            Composition composition = root.Name.LocalName switch
            {
                "Sound" => new Recipe(new SoundElement(root)),
                "Score" => new Score(new SoundElement(root)),
                var other => throw new FormatException($"<{other}> is neither <Sound> nor <Score>"),
            };
            SoundElement.RejectUnread(root);
            return new AudioClip(Path.GetFileNameWithoutExtension(path), composition)
            {
                Key = composition is Score ? MusicCache.KeyOf(text) : null,
            };
        }
        catch (Exception problem) when (problem is XmlException or FormatException or IOException)
        {
            throw new AssetException(path, problem.Message, problem);
        }
    }

    /// <summary>Whether it has been asked for and is not made yet: those who asked are waiting for it.</summary>
    internal bool IsBeingMade
    {
        get
        {
            lock (gate)
            {
                return preparation is { IsCompleted: false };
            }
        }
    }

    /// <summary>
    /// Whether it was readied ahead and is still being made, so that forgetting it would throw away work: not one that
    /// was heard, which has been left, nor a piece read back from disk as far as it is read before it is heard, which
    /// waits for its player and is read again in a moment.
    /// </summary>
    internal bool IsReadiedAhead
    {
        get
        {
            lock (gate)
            {
                return preparation is { IsCompleted: false } && !WasHeard && making is not { WaitsForItsPlayer: true };
            }
        }
    }

    /// <summary>What the samples take once synthesised, in bytes.</summary>
    internal long SampleBytes => 2L * sizeof(short) * Signal.Frames(Length);

    /// <summary>Synthesises the clip on a worker thread, once; later calls return the same task, which completes once all is made.</summary>
    public Task Prepare()
    {
        Task whole;
        MusicMaking? begun, wanted;
        lock (gate)
        {
            begun = Start();
            (whole, wanted) = (preparation!, making);
        }

        if (begun is not null)
        {
            MusicMaker.Add(begun);
        }

        if (wanted is not null)
        {
            MusicMaker.WantWhole(wanted);
        }

        return whole;
    }

    /// <summary>Starts making the clip if need be; completes once it can start without delay.</summary>
    /// <param name="isAwaited">Whether someone is waiting to hear it, so that it is made before what is only likely to be wanted.</param>
    internal Task PrepareToPlay(bool isAwaited)
    {
        // The maker takes its own lock before this clip's, when it begins a piece: it is never asked for within ours.
        Task heard;
        MusicMaking? begun, hurried;
        lock (gate)
        {
            begun = Start();
            (heard, hurried) = (playable!, isAwaited ? making : null);
        }

        if (begun is not null)
        {
            MusicMaker.Add(begun);
        }

        if (hurried is not null)
        {
            MusicMaker.Hurry(hurried);
        }

        return heard;
    }

    /// <summary>
    /// Makes a piece of music once, keeping nothing, for the loudness of its loudest stretch and its peak in dB before it
    /// is levelled; those that its file states are left out of the measure.
    /// </summary>
    internal (float Loudness, float Peak) Measure()
    {
        if (composition is not Score score)
        {
            throw new InvalidOperationException($"{Name} is not a piece of music");
        }

        using var rendering = new ScoreRendering(score, samples: null, ring: null);
        while (!rendering.IsDone)
        {
            rendering.MakeStretch();
        }

        return rendering.Found;
    }

    /// <summary>
    /// A piece's first samples, to be filled a stretch at a time, from the making that fills them; false, and nothing
    /// changes, if the clip has forgotten that making since.
    /// </summary>
    internal bool Begin(MusicMaking by, SampleBuffer made, SampleBuffer? ringing)
    {
        lock (gate)
        {
            if (making != by)
            {
                return false;
            }

            (samples, ring) = (made, ringing);
            return true;
        }
    }

    /// <summary>
    /// So many frames of a piece can now be heard; all of them, and what rings past its end, past its length. From a making
    /// forgotten, nothing.
    /// </summary>
    internal void Reach(MusicMaking by, int frames)
    {
        lock (gate)
        {
            if (making != by || samples is not { } made)
            {
                return;
            }

            var length = made.Length / 2;
            Volatile.Write(ref heard, Math.Max(heard, Math.Min(frames, length)));
            isRung |= frames == int.MaxValue;
            isWhole = frames >= length;
        }
    }

    /// <summary>The making could not make the piece: it stays silent until it is forgotten.</summary>
    internal void Fail(MusicMaking by)
    {
        lock (gate)
        {
            hasFailed |= making == by;
        }
    }

    /// <summary>Starts an effect's synthesis, or returns a new piece of music for the caller to hand to the maker.</summary>
    private MusicMaking? Start()
    {
        if (preparation is not null)
        {
            return null;
        }

        if (composition is Score score)
        {
            making = new MusicMaking(this, score);
            (preparation, playable) = (making.Whole, making.Playable);
            return making;
        }

        var wanted = generation;
        void Render()
        {
            SampleBuffer rendered;
            try
            {
                rendered = composition.Render();
            }
            catch (Exception failure)
            {
                lock (gate)
                {
                    hasFailed |= wanted == generation;
                }

                // Named once, here, with no lock held; a voice of it is silent, and one played once ends.
                Log.Warning($"The sound {Name} could not be made: {failure.GetType().Name}: {failure.Message}");
                throw;
            }

            lock (gate)
            {
                if (wanted == generation)
                {
                    (samples, heard, isRung, isWhole) = (rendered, rendered.Length / 2, true, true);
                    return;
                }
            }

            // Forgotten while it was being synthesised: it is not kept.
            rendered.Dispose();
        }

        preparation = playable = Task.Run(Render);
        return null;
    }

    /// <summary>
    /// Lets go of the samples, to be synthesised again if they are wanted again: the caller makes sure that no one is
    /// playing them. An effect's are freed at once; a piece's belong to its making, which the maker gives up and frees
    /// once no thread works on it any more.
    /// </summary>
    internal void Forget() => LetGo().Free();

    /// <summary>
    /// Lets go of the samples, as <see cref="Forget"/> does, and frees nothing: it may be called within a lock, and what
    /// it returns is freed once every lock is let go of. From here on the clip gives no one the samples let go of.
    /// </summary>
    internal Forgotten LetGo()
    {
        MusicMaking? forgotten;
        SampleBuffer? effect;
        lock (gate)
        {
            (forgotten, effect) = (making, making is null ? samples : null);
            (preparation, playable, making, samples, ring, heard, isWhole, isRung, hasFailed) = (null, null, null, null, null, 0, false, false, false);
            (played, WasHeard) = (0, false);
            generation++;
        }

        return new Forgotten(this, effect, forgotten);
    }

    /// <summary>What a clip let go of as it forgot: an effect's samples, or a piece's making, to be freed with no lock held.</summary>
    internal readonly record struct Forgotten(AudioClip Clip, SampleBuffer? Effect, MusicMaking? Making)
    {
        public void Free()
        {
            Forgetting?.Invoke(Clip);
            Effect?.Dispose();
            if (Making is not null)
            {
                MusicMaker.Abandon(Making);
            }
        }
    }
}
