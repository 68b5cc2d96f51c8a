namespace Cinderkeep.Engine;

/// <summary>Which of a mix's channels the sounds placed on it go to.</summary>
[Flags]
internal enum Feed
{
    Dry = 1,
    Room = 2,
    Both = Dry | Room,
}

internal enum Ear { Left, Right }

/// <summary>How a composition is performed into its mix.</summary>
internal enum Performance
{
    /// <summary>Into the room and the dry channels at once: three channels as long as the sound.</summary>
    Once,

    /// <summary>
    /// First into the room alone, whose answer then stands where the send was, and then again, with the same seed and
    /// so the same notes, into the dry channels: two channels instead of three.
    /// </summary>
    Twice,

    /// <summary>Twice for each ear, the left kept as samples while the right is made: a channel and a half.</summary>
    EarByEar,
}

/// <summary>
/// The two channels of a composition and what it sends to the room, on which its mono sounds are placed. Pan runs from
/// -1 (left) to 1 (right); the send is how much of a sound goes to the room, when it is not the composition's own amount.
/// </summary>
internal sealed class Mix : IDisposable
{
    private readonly float reverb;
    private readonly SampleBuffer leftTail;
    private readonly SampleBuffer? right;
    private readonly SampleBuffer? rightTail;
    private readonly SampleBuffer? send;
    private readonly SampleBuffer? keptLeft;
    private float keptStep;

    /// <param name="overhang">How long the channels ring on past the end, in frames.</param>
    /// <param name="sendInRight">
    /// The send is kept in the right channel's memory, for a performance that goes to the room first and to the dry
    /// channels only once the room has answered.
    /// </param>
    public Mix(int frames, int overhang, float reverb, bool sendInRight)
    {
        // The left channel is made in the memory of the samples that it becomes, four bytes to a frame; the rest is
        // freed once the piece is made.
        this.reverb = reverb;
        Samples = new SampleBuffer(2 * frames);
        (leftTail, rightTail) = (Channel(overhang), Channel(overhang));
        right = Channel(frames);
        send = sendInRight ? null : Channel(frames + overhang);
    }

    /// <summary>
    /// A mix made one ear at a time, in the memory of its samples: the left ear first, kept as 16-bit samples while the
    /// right is made. Six bytes a frame instead of eight, for twice the work.
    /// </summary>
    private Mix(int frames, int overhang, float reverb)
    {
        this.reverb = reverb;
        Samples = new SampleBuffer(2 * frames);
        leftTail = Channel(overhang);
        keptLeft = new SampleBuffer(frames);
    }

    /// <summary>Which ear the dry sounds go to, when the mix is made one ear at a time.</summary>
    public Ear? Ear { get; set; }

    /// <summary>The left ear's samples, once kept.</summary>
    public ReadOnlySpan<short> KeptLeft => keptLeft is null ? [] : keptLeft.Span;

    /// <summary>What one step of the kept samples stands for.</summary>
    public float KeptStep => keptStep;

    /// <summary>
    /// Interleaved, once mastered; until then they hold the first frames of the left channel, or, made ear by ear, those
    /// of the ear being made.
    /// </summary>
    public SampleBuffer Samples { get; }

    /// <summary>Where the sounds placed from now on go.</summary>
    public Feed Feed { get; set; } = Feed.Both;

    public ChannelBuffer Left => new(Samples.Floats, leftTail.Floats);

    /// <summary>Made one ear at a time, the same channel as the left.</summary>
    public ChannelBuffer Right => right is null ? Left : new(right.Floats, rightTail!.Floats);

    public ChannelBuffer Send => send is null ? Right : new(send.Floats, []);

