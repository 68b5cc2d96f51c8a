using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Cinderkeep.Tools;

/// <summary>Plays many runs, here or in worker processes, and prints a line for each and then their totals as JSON.</summary>
public static class Autoplay
{
    public const string WorkerCommand = "autoplay-worker";

    /// <summary>A worker that is silent for this long is caught in a frame that never ends.</summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(5);

    public static int Run(AutoplayOptions options)
    {
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(options.Seed, options.Runs));
        var reports = new ConcurrentQueue<RunReport>();
        if (options.Processes == 1)
        {
            seeds.ToList().ForEach(seed => Note(Playthrough.Play(options.Style, seed, options.Folder)));
        }
        else
        {
            Task.WaitAll(Enumerable.Range(0, options.Processes).Select(_ => Employ(options, seeds, Note)));
        }

        var totals = Totals.Of([.. reports], options.Style);
        Console.WriteLine(JsonSerializer.Serialize(totals, JsonSerializerOptions.Web));
        return totals.Stuck + totals.Errors == 0 ? 0 : 1;

        void Note(RunReport report)
        {
            reports.Enqueue(report);
            Console.WriteLine(report);
        }
    }

    /// <summary>A worker answers each seed on its input with one line of JSON.</summary>
    public static int Work(AutoplayOptions options)
    {
        var answers = Console.Out;
        Console.SetOut(Console.Error);
        while (Console.ReadLine() is { } seed)
        {
            answers.WriteLine(JsonSerializer.Serialize(Playthrough.Play(options.Style, int.Parse(seed), options.Folder)));
        }

        return 0;
    }

    /// <summary>Keeps one worker busy until the seeds run out, and replaces it if it dies or hangs.</summary>
    private static async Task Employ(AutoplayOptions options, ConcurrentQueue<int> seeds, Action<RunReport> note)
    {
        var tools = typeof(Autoplay).Assembly.Location;
        string[] words = [tools, WorkerCommand, "--style", $"{options.Style}", "--out", options.Folder];
        while (!seeds.IsEmpty)
        {
            using var worker = Process.Start(
                new ProcessStartInfo("dotnet", words) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
            while (!worker.HasExited && seeds.TryDequeue(out var seed))
            {
                note(await Ask(worker, seed));
            }

            worker.StandardInput.Close();
            await worker.WaitForExitAsync();
        }
    }

    private static async Task<RunReport> Ask(Process worker, int seed)
    {
        await worker.StandardInput.WriteLineAsync($"{seed}");
        var answer = worker.StandardOutput.ReadLineAsync();
        if (await Task.WhenAny(answer, Task.Delay(LongestRun)) == answer && await answer is { } line)
        {
            return JsonSerializer.Deserialize<RunReport>(line)!;
        }

        worker.Kill();
        await worker.WaitForExitAsync();
        return new RunReport(seed) { Outcome = Outcome.Error, Fault = "The process crashed, or a frame never ended." };
    }
}
