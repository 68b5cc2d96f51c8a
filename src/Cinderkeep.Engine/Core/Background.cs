using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Cinderkeep.Engine;

/// <summary>
/// Work that runs beside the frames, such as making music. A software renderer spreads each frame over every core, so a
/// worker at the same priority holds the whole frame back; at a lower one it takes only what the frames leave.
/// </summary>
public static class Background
{
    // On Linux a thread's own nice value; 10 is where the system puts batch work.
    private const int Nice = 10;
    private const int ThisProcess = 0;

    // Linux's idle class: the thread runs only on a core that nothing else wants, and gives it up the moment a frame's
    // thread wakes there. A nice value alone still takes a tenth of a shared core, and with it a slice of every frame.
    private const int IdleClass = 5;

    /// <summary>Puts the calling thread below the frames for good: keep it for threads of one's own.</summary>
    public static void YieldToFrames()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
        else
        {
            // Not the runtime's own priority here: it puts the thread back in the normal class at every collection.
            Log.Guard(() =>
            {
                var thread = ThreadId();
                _ = SetPriority(ThisProcess, thread, Nice);
                var none = 0;
                _ = SetScheduler(thread, IdleClass, ref none);
            });
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "sched_setscheduler")]
    private static extern int SetScheduler(int thread, int policy, ref int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();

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
                TryExecuteTask(task);
            }
        }
    }
}
