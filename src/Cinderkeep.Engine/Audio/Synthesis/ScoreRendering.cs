namespace Cinderkeep.Engine;

/// <summary>
/// A score made a stretch at a time, each stretch final once made, so that the piece can be heard from its first
/// seconds while the rest is made. It works in a window of a few seconds that slides along the piece, and keeps the
/// distinct notes that will sound again.
/// </summary>
internal sealed class ScoreRendering : IPieceSource
{
    /// <summary>How much of the piece is made at a time, in frames.</summary>
    public const int StretchFrames = 2 * Signal.Rate;

    // How many frames go through the hall between two steps aside for the frames.
    private const int HallFrames = 1024;

    // The notes kept for their next playing. Past this many bytes, those wanted again last are let go and made again.
    private const long KeptNoteBytes = 8_000_000;

    private readonly Score score;
    private readonly NoteSound[] sounds;
    private readonly Placement[] placements;
    private readonly int[][] uses;
    private int[] nextUse;
    private Shared<SampleBuffer>?[] kept;
    private List<int> keptSounds = [];
    private readonly int frames;
    private readonly int total;
    private readonly int release;
    private readonly float scale;
    private Reverb hall;
    private LoudestStretch loudest;
    private readonly SampleBuffer? samples;
    private readonly SampleBuffer? ring;
    private SampleBuffer left;
    private SampleBuffer right;
    private SampleBuffer send;
    private FilterState leftFilter;
    private FilterState rightFilter;
    private FilterState measureFilter;
    private long keptBytes;
    private float peak;
    private int origin;

    // How far from the window's start anything may have been written since it last slid: past it the window is silent,
    // and its pages may never have been touched.
    private int written;
    private int next;
    private volatile bool isSuperseded;
    private int isDisposed;

    // What a stretch is measured in; each thread makes one stretch at a time.
    [ThreadStatic] private static float[]? measured;

    /// <param name="samples">Where the piece goes, interleaved, as long as its length; none to only measure it.</param>
    /// <param name="ring">Where what rings past the end of a loop goes, to be heard over its start on every later pass.</param>
    public ScoreRendering(Score score, SampleBuffer? samples, SampleBuffer? ring)
    {
        (this.score, this.samples, this.ring) = (score, samples, ring);
        (sounds, placements) = score.Schedule();
        frames = FramesOf(score);
        total = frames + score.Overhang;
        release = Math.Min(Signal.Frames(score.Release), total);
        scale = score.Measured is { } figures ? score.Scale(Signal.Decibels(figures.Loudness), Signal.Decibels(figures.Peak)) : 1;
        hall = new Reverb(score.Room);
        loudest = new LoudestStretch(score.Loudness.Seconds);

        uses = Array.ConvertAll(sounds, _ => Array.Empty<int>());
        foreach (var group in placements.GroupBy(placement => placement.Sound))
        {
            uses[group.Key] = [.. group.Select(placement => placement.Frame / StretchFrames).Distinct()];
        }

        nextUse = new int[sounds.Length];
        kept = new Shared<SampleBuffer>?[sounds.Length];
        var window = Math.Min(total, StretchFrames + sounds.Select(sound => Signal.Frames(sound.Held)).DefaultIfEmpty().Max()
            + Signal.Frames(Instruments.LongestRing + 0.05f));
        (left, right, send) = (Channel(window), Channel(window), Channel(window));
    }

    /// <summary>How many frames have been made, the ringing past a loop's end included.</summary>
    public int Made { get; private set; }

    /// <summary>How many frames of the piece can be heard.</summary>
    public int Heard => Math.Min(Made, frames);

    public bool IsDone => Made == total;

    /// <summary>The loudness of the loudest stretch and the peak, in dB, before levelling, of all that has been made.</summary>
    public (float Loudness, float Peak) Found =>
        (20 * MathF.Log10(Math.Max(loudest.Level / 2, 1e-9f)), 20 * MathF.Log10(Math.Max(peak, 1e-9f)));

    /// <summary>
    /// Whether it stores what it makes into the samples: once one that does has made the last stretch, they hold the whole
    /// piece, every earlier stretch having been stored by the turn that came back with it.
    /// </summary>
    public bool IsStoring => samples is not null && !isSuperseded;

    public SampleBuffer? Samples => samples;

    /// <summary>The first frame that it stores: those before it are in the samples already, as they were read.</summary>
    public int StoresFrom { get; init; }

    public SampleBuffer? Ring => ring;

