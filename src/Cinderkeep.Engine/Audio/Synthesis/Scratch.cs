namespace Cinderkeep.Engine;

/// <summary>
/// The working memory in which the notes of a sound are made. A clip takes from it while one note or layer is made and
/// gives it all back before the next, so that making a long piece allocates no buffer for each note, and the next clip
/// reuses what this one leaves.
/// </summary>
internal sealed class Scratch : IDisposable
{
    // The first block holds more than a second, and the next ones two and four seconds. Blocks that grew on would lie
    // mostly empty: a buffer that does not fit in what is left of one goes on to the next.
    private const int BlockFloats = 1 << 16;
    private const int Doublings = 2;

    private static readonly Leftovers<List<float[]>> Spare = new();

    [ThreadStatic] private static Scratch? current;

    private readonly Scratch? outer;
    private readonly List<float[]> blocks = Spare.Take() ?? [];
    private int block;
    private int used;

    private Scratch()
    {
        outer = current;
    }

    /// <summary>Where the working memory stands, to be given back to with <see cref="Release"/>.</summary>
    public readonly record struct Mark(int Block, int Used);

    /// <summary>Opens working memory for the synthesis that this thread is about to do.</summary>
    public static Scratch Open() => current = new Scratch();

    public static Mark Here => Current.Position;

    /// <summary>
    /// A buffer of silence, good until the working memory is released past it. Synthesis takes one between its steps
    /// over a whole note, so here a thread that yields to the frames steps aside while one is drawn.
    /// </summary>
    public static Span<float> Take(int length)
    {
        Background.Pace();
        return Current.Next(length);
    }

    /// <summary>Gives back everything taken since the mark.</summary>
    public static void Release(Mark mark) => Current.Position = mark;

    private static Scratch Current => current ?? throw new InvalidOperationException("no synthesis is under way");

    private Mark Position
    {
        get => new(block, used);
        set => (block, used) = (value.Block, value.Used);
    }

    public void Dispose()
    {
        current = outer;
        Spare.Leave(blocks);
    }

    private Span<float> Next(int length)
    {
        // A buffer never straddles two blocks: a block too small for it is passed over, and a larger one borrowed.
        while (block < blocks.Count && blocks[block].Length - used < length)
        {
            (block, used) = (block + 1, 0);
        }

        if (block == blocks.Count)
        {
            blocks.Add(new float[Math.Max(length, BlockFloats << Math.Min(blocks.Count, Doublings))]);
            used = 0;
        }

        var taken = blocks[block].AsSpan(used, length);
        used += length;
        taken.Clear();
        return taken;
    }
}
