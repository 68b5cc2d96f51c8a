using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Cinderkeep.Tests;

/// <summary>
/// The real executable on a virtual screen, clicked by xdotool and watched through the screen's frame buffer. It keeps its
/// music in a cache of its own, never the player's.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    /// <summary>The share of a picture that edges and ambient motion may make differ.</summary>
    private const float Noise = 0.1f;

    private const int Patch = 120;
    private const int DesktopWidth = 1280;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("cinderkeep-window-").FullName;
    private readonly Process screen;
    private readonly Process game;
    private readonly Task<string> complaints;
    private readonly string display = "";

    /// <param name="prepareCache">Given the folder that the game takes for the platform's cache, before the game starts.</param>
    public RealWindow(Action<string>? prepareCache = null)
    {
        Directory.CreateDirectory(CacheFolder);
        prepareCache?.Invoke(CacheFolder);
        screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{DesktopWidth}x800x24", "-fbdir", folder, "-noreset");
        display = ":" + screen.StandardOutput.ReadLine();
        game = StartGame(display, CacheFolder, "--data-dir", DataFolder);
        complaints = game.StandardError.ReadToEndAsync();
        WaitUntil(() => WindowId != "", "the window opens");
    }

    public string DataFolder => Path.Combine(folder, "data");

    public string CacheFolder => Path.Combine(folder, "cache");

    private string WindowId => Xdotool("search", "--onlyvisible", "--pid", $"{game.Id}");

    /// <summary>Where the game's picture lies on the virtual screen, between its bars.</summary>
    private (Vector2 Corner, float Scale) Picture
    {
        get
        {
            var facts = Xdotool("getwindowgeometry", "--shell", WindowId).Split('\n').Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
            var size = new Vector2(facts["WIDTH"], facts["HEIGHT"]);
            var scale = MathF.Min(size.X / Screen.Width, size.Y / Screen.Height);
            return (new Vector2(facts["X"], facts["Y"]) + (size - Screen.Size * scale) / 2, scale);
        }
    }

    /// <summary>Starts the game, which takes the cache given for the platform's: $XDG_CACHE_HOME.</summary>
    public static Process StartGame(string display, string cache, params string[] arguments) =>
        Start(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, "Cinderkeep.Desktop.dll"), .. arguments], cache);

    /// <summary>Down and up with no time between, at a point of the game's screen.</summary>
    public void Click(Vector2 point)
    {
        var (corner, scale) = Picture;
        var at = corner + point with { Y = Screen.Height - point.Y } * scale;
        Xdotool("mousemove", $"{(int)at.X}", $"{(int)at.Y}", "mousedown", "1", "mouseup", "1");
    }

    public void Resize(int width, int height) =>
        Xdotool("windowmove", WindowId, "0", "0", "windowsize", WindowId, $"{width}", $"{height}");

    /// <summary>Waits until the window shows what the headless host shows now, from its left edge up to a width.</summary>
    public void WaitUntilItMatchesHeadless(string what, int width = Screen.Width)
    {
        using var image = HeadlessHost.Draw();
        using var expected = SKBitmap.FromImage(image);
        WaitUntil(() => Difference(expected, width) <= Noise, what);
    }

    /// <summary>Ends the game as closing its window does, and gives its exit code and what it wrote to standard error.</summary>
    public (int ExitCode, string Complaints) Close()
    {
        Start("bash", "-c", $"kill {game.Id}").Dispose();
        Assert.True(game.WaitForExit(Patience), "The game did not quit.");
        return (game.ExitCode, complaints.Result);
    }

    public void Dispose()
    {
        game.Kill();
        game.Dispose();
        screen.Kill();
        screen.WaitForExit();
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static Process Start(string display, string program, string[] arguments, string? cache = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        if (cache is not null)
        {
            start.Environment["XDG_CACHE_HOME"] = cache;
        }

        return Process.Start(start)!;
    }

    private Process Start(string program, params string[] arguments) => Start(display, program, arguments);

    private string Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.False(game.HasExited, game.HasExited ? complaints.Result : "");
            Assert.True(clock.Elapsed < Patience, $"Gave up waiting until {what}.");
        }
    }

    /// <summary>The share of patches in which the window's mean colour is clearly another.</summary>
    private float Difference(SKBitmap expected, int width)
    {
        // The frame buffer is a window dump: a header of the size given first, a colour table, then blue-green-red pixels.
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var pixels = BinaryPrimitives.ReadInt32BigEndian(dump) + 12 * BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76));
        var (corner, scale) = Picture;
        return Lattice(width / Patch, Screen.Height / Patch, Patch).Average(patch =>
        {
            var difference = Lattice(10, 10, Patch / 10f)
                .Aggregate(Vector3.Zero, (sum, offset) => sum + DifferenceAt(patch + offset));
            return difference.Length() / 100 > 12 ? 1f : 0;
        });

        Vector3 DifferenceAt(Vector2 point)
        {
            var (color, at) = (expected.GetPixel((int)point.X, (int)point.Y), corner + point * scale);
            var seen = dump.AsSpan(pixels + 4 * ((int)at.Y * DesktopWidth + (int)at.X));
            return new Vector3(seen[0] - color.Blue, seen[1] - color.Green, seen[2] - color.Red);
        }

        static IEnumerable<Vector2> Lattice(int columns, int rows, float pitch) =>
            Enumerable.Range(0, columns * rows).Select(i => new Vector2(i % columns, i / columns) * pitch);
    }
}
