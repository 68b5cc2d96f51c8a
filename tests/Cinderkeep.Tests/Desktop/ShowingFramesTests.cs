using System.Diagnostics;
using Cinderkeep.Desktop;
using static SDL.SDL3;

namespace Cinderkeep.Tests;

/// <summary>The window's frames in this process, on a virtual screen of their own.</summary>
public sealed class ShowingFramesTests : StageFixture
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(30);

    [LinuxFact]
    public void WorkBesideTheFramesGoesOnWhileTheWindowWaitsToShowAFrame()
    {
        using var screen = new VirtualScreen();
        var longest = Background.LongestDraw;
        Background.LongestDraw = TimeSpan.FromHours(1);
        try
        {
            using var host = new DesktopHost();
            host.Frame(1 / 60f);

            // A display that shows frames at its own rate keeps the frame thread waiting to show each one, for most of a
            // frame: here, until a thread that yields to the frames has got through its paces, or for as long as the test
            // waits for it.
            var (paces, wentOn, shown) = (0, false, new ManualResetEventSlim());
            var worker = new Thread(() =>
            {
                Background.YieldToFrames();
                for (; paces < 1000; paces++)
                {
                    Background.Pace();
                }

                shown.Set();
            })
            { IsBackground = true };
            GameWindow.Presenting = () =>
            {
                worker.Start();
                wentOn = shown.Wait(Long);
            };
            host.Frame(1 / 60f);
            Assert.True(wentOn, $"the thread beside the frames stepped aside after {paces} paces as the frame waited to be shown");
            Assert.True(worker.Join(Long));
        }
        finally
        {
            GameWindow.Presenting = null;
            Background.LongestDraw = longest;
        }
    }

    [LinuxFact]
    public void AVirtualScreensRendererIsToldAsOneThatRastersOnTheCores()
    {
        // A virtual screen has no graphics card: its OpenGL is Mesa's, on the processor, which rasters as it is flushed.
        using var screen = new VirtualScreen();
        try
        {
            using var window = new GameWindow(benchmarking: false);
            Assert.True(window.RastersOnTheCores);
        }
        finally
        {
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    /// <summary>An X server of its own, which this process's windows open on while it lasts.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private readonly Process server;

        public VirtualScreen()
        {
            var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-noreset"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            server = Process.Start(start)!;
            SDL_setenv_unsafe("DISPLAY", ":" + server.StandardOutput.ReadLine(), 1);
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        }

        public void Dispose()
        {
            SDL_ResetHints();
            SDL_unsetenv_unsafe("DISPLAY");
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
