namespace Cinderkeep.Tests;

public sealed class BackgroundTests
{
    [Fact]
    public async Task QueuedWorkRunsInOrderOnOneThreadThatYieldsToTheFrames()
    {
        var queue = new Background.Queue("Test worker");
        var ran = new List<(int Order, int Thread, int? Nice)>();
        var caller = Environment.CurrentManagedThreadId;
        var work = Task.CompletedTask;
        for (var i = 0; i < 5; i++)
        {
            var order = i;
            work = work.ContinueWith(_ => ran.Add((order, Environment.CurrentManagedThreadId, NiceOfThisThread())), queue);
        }

        await work;
        Assert.Equal([0, 1, 2, 3, 4], ran.Select(run => run.Order));
        Assert.Single(ran.Select(run => run.Thread).Distinct());
        Assert.NotEqual(caller, ran[0].Thread);
        if (OperatingSystem.IsLinux())
        {
            Assert.All(ran, run => Assert.Equal(10, run.Nice));
        }
    }

    /// <summary>The thread's nice value, as the system reports it: the 19th field of its stat line.</summary>
    private static int? NiceOfThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var stat = File.ReadAllText($"/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}
