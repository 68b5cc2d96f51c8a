using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cinderkeep.Engine;

/// <summary>
/// Work that runs beside the frames, such as making music and preloading. A software renderer spreads the drawing of
/// each frame over every core, so a worker that runs while a frame is drawn holds the whole frame back; such a worker
/// steps aside instead, at each <see cref="Pace"/>, until the frame is drawn.
/// </summary>
/// <remarks>
/// It steps aside by itself rather than by a lower place in the system's scheduling. The runtime's collector stops every
/// thread that runs managed code at a safe point before it collects, and a thread that the system keeps off the cores (its
/// idle class, or a high nice value, while other programs keep every core busy) can take seconds to reach one: the whole
/// game, the sound device's thread among them, waits for it. A worker waiting at <see cref="Pace"/> holds no one up, and
/// one that runs does so in the normal class, so it comes to a safe point within a slice of the system's.
/// </remarks>
public static class Background
{
    private static readonly ManualResetEventSlim NotDrawing = new(initialState: true);
    private static long drawingSince;

    [ThreadStatic]
    private static bool yields;

    /// <summary>
    /// How long a draw holds work back: one that has gone on longer waits on the display rather than drawing. A seam for
    /// the tests, which hold a frame for as long as they need.
    /// </summary>
    internal static TimeSpan LongestDraw { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Marks the calling thread as work beside the frames, for good: its <see cref="Pace"/> steps aside while a frame is
    /// drawn. Keep it for threads of one's own.
    /// </summary>
    public static void YieldToFrames()
    {
        yields = true;
        if (OperatingSystem.IsWindows())
        {
            // There the collector suspends a thread without its help, and the system lifts one that waits long.
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
    }

    /// <summary>The frame thread's: a frame is being drawn until the returned scope ends.</summary>
    public static DrawingScope Drawing()
    {
        Volatile.Write(ref drawingSince, Stopwatch.GetTimestamp());
        NotDrawing.Reset();
        return default;
    }

    /// <summary>
    /// On a thread that yields to the frames, waits while a frame is drawn, unless that draw has lasted so long that it
    /// waits on the display; elsewhere it returns at once. Call it between small steps of work, with no lock held.
    /// </summary>
    public static void Pace()
    {
        if (!yields || NotDrawing.IsSet)
        {
            return;
        }

        var left = LongestDraw - Stopwatch.GetElapsedTime(Volatile.Read(ref drawingSince));
        if (left > TimeSpan.Zero)
        {
            NotDrawing.Wait(left);
        }
    }

    /// <summary>Ends the drawing of a frame: the work that stepped aside goes on.</summary>
    public readonly struct DrawingScope : IDisposable
    {
        public void Dispose() => NotDrawing.Set();
    }

    /// <summary>Runs tasks one at a time, in order, on a thread of its own that yields to the frames.</summary>
    public sealed class Queue : TaskScheduler
    {
        private readonly BlockingCollection<Task> tasks = [];

        public Queue(string name) =>
            new Thread(Work) { IsBackground = true, Name = name }.Start();

        protected override IEnumerable<Task> GetScheduledTasks() => tasks.ToArray();

        protected override void QueueTask(Task task) => tasks.Add(task);

        // Never inline: the caller may be the frame itself.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        private void Work()
        {
            YieldToFrames();
            foreach (var task in tasks.GetConsumingEnumerable())
            {
                Pace();
                TryExecuteTask(task);
            }
        }
    }
}