    public void Place(ReadOnlySpan<float> samples, double time, float level, float pan, float? share = null)
    {
        var start = Signal.Frames(time);
        if (Feed.HasFlag(Feed.Dry))
        {
            // Equal power: a sound keeps its loudness wherever it stands, 3 dB down on each side in the middle.
            var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
            if (Ear != Engine.Ear.Right)
            {
                Left.Plus(samples, level * MathF.Cos(angle), start);
            }

            if (Ear != Engine.Ear.Left)
            {
                Right.Plus(samples, level * MathF.Sin(angle), start);
            }
        }

        if (Feed.HasFlag(Feed.Room))
        {
            Send.Plus(samples, level * (share ?? reverb), start);
        }
    }

    public static Mix EarByEar(int frames, int overhang, float reverb) => new(frames, overhang, reverb);

    /// <summary>Keeps the left ear, made and trimmed, as samples of its own, and clears the channel for the right.</summary>
    public void KeepLeft()
    {
        var left = Left.Body;
        var peak = 0f;
        foreach (var sample in left)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        keptStep = peak / short.MaxValue;
        var kept = keptLeft!.Span;
        for (var i = 0; i < kept.Length; i++)
        {
            kept[i] = peak > 0 ? (short)MathF.Round(left[i] / keptStep) : (short)0;
        }

        left.Clear();
        leftTail.Floats.Clear();
    }

    /// <summary>Frees the working channels; the samples are the caller's.</summary>
    public void Dispose()
    {
        leftTail.Dispose();
        right?.Dispose();
        rightTail?.Dispose();
        send?.Dispose();
        keptLeft?.Dispose();
    }

    private static SampleBuffer Channel(int floats) => new(2 * floats);
}

/// <summary>What recipes and scores share: their cues are mixed, given a room, wrapped if they loop, and levelled.</summary>
internal abstract class Composition(SoundElement element)
{
    private const float HighestPeak = 1.1f;

    // From this length on, a sound is performed twice rather than kept in three channels at once.
    private const float PerformedTwiceFrom = 10;

    // The battles' pieces, whose channels take 25 to 30 MB each, are made one ear at a time, for the largest of the
    // game's memory falls while one of them is being made. Shorter ones are made at once, in half the time.
    private const float EarByEarFrom = 100;

    // The loudness of a piece is measured a stretch at a time, through a buffer of this many frames.
    private const int MeasuredFrames = 1 << 16;

    private readonly float gain = element.Number("gain");
    private readonly float reverb = element.Number("reverb", 0.12f);
    private readonly float room = Math.Max(0.1f, element.Number("room", 0.5f));

    public bool IsSeamless { get; } = element.Flag("loop");

    public float Length => IsSeamless ? Duration : Duration + Tail;

    /// <summary>The room's amount, which cues send unless they say otherwise.</summary>
    protected float Reverb => reverb;

    /// <summary>How long the sound goes on after its written end, dying away.</summary>
    protected virtual float Tail => room;

    /// <summary>The written length in seconds, without the room's tail.</summary>
    protected abstract float Duration { get; }

    /// <summary>The level, in dB below full scale, that the loudest stretch of that many seconds is brought to.</summary>
    protected abstract (float Level, float Seconds) Loudness { get; }

    public SampleBuffer Render() => Render(Length >= EarByEarFrom ? Performance.EarByEar
        : Length >= PerformedTwiceFrom ? Performance.Twice : Performance.Once);

    internal SampleBuffer Render(Performance performance)
    {
        var frames = Math.Max(1, Signal.Frames(Length));
        var overhang = IsSeamless ? Signal.Frames(Instruments.LongestRing + room) : 0;
        using var mix = performance == Performance.EarByEar
            ? Mix.EarByEar(frames, overhang, reverb)
            : new Mix(frames, overhang, reverb, sendInRight: performance == Performance.Twice);
        try
        {
            if (performance == Performance.EarByEar)
            {
                MakeEarByEar(mix, frames);
            }
            else
            {
                Make(mix, frames, twice: performance == Performance.Twice);
            }

            return mix.Samples;
        }
        catch
        {
            mix.Samples.Dispose();
            throw;
        }
    }

