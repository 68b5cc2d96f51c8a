using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cinderkeep.Engine;

/// <summary>
/// Work that runs beside the frames, such as making music and preloading. A software renderer spreads the drawing of
/// each frame over every core, so a worker that runs while a frame is drawn holds the whole frame back; such a worker
/// steps aside instead, at each <see cref="Pace"/>, until the frame is drawn. The frame thread marks only the time in
/// which its frame uses the cores as drawing (<see cref="Drawing"/>): never the time in which it waits for the display,
/// or sleeps until its next frame is due, for that time is the work's.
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
    // The draw under way (0 between draws), the last one ended, and when the one under way began: the frame thread's.
    private static long drawing;
    private static long ended;
    private static long drawingSince;

    // What the threads that stepped aside wait on until the draw under way ends. The first of them to step aside in a
    // draw makes it, and the frame thread takes it out and sets it as the draw ends. It is never reset, so no waiter
    // misses the end of its draw however soon the next one begins, and the frame thread makes nothing.
    private static DrawEnd? awaited;

    [ThreadStatic]
    private static bool yields;

    // Until when this thread goes on without stepping aside: the share of the time between two draws that it has been
    // given, having waited for the last.
    [ThreadStatic]
    private static long goesOnUntil;

    /// <summary>
    /// How long a draw holds work back: one that goes on longer is stuck (a driver compiling its programs, a stalled
    /// display), and the work goes on. A seam for the tests, which hold a frame for as long as they need.
    /// </summary>
    internal static TimeSpan LongestDraw { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// How long a thread that stepped aside goes on once its draw has ended, even if the next draw begins sooner: where
    /// little more than a frame's update lies between two draws, it still gets through a few steps of its work in each
    /// frame, not one. A seam for the tests.
    /// </summary>
    internal static TimeSpan Share { get; set; } = TimeSpan.FromMilliseconds(2);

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

    /// <summary>
    /// The frame thread's: the frame uses the cores until the returned scope ends. Begin it after the frame's update and
    /// end it before the frame is shown, so that it covers the drawing and none of the waiting for the display.
    /// </summary>
    public static DrawingScope Drawing()
    {
        var draw = Volatile.Read(ref ended) + 1;
        Volatile.Write(ref drawingSince, Stopwatch.GetTimestamp());
        Volatile.Write(ref drawing, draw);
        return new DrawingScope(draw);
    }

    /// <summary>
    /// On a thread that yields to the frames, waits while a frame is drawn, unless that draw has gone on too long; then
    /// goes on for its share of the time before the next draw. Elsewhere it returns at once. Call it between small steps
    /// of work, with no lock held.
    /// </summary>
    public static void Pace()
    {
        if (!yields || Stopwatch.GetTimestamp() < goesOnUntil)
        {
            return;
        }

        var draw = Volatile.Read(ref drawing);
        var left = LongestDraw - Stopwatch.GetElapsedTime(Volatile.Read(ref drawingSince));
        if (draw == 0 || left <= TimeSpan.Zero || EndOf(draw) is not { } end)
        {
            return;
        }

        // Looked at once more now that the signal is in place: the draw may have ended before the frame thread saw it.
        if (Volatile.Read(ref ended) < draw)
        {
            end.Ended.Wait(left);
        }

        goesOnUntil = Stopwatch.GetTimestamp() + (long)(Share.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>What is set as a draw ends; null if it has ended already.</summary>
    private static DrawEnd? EndOf(long draw)
    {
        while (true)
        {
            var signal = Volatile.Read(ref awaited);
            if (signal is not null && signal.Draw >= draw)
            {
                // Made for this draw by another thread, or for a later one: then this one has ended.
                return signal.Draw == draw ? signal : null;
            }

            // A signal left for an earlier draw was made after that draw ended, by a thread that then saw so.
            var mine = new DrawEnd(draw);
            if (Interlocked.CompareExchange(ref awaited, mine, signal) == signal)
            {
                return mine;
            }
        }
    }

    /// <summary>Ends the drawing of a frame: the work that stepped aside goes on.</summary>
    public readonly struct DrawingScope(long draw) : IDisposable
    {
        public void Dispose()
        {
            Volatile.Write(ref ended, draw);
            Volatile.Write(ref drawing, 0);
            Interlocked.Exchange(ref awaited, null)?.Ended.Set();
        }
    }

    private sealed class DrawEnd(long draw)
    {
        public long Draw { get; } = draw;

        public ManualResetEventSlim Ended { get; } = new(initialState: false, spinCount: 0);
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
