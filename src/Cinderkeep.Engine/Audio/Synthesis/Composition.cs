namespace Cinderkeep.Engine;

/// <summary>A mono sound placed in a composition. Pan runs from -1 (left) to 1 (right).</summary>
internal readonly record struct Cue(float[] Samples, double Time, float Level, float Pan);

/// <summary>What recipes and scores share: their cues are mixed, given a room, wrapped if they loop, and levelled.</summary>
internal abstract class Composition(SoundElement element)
{
    private const float HighestPeak = 1.1f;

    private readonly float gain = element.Number("gain");
    private readonly float reverb = element.Number("reverb", 0.12f);
    private readonly float room = Math.Max(0.1f, element.Number("room", 0.5f));

    public bool IsSeamless { get; } = element.Flag("loop");

    public float Length => IsSeamless ? Duration : Duration + room;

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

        // A fixed seed: a clip sounds the same in every run.
        foreach (var cue in Perform(new Random(1)))
        {
            var angle = (cue.Pan + 1) * MathF.PI / 4;
            left.Plus(cue.Samples, cue.Level * MathF.Cos(angle), Signal.Frames(cue.Time));
            right.Plus(cue.Samples, cue.Level * MathF.Sin(angle), Signal.Frames(cue.Time));
        }

        Reverb.Apply(left, right, reverb, room);
        return Master(Trim(left, frames), Trim(right, frames));
    }

    protected abstract IEnumerable<Cue> Perform(Random random);

    /// <summary>Fades the end out; in a loop, what rings past the end is heard over the start.</summary>
    private float[] Trim(float[] channel, int frames)
    {
        channel.Filtered(Keep.High, new(28)).Faded(0, room);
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