    /// <summary>What of its window the system holds in memory, in bytes.</summary>
    internal long WindowResidentBytes => left.ResidentBytes + right.ResidentBytes + send.ResidentBytes;

    public static int FramesOf(Score score) => Math.Max(1, Signal.Frames(score.Length));

    /// <summary>
    /// A rendering in the state that this one is in now, which goes on from here apart from it, into the same samples:
    /// both make the same frames from here on. The notes kept are shared, and freed by the last to let go of them.
    /// </summary>
    public ScoreRendering Fork()
    {
        var fork = (ScoreRendering)MemberwiseClone();
        (fork.left, fork.right, fork.send) = (Copied(left), Copied(right), Copied(send));
        (fork.hall, fork.loudest) = (hall.Copy(), loudest.Copy());
        (fork.nextUse, fork.kept, fork.keptSounds) = ((int[])nextUse.Clone(), (Shared<SampleBuffer>?[])kept.Clone(), [.. keptSounds]);
        foreach (var index in keptSounds)
        {
            kept[index]!.Share();
        }

        (fork.isSuperseded, fork.isDisposed) = (false, 0);
        return fork;

        // A window is some MB: only as far as anything was written in it is copied, so that the rest of the copy's pages
        // are never touched and cost nothing, and a run at a time, the thread that yields to the frames stepping aside
        // between.
        SampleBuffer Copied(SampleBuffer channel)
        {
            var copy = new SampleBuffer(channel.Length);
            var used = 2 * written;
            for (var at = 0; at < used; at += 2 * StretchFrames)
            {
                Background.Pace();
                var run = channel.Span.Slice(at, Math.Min(2 * StretchFrames, used - at));
                run.CopyTo(copy.Span[at..]);
            }

            return copy;
        }
    }

    IPieceSource IPieceSource.Fork() => Fork();

    /// <summary>
    /// Another rendering has made, or will make, what this one is making: it stores nothing more into the samples. What
    /// it may still be storing as it is told is the same, frame for frame, and not yet heard.
    /// </summary>
    public void Supersede() => isSuperseded = true;

    /// <summary>Makes the next stretch.</summary>
    public void MakeStretch()
    {
        var end = Math.Min(Made + StretchFrames, total);
        using (Scratch.Open())
        {
            for (; next < placements.Length && placements[next].Frame < end; next++)
            {
                // The thread that yields to the frames steps aside while one is drawn, between notes.
                Background.Pace();
                Place(placements[next]);
            }
        }

        var (at, count) = (Made - origin, end - Made);
        var dryLeft = left.Floats.Slice(at, count);
        var dryRight = right.Floats.Slice(at, count);

        // The hall, and then the filter that takes out the rumble under hearing, go a short run of frames at a time, so
        // that the thread that yields to the frames steps aside within a fraction of a frame: the hall takes some
        // hundreds of ns a frame.
        for (var run = 0; run < count; run += HallFrames)
        {
            Background.Pace();
            var length = Math.Min(HallFrames, count - run);
            var runLeft = dryLeft.Slice(run, length);
            var runRight = dryRight.Slice(run, length);
            hall.Apply(send.Floats.Slice(at + run, length), runLeft, runRight);
            runLeft.Swept(Keep.High, _ => 28, ref leftFilter, Made + run);
            runRight.Swept(Keep.High, _ => 28, ref rightFilter, Made + run);
        }

        // The end fades.
        Background.Pace();
        for (var frame = Math.Max(Made, total - release); frame < end; frame++)
        {
            var share = (float)(total - 1 - frame) / release;
            dryLeft[frame - Made] *= share * share;
            dryRight[frame - Made] *= share * share;
        }

        Measure(dryLeft, dryRight);
        Store(dryLeft, dryRight);
        Made = end;
        LetGoOfNotes(end / StretchFrames);
        Slide();
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 1)
        {
            return;
        }

        foreach (var note in kept)
        {
            note?.LetGo();
        }