    protected abstract void Perform(Random random, Mix mix);

    private void Make(Mix mix, int frames, bool twice)
    {
        using (Scratch.Open())
        {
            mix.Feed = twice ? Feed.Room : Feed.Both;

            // A fixed seed: a clip sounds the same in every run.
            Perform(new Random(1), mix);
            Engine.Reverb.Apply(mix.Send, mix.Left, mix.Right, room);
            if (twice)
            {
                mix.Feed = Feed.Dry;
                Perform(new Random(1), mix);
            }
        }

        Trim(mix.Left, frames);
        Trim(mix.Right, frames);
        Master(mix.Left, [], 0, mix.Right, mix.Samples.Span);
    }

    private void MakeEarByEar(Mix mix, int frames)
    {
        foreach (var ear in (ReadOnlySpan<Ear>)[Ear.Left, Ear.Right])
        {
            mix.Ear = ear;
            using (Scratch.Open())
            {
                mix.Feed = Feed.Room;
                Perform(new Random(1), mix);
                Engine.Reverb.Apply(mix.Send, ear == Ear.Left ? mix.Left : default, ear == Ear.Right ? mix.Right : default, room);
                mix.Feed = Feed.Dry;
                Perform(new Random(1), mix);
            }

            Trim(mix.Right, frames);
            if (ear == Ear.Left)
            {
                mix.KeepLeft();
            }
        }

        Master(default, mix.KeptLeft, mix.KeptStep, mix.Right, mix.Samples.Span);
    }

    /// <summary>Fades the end out; in a loop, what rings past the end is heard over the start.</summary>
    private void Trim(ChannelBuffer channel, int frames)
    {
        channel.Filtered(Keep.High, 28);
        channel.FadedOut(IsSeamless ? room : Tail);
        for (var i = frames; i < channel.Length; i++)
        {
            channel[i % frames] += channel[i];
        }
    }

    /// <summary>
    /// Levels the first frames of each channel and turns them into samples, over the memory of the channel that lies in
    /// them. The left is either a channel or samples kept already, so many steps apart.
    /// </summary>
    private void Master(ChannelBuffer left, ReadOnlySpan<short> kept, float step, ChannelBuffer right, Span<short> samples)
    {
        var frames = samples.Length / 2;

        // The ear makes little of deep bass, so the measure leaves it out.
        var loudest = new LoudestStretch(Loudness.Seconds);
        var measured = new float[Math.Min(MeasuredFrames, right.Length)];
        var filter = new FilterState();
        for (var start = 0; start < right.Length; start += measured.Length)
        {
            var stretch = measured.AsSpan(0, Math.Min(measured.Length, right.Length - start));
            for (var i = 0; i < stretch.Length; i++)
            {
                stretch[i] = start + i < frames ? LeftAt(left, kept, step, start + i) + right.Body[start + i] : 0;
            }

            stretch.Swept(Keep.High, _ => 110, ref filter, start, resonance: 0.5f);
            loudest.Add(stretch);
        }

        var level = loudest.Level / 2;
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(LeftAt(left, kept, step, i)), Math.Abs(right.Body[i])));
        }

        var scale = peak > 0 ? Math.Min(Signal.Decibels(Loudness.Level + gain) / level, HighestPeak / peak) : 0;
        for (var i = 0; i < frames; i++)
        {
            // The frame's samples are read before its two samples are written over them.
            var (l, r) = (LeftAt(left, kept, step, i), right.Body[i]);
            samples[2 * i] = (short)(Signal.SoftLimit(l * scale) * short.MaxValue);
            samples[2 * i + 1] = (short)(Signal.SoftLimit(r * scale) * short.MaxValue);
        }
    }

    private static float LeftAt(ChannelBuffer left, ReadOnlySpan<short> kept, float step, int frame) =>
        kept.IsEmpty ? left.Body[frame] : kept[frame] * step;
}
