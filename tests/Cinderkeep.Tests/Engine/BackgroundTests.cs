namespace Cinderkeep.Tests;

public sealed class BackgroundTests
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task QueuedWorkRunsInOrderOnOneThreadLeftInTheSystemsNormalClass()
    {
        var queue = new Background.Queue("Test worker");
        var ran = new List<(int Order, int Thread, (int Nice, int Class)? Scheduling)>();
        var (caller, callersScheduling) = (Environment.CurrentManagedThreadId, SchedulingOfThisThread());
        var work = Task.CompletedTask;
        for (var i = 0; i < 5; i++)
        {
            var order = i;
            work = work.ContinueWith(
                _ =>
                {
                    // The runtime may set a thread's scheduling again at a collection.
                    GC.Collect();
                    ran.Add((order, Environment.CurrentManagedThreadId, SchedulingOfThisThread()));
                },
                queue);
        }

        await work;
        Assert.Equal([0, 1, 2, 3, 4], ran.Select(run => run.Order));
        Assert.Single(ran.Select(run => run.Thread).Distinct());
        Assert.NotEqual(caller, ran[0].Thread);

        // The collector waits for every thread that runs managed code, and one that a busy system keeps off the cores
        // would hold the whole game up: the worker keeps the scheduling of the thread that made it.
        Assert.All(ran, run => Assert.Equal(callersScheduling, run.Scheduling));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WorkThatYieldsStepsAsideWhileAFrameIsDrawnAndNoOtherDoes(bool yields)
    {
        var paced = new TaskCompletionSource();
        var worker = new Thread(() =>
        {
            if (yields)
            {
                Background.YieldToFrames();
            }

            Background.Pace();
            paced.SetResult();
        })
        { IsBackground = true };

        var longest = Background.LongestDraw;
        Background.LongestDraw = TimeSpan.FromHours(1);
        var drawing = Background.Drawing();
        try
        {
            worker.Start();
            if (yields)
            {
                // It waits at its pace for as long as the frame is drawn.
                SpinWait.SpinUntil(
                    () => worker.ThreadState.HasFlag(ThreadState.WaitSleepJoin) || paced.Task.IsCompleted,
                    TimeSpan.FromSeconds(30));
                Assert.False(paced.Task.IsCompleted);
            }
            else
            {
                await paced.Task.WaitAsync(TimeSpan.FromSeconds(30));
            }
        }
        finally
        {
            drawing.Dispose();
            Background.LongestDraw = longest;
        }

        await paced.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// Draws that follow one another closely, as where the frame's update is all that lies between them: a thread that
    /// stepped aside goes on as its draw ends, though the next has begun before it woke, and then for its share.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThreadThatSteppedAsideGoesOnAsItsDrawEndsAndForItsShareOfTheTimeBeforeTheNext(bool hasAShare)
    {
        var (first, second) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var worker = new Thread(() =>
        {
            Background.YieldToFrames();
            Background.Pace();
            first.Set();
            Background.Pace();
            second.Set();
        })
        { IsBackground = true };

        var (longest, share) = (Background.LongestDraw, Background.Share);
        (Background.LongestDraw, Background.Share) = (TimeSpan.FromHours(1), hasAShare ? TimeSpan.FromHours(1) : TimeSpan.Zero);
        var drawing = Background.Drawing();
        try
        {
            worker.Start();
            Assert.True(SteppedAside(worker, first), "the thread went on while the frame was drawn");
            drawing.Dispose();
            drawing = Background.Drawing();
            Assert.True(first.Wait(Long), "the thread slept on through the end of its draw, as the next one began");
            if (hasAShare)
            {
                Assert.True(second.Wait(Long), "the thread stepped aside again before it had its share");
            }
            else
            {
                Assert.True(SteppedAside(worker, second), "the thread went on through a draw with no share left");
            }
        }
        finally
        {
            drawing.Dispose();
            (Background.LongestDraw, Background.Share) = (longest, share);
        }

        Assert.True(second.Wait(Long));
    }

    /// <summary>Whether the thread waits before it has got as far as the signal.</summary>
    private static bool SteppedAside(Thread worker, ManualResetEventSlim past)
    {
        SpinWait.SpinUntil(() => worker.ThreadState.HasFlag(ThreadState.WaitSleepJoin) || past.IsSet, Long);
        return !past.IsSet;
    }

    /// <summary>The thread's nice value and scheduling class, as the system reports them: the 19th and 41st fields of its
    /// stat line.</summary>
    private static (int Nice, int Class)? SchedulingOfThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var stat = File.ReadAllText($"/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        int Field(int number) => int.Parse(fields[number - 3], System.Globalization.CultureInfo.InvariantCulture);
        return (Field(19), Field(41));
    }
}
