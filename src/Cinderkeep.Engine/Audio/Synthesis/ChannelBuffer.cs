namespace Cinderkeep.Engine;

/// <summary>
/// One channel of a piece while it is made, in two stretches: the piece's own length, then what rings on past its end
/// until a loop folds it over its start.
/// </summary>
internal readonly ref struct ChannelBuffer(Span<float> body, Span<float> tail)
{
    public readonly Span<float> Body = body;

    public readonly Span<float> Tail = tail;

    public int Length => Body.Length + Tail.Length;

    public ref float this[int index] => ref index < Body.Length ? ref Body[index] : ref Tail[index - Body.Length];

    public void Plus(ReadOnlySpan<float> other, float level, int start)
    {
        Body.Plus(other, level, start);
        var skipped = Math.Max(0, Body.Length - start);
        if (skipped < other.Length)
        {
            Tail.Plus(other[skipped..], level, Math.Max(0, start - Body.Length));
        }
    }

    /// <summary>The whole channel through one filter, as if it lay in a single stretch.</summary>
    public void Filtered(Keep keep, float hertz)
    {
        var state = new FilterState();
        Body.Swept(keep, _ => hertz, ref state);
        Tail.Swept(keep, _ => hertz, ref state, Body.Length);
    }

    /// <summary>Fades the last seconds given out.</summary>
    public void FadedOut(float release)
    {
        var fall = Math.Min(Signal.Frames(release), Length);
        for (var i = 0; i < fall; i++)
        {
            var share = (float)i / fall;
            this[Length - 1 - i] *= share * share;
        }
    }
}
