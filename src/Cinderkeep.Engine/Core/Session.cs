namespace Cinderkeep.Engine;

/// <summary>
/// The one way that process-wide state is cleared, so that the game can quit and start again in one process.
/// A class with mutable static state registers its reset in its static constructor, or keeps it in <see cref="Get{T}"/>.
/// </summary>
public static class Session
{
    private static readonly List<Action> Resets = [];

    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>The session's one object of a class, created on first use.</summary>
    public static T Get<T>() where T : class, new() => Slot<T>.Value ??= new T();

    internal static void Reset()
    {
        // By index: a reset may touch a class for the first time, which registers one more.
        for (var i = 0; i < Resets.Count; i++)
        {
            Resets[i]();
        }
    }

    private static class Slot<T> where T : class
    {
        static Slot() => OnReset(() => Value = null);

        public static T? Value { get; set; }
    }
}
