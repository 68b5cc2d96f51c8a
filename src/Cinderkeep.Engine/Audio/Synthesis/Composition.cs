namespace Cinderkeep.Engine;

/// <summary>
/// A mono sound placed in a composition. Pan runs from -1 (left) to 1 (right); the send is how much of it goes to the
/// room, when it is not the composition's own amount.
/// </summary>
internal readonly record struct Cue(float[] Samples, double Time, float Level, float Pan, float? Send = null);

/// <summary>What recipes and scores share: their cues are mixed, given a room, wrapped if they loop, and levelled.</summary>
internal abstract class Composition(SoundElement element)
{
    private const float HighestPeak = 1.1f;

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

    public short[] Render()
    {
        var frames = Math.Max(1, Signal.Frames(Length));
        var overhang = IsSeamless ? Signal.Frames(Instruments.LongestRing + room) : 0;
        var left = new float[frames + overhang];
        var right = new float[frames + overhang];
        var sendLeft = new float[left.Length];
        var sendRight = new float[left.Length];

        // A fixed seed: a clip sounds the same in every run.
        foreach (var cue in Perform(new Random(1)))
        {
            // Equal power: a sound keeps its loudness wherever it stands, 3 dB down on each side in the middle.
            var angle = (Math.Clamp(cue.Pan, -1, 1) + 1) * MathF.PI / 4;
            var (toLeft, toRight) = (cue.Level * MathF.Cos(angle), cue.Level * MathF.Sin(angle));
            var start = Signal.Frames(cue.Time);
            var send = cue.Send ?? reverb;
            left.Plus(cue.Samples, toLeft, start);
            right.Plus(cue.Samples, toRight, start);
            sendLeft.Plus(cue.Samples, toLeft * send, start);
            sendRight.Plus(cue.Samples, toRight * send, start);
        }

        Engine.Reverb.Apply(sendLeft, sendRight, left, right, room);
        return Master(Trim(left, frames), Trim(right, frames));
    }

    protected abstract IEnumerable<Cue> Perform(Random random);

    /// <summary>Fades the end out; in a loop, what rings past the end is heard over the start.</summary>
    private float[] Trim(float[] channel, int frames)
    {
        channel.Filtered(Keep.High, new(28)).Faded(0, IsSeamless ? room : Tail);
        for (var i = frames; i < channel.Length; i++)
        {
            channel[i % frames] += channel[i];
        }

        return channel[..frames];
    }

    private short[] Master(float[] left, float[] right)
    {
        // The ear makes little of deep bass, so the measure leaves it out.
        var heard = left.ToArray().Plus(right, 1).Filtered(Keep.High, new(110), 0.5f);
        var level = Signal.LoudestLevel(heard, Loudness.Seconds) / 2;
        var peak = Math.Max(Math.Max(left.Max(), -left.Min()), Math.Max(right.Max(), -right.Min()));
        var scale = peak > 0 ? Math.Min(Signal.Decibels(Loudness.Level + gain) / level, HighestPeak / peak) : 0;
        var samples = new short[2 * left.Length];
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = (short)(Signal.SoftLimit(left[i] * scale) * short.MaxValue);
            samples[2 * i + 1] = (short)(Signal.SoftLimit(right[i] * scale) * short.MaxValue);
        }

        return samples;
    }
}
