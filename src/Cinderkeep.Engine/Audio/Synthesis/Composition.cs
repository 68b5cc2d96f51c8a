using System.Buffers;

namespace Cinderkeep.Engine;

/// <summary>
/// The two channels of a composition and what it sends to the room, on which its mono sounds are placed. Pan runs from
/// -1 (left) to 1 (right); the send is how much of a sound goes to the room, when it is not the composition's own amount.
/// </summary>
internal sealed class Mix(float[] left, float[] right, float[] send, int length, float reverb)
{
    public void Place(ReadOnlySpan<float> samples, double time, float level, float pan, float? share = null)
    {
        // Equal power: a sound keeps its loudness wherever it stands, 3 dB down on each side in the middle.
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        var start = Signal.Frames(time);
        left.AsSpan(0, length).Plus(samples, level * MathF.Cos(angle), start);
        right.AsSpan(0, length).Plus(samples, level * MathF.Sin(angle), start);
        send.AsSpan(0, length).Plus(samples, level * (share ?? reverb), start);
    }
}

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
        var length = frames + overhang;

        // A piece's channels are borrowed and given back, so that the pieces made one after another share them instead
        // of each leaving the collector a large heap to clear.
        float[][] buffers = [Borrow(length), Borrow(length), Borrow(length)];
        try
        {
            var left = buffers[0].AsSpan(0, length);
            var right = buffers[1].AsSpan(0, length);
            var send = buffers[2].AsSpan(0, length);

            // A fixed seed: a clip sounds the same in every run.
            using (Scratch.Open())
            {
                Perform(new Random(1), new Mix(buffers[0], buffers[1], buffers[2], length, reverb));
            }

            Engine.Reverb.Apply(send, left, right, room);
            Trim(left, frames);
            Trim(right, frames);

            // The send is spent, so the measure of loudness reuses it.
            return Master(left, right, frames, send);
        }
        finally
        {
            Array.ForEach(buffers, buffer => ArrayPool<float>.Shared.Return(buffer));
        }
    }

    private static float[] Borrow(int length)
    {
        var buffer = ArrayPool<float>.Shared.Rent(length);
        buffer.AsSpan(0, length).Clear();
        return buffer;
    }

    protected abstract void Perform(Random random, Mix mix);

    /// <summary>Fades the end out; in a loop, what rings past the end is heard over the start.</summary>
    private void Trim(Span<float> channel, int frames)
    {
        channel.Filtered(Keep.High, new(28)).Faded(0, IsSeamless ? room : Tail);
        for (var i = frames; i < channel.Length; i++)
        {
            channel[i % frames] += channel[i];
        }
    }

    /// <summary>Levels the first frames of each channel and turns them into samples.</summary>
    private short[] Master(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int frames, Span<float> scratch)
    {
        // The ear makes little of deep bass, so the measure leaves it out.
        for (var i = 0; i < scratch.Length; i++)
        {
            scratch[i] = i < frames ? left[i] + right[i] : 0;
        }

        var level = Signal.LoudestLevel(scratch.Filtered(Keep.High, new(110), 0.5f), Loudness.Seconds) / 2;
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }

        var scale = peak > 0 ? Math.Min(Signal.Decibels(Loudness.Level + gain) / level, HighestPeak / peak) : 0;
        var samples = new short[2 * frames];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = (short)(Signal.SoftLimit(left[i] * scale) * short.MaxValue);
            samples[2 * i + 1] = (short)(Signal.SoftLimit(right[i] * scale) * short.MaxValue);
        }

        return samples;
    }
}
