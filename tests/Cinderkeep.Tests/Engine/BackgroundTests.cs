namespace Cinderkeep.Tests;

public sealed class BackgroundTests
{
    [Fact]
    public async Task QueuedWorkRunsInOrderOnOneThreadThatYieldsToTheFrames()
    {
        var queue = new Background.Queue("Test worker");
        var ran = new List<(int Order, int Thread, (int Nice, int Class)? Scheduling)>();
        var caller = Environment.CurrentManagedThreadId;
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
        if (OperatingSystem.IsLinux())
        {
            // Nice 10, in the idle class (5).
            Assert.All(ran, run => Assert.Equal((10, 5), run.Scheduling));
        }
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
