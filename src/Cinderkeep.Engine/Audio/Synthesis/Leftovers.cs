namespace Cinderkeep.Engine;

/// <summary>
/// Buffers that one sound leaves behind for the next to reuse. They are held weakly: once the collector wants the
/// memory back they are gone, so that nothing is kept for long after the music is made.
/// </summary>
internal sealed class Leftovers<T> where T : class
{
    private readonly WeakReference<T?> held = new(null);

    /// <summary>What the last sound left, if it is still there; no one else gets it.</summary>
    public T? Take()
    {
        lock (held)
        {
            held.TryGetTarget(out var left);
            held.SetTarget(null);
            return left;
        }
    }

    public void Leave(T buffers)
    {
        lock (held)
        {
            held.SetTarget(buffers);
        }
    }
}
