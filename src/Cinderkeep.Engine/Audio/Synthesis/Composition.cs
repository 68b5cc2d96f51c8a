namespace Cinderkeep.Engine;

/// <summary>
/// The two channels of a composition and what it sends to the room, on which its mono sounds are placed. Pan runs from
/// -1 (left) to 1 (right); the send is how much of a sound goes to the room, when it is not the composition's own amount.
/// </summary>
internal sealed class Mix : IDisposable
{
    private readonly float reverb;
    private readonly SampleBuffer leftTail;
    private readonly SampleBuffer right;
    private readonly SampleBuffer rightTail;
    private readonly SampleBuffer send;

    /// <param name="overhang">How long the channels ring on past the end, in frames.</param>
    public Mix(int frames, int overhang, float reverb)
    {
        // The left channel is made in the memory of the samples that it becomes, four bytes to a frame; the rest is
        // freed once the sound is made.
        this.reverb = reverb;
        Samples = new SampleBuffer(2 * frames);
        (leftTail, rightTail) = (Channel(overhang), Channel(overhang));
        right = Channel(frames);
        send = Channel(frames + overhang);
    }

    /// <summary>Interleaved, once mastered; until then they hold the first frames of the left channel.</summary>
    public SampleBuffer Samples { get; }

    public ChannelBuffer Left => new(Samples.Floats, leftTail.Floats);

    public ChannelBuffer Right => new(right.Floats, rightTail.Floats);

    public ChannelBuffer Send => new(send.Floats, []);

    public void Place(ReadOnlySpan<float> samples, double time, float level, float pan, float? share = null)
    {
        // Equal power: a sound keeps its loudness wherever it stands, 3 dB down on each side in the middle.
        var start = Signal.Frames(time);
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        Left.Plus(samples, level * MathF.Cos(angle), start);
        Right.Plus(samples, level * MathF.Sin(angle), start);
        Send.Plus(samples, level * (share ?? reverb), start);
    }

    /// <summary>Frees the working channels; the samples are the caller's.</summary>
    public void Dispose()
    {
        leftTail.Dispose();
        right.Dispose();
        rightTail.Dispose();
        send.Dispose();
    }

    private static SampleBuffer Channel(int floats) => new(2 * floats);
}

/// <summary>What recipes and scores share: their cues are mixed, given a room, wrapped if they loop, and levelled.</summary>
internal abstract class Composition(SoundElement element)
{
    private const float HighestPeak = 1.1f;

    // A little under the limiter's ceiling, so that a sound alone never reaches it.
    private const float HighestCrest = 0.97f * PeakLimiter.Ceiling;

    // The loudness of a piece is measured a stretch at a time, through a buffer of this many frames.
    private const int MeasuredFrames = 1 << 16;

    private readonly float gain = element.Number("gain");
    private readonly float reverb = element.Number("reverb", 0.12f);
    private readonly float room = Math.Max(0.1f, element.Number("room", 0.5f));

    public bool IsSeamless { get; } = element.Flag("loop");

    public float Length => IsSeamless ? Duration : Duration + Tail;

    /// <summary>The room's amount, which cues send unless they say otherwise.</summary>
    protected float Reverb => reverb;

    /// <summary>How long the room rings, in seconds.</summary>
    internal float Room => room;

    /// <summary>How long the frames that ring past the end of a loop, to be heard over its start, go on.</summary>
    internal int Overhang => IsSeamless ? Signal.Frames(Instruments.LongestRing + room) : 0;

    /// <summary>How long the end fades out.</summary>
    internal float Release => IsSeamless ? room : Tail;

    /// <summary>How long the sound goes on after its written end, dying away.</summary>
    protected virtual float Tail => room;

    /// <summary>The written length in seconds, without the room's tail.</summary>
    protected abstract float Duration { get; }

    /// <summary>The level, in dB below full scale, that the loudest stretch of that many seconds is brought to.</summary>
    internal abstract (float Level, float Seconds) Loudness { get; }

    public SampleBuffer Render()
    {
        var frames = Math.Max(1, Signal.Frames(Length));
        using var mix = new Mix(frames, Overhang, reverb);
        try
        {
            using (Scratch.Open())
            {
                // A fixed seed: a clip sounds the same in every run.
                Perform(new Random(1), mix);
                Engine.Reverb.Apply(mix.Send, mix.Left, mix.Right, room);
            }

            Trim(mix.Left, frames);
            Trim(mix.Right, frames);
            Master(mix.Left, mix.Right, mix.Samples.Span);
            return mix.Samples;
        }
        catch
        {
            mix.Samples.Dispose();
            throw;
        }
    }

    protected abstract void Perform(Random random, Mix mix);

    /// <summary>Fades the end out; in a loop, what rings past the end is heard over the start.</summary>
    private void Trim(ChannelBuffer channel, int frames)
    {
        channel.Filtered(Keep.High, 28);
        channel.FadedOut(Release);
        for (var i = frames; i < channel.Length; i++)
        {
            channel[i % frames] += channel[i];
        }
    }

    /// <summary>Levels the first frames of each channel and turns them into samples, over the memory of the left channel.</summary>
    private void Master(ChannelBuffer left, ChannelBuffer right, Span<short> samples)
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
                stretch[i] = start + i < frames ? left.Body[start + i] + right.Body[start + i] : 0;
            }

            stretch.Swept(Keep.High, _ => 110, ref filter, start, resonance: 0.5f);
            loudest.Add(stretch);
        }

        var level = loudest.Level / 2;
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(left.Body[i]), Math.Abs(right.Body[i])));
        }

        var scale = Scale(level, peak);
        for (var i = 0; i < frames; i++)
        {
            // The frame's samples are read before its two samples are written over them.
            var (l, r) = (left.Body[i], right.Body[i]);
            samples[2 * i] = (short)(Signal.SoftLimit(l * scale) * short.MaxValue);
            samples[2 * i + 1] = (short)(Signal.SoftLimit(r * scale) * short.MaxValue);
        }

        // A bright sound may crest between its samples higher than at any of them: it is brought under the limiter too.
        var crest = PeakLimiter.CrestOf(samples);
        if (crest > HighestCrest)
        {
            var under = HighestCrest / crest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = (short)MathF.Round(samples[i] * under);
            }
        }
    }

    /// <summary>What brings a sound of this loudness and peak to the common loudness, without letting its peaks through.</summary>
    internal float Scale(float level, float peak) =>
        peak > 0 ? Math.Min(Signal.Decibels(Loudness.Level + gain) / level, HighestPeak / peak) : 0;
}