        left.Dispose();
        right.Dispose();
        send.Dispose();
    }

    private static SampleBuffer Channel(int length) => new(2 * length);

    private void Place(in Placement placement)
    {
        var mark = Scratch.Here;
        var sound = kept[placement.Sound] is { } note ? note.Value.Floats : Synthesised(placement.Sound);
        var at = placement.Frame - origin;
        Widen(Math.Min(at + sound.Length, total - origin));

        // Equal power: a sound keeps its loudness wherever it stands, 3 dB down on each side in the middle.
        var angle = (Math.Clamp(placement.Pan, -1, 1) + 1) * MathF.PI / 4;
        written = Math.Max(written, Math.Min(at + sound.Length, left.Floats.Length));
        left.Floats.Plus(sound, placement.Level * MathF.Cos(angle), at);
        right.Floats.Plus(sound, placement.Level * MathF.Sin(angle), at);
        send.Floats.Plus(sound, placement.Level * placement.Send, at);
        Scratch.Release(mark);
    }

    /// <summary>Synthesises a note, and keeps it if it sounds again in a later stretch.</summary>
    private Span<float> Synthesised(int index)
    {
        var sound = sounds[index].Play();
        if (uses[index][^1] <= Made / StretchFrames)
        {
            return sound;
        }

        var buffer = new SampleBuffer(2 * sound.Length);
        kept[index] = new Shared<SampleBuffer>(buffer);
        sound.CopyTo(buffer.Floats);
        keptSounds.Add(index);
        keptBytes += sizeof(float) * (long)sound.Length;
        return buffer.Floats;
    }

    /// <summary>
    /// Lets go of the notes that do not sound again, and while over budget of those that sound again last: knowing every
    /// note ahead, that makes the fewest again.
    /// </summary>
    private void LetGoOfNotes(int stretch)
    {
        foreach (var index in keptSounds)
        {
            var used = uses[index];
            while (nextUse[index] < used.Length && used[nextUse[index]] < stretch)
            {
                nextUse[index]++;
            }
        }

        int NextUse(int index) => nextUse[index] < uses[index].Length ? uses[index][nextUse[index]] : int.MaxValue;
        keptSounds.Sort((a, b) => NextUse(a).CompareTo(NextUse(b)));
        while (keptSounds.Count > 0 && (keptBytes > KeptNoteBytes || NextUse(keptSounds[^1]) == int.MaxValue))
        {
            var index = keptSounds[^1];
            keptBytes -= sizeof(short) * (long)kept[index]!.Value.Length;
            kept[index]!.LetGo();
            kept[index] = null;
            keptSounds.RemoveAt(keptSounds.Count - 1);
        }
    }

    /// <summary>The ear makes little of deep bass, so the measure leaves it out.</summary>
    private void Measure(ReadOnlySpan<float> dryLeft, ReadOnlySpan<float> dryRight)
    {
        var count = Math.Clamp(frames - Made, 0, dryLeft.Length);
        var stretch = (measured ??= new float[StretchFrames]).AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            stretch[i] = dryLeft[i] + dryRight[i];
            peak = Math.Max(peak, Math.Max(Math.Abs(dryLeft[i]), Math.Abs(dryRight[i])));
        }

        stretch.Swept(Keep.High, _ => 110, ref measureFilter, Made, resonance: 0.5f);
        loudest.Add(stretch);
    }

    /// <summary>Levels the stretch into the samples, or, past the end of a loop, into what rings over its start.</summary>
    private void Store(ReadOnlySpan<float> dryLeft, ReadOnlySpan<float> dryRight)
    {
        if (samples is null || isSuperseded || Made < StoresFrom)
        {
            return;
        }

        var body = samples.Span;
        var tail = ring is null ? [] : ring.Span;
        for (var i = 0; i < dryLeft.Length; i++)
        {
            var frame = Made + i;
            var target = frame < frames ? body : tail;
            var at = frame < frames ? frame : frame - frames;
            target[2 * at] = (short)(Signal.SoftLimit(dryLeft[i] * scale) * short.MaxValue);
            target[2 * at + 1] = (short)(Signal.SoftLimit(dryRight[i] * scale) * short.MaxValue);
        }
    }

    /// <summary>Moves the window on to the first frame not made, with silence after what was there.</summary>
    private void Slide()
    {
        // The stretch just made was written whole, by the hall if by no note. What lies past all that was written is
        // silent already, and stays untouched.
        var shift = Made - origin;
        written = Math.Max(written, shift);
        foreach (var channel in (ReadOnlySpan<SampleBuffer>)[left, right, send])
        {
            var floats = channel.Floats[..written];
            floats[shift..].CopyTo(floats);
            floats[(written - shift)..].Clear();
        }

        origin = Made;
        written -= shift;
    }

    /// <summary>Makes the window at least so many frames long, for a note longer than any foreseen.</summary>
    private void Widen(int length)
    {
        if (length <= left.Floats.Length)
        {
            return;
        }

        (left, right, send) = (Widened(left), Widened(right), Widened(send));

        SampleBuffer Widened(SampleBuffer channel)
        {
            var wider = Channel(length);
            channel.Floats[..written].CopyTo(wider.Floats);
            channel.Dispose();
            return wider;
        }
    }
}
