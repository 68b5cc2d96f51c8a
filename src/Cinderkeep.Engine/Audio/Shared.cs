namespace Cinderkeep.Engine;

/// <summary>
/// What renderings forked from one another hold together (a note kept for its next playing, a piece's file on disk):
/// disposed of by the last to let go.
/// </summary>
internal sealed class Shared<T>(T value) where T : IDisposable
{
    private int holders = 1;

    public T Value => value;

    public void Share() => Interlocked.Increment(ref holders);

    public void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
        {
            value.Dispose();
        }
    }
}
