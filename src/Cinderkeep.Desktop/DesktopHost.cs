using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Cinderkeep.Desktop;

/// <summary>Runs the stage in a window, on the real clock.</summary>
public sealed class DesktopHost : IDisposable
{
    private const double FrameSeconds = 1 / 60.0;

    private readonly GameWindow window;
    private readonly AudioDevice audio;

    /// <param name="benchmarking">Opens the window at the game's own resolution, and does not wait for the display.</param>
    public DesktopHost(bool benchmarking = false)
    {
        NativeHeap.ReturnLargeBlocks();
        RequireChineseType();
        window = new GameWindow(benchmarking);
        audio = new AudioDevice();
    }

    public IAudioSink Audio => audio.Sink;

    public void StartGame(string dataFolder)
    {
        Stage.Open(new HostServices(dataFolder, audio.Sink, Random.Shared.Next()));
        Log.MessageReceivedThreaded += (message, trace, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
            {
                Console.Error.WriteLine($"{message}\n{trace}");
            }
            else if (type is LogType.Warning)
            {
                Console.Error.WriteLine(message);
            }
        };
        Boot.Start();
        Frame(0);
        if (Game.Existing?.CurrentGameState is null)
        {
            throw new StartupException("The game could not start: restore the file named above.");
        }

        Preloader.Start(audio.Sink);
    }

    /// <summary>Plays at 60 frames a second until the window is closed, or the system asks the game to end.</summary>
    public void Run()
    {
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            GameWindow.RequestClose();
        });
        var clock = Stopwatch.StartNew();
        var (last, due) = (0.0, 0.0);
        while (!window.WasClosed)
        {
            var now = clock.Elapsed.TotalSeconds;
            Frame((float)(now - last));
            (last, now) = (now, clock.Elapsed.TotalSeconds);

            // A late frame moves the schedule on, so that the next ones do not race to catch up.
            due = Math.Max(due + FrameSeconds, now);
            SDL_DelayNS((ulong)((due - now) * 1e9));
        }
    }

    public void Frame(float deltaTime)
    {
        window.PumpEvents();
        audio.ReportFaults();
        Stage.Step(deltaTime);
        window.Draw();
    }

    public void Dispose()
    {
        Stage.Quit();
        audio.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    private static void RequireChineseType()
    {
        try
        {
            if (!Typeface.ChineseIsAvailable)
            {
                throw new StartupException(
                    "No Chinese font was found: install one, such as Noto CJK (the package fonts-noto-cjk).");
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or TypeInitializationException)
        {
            throw new StartupException("The drawing library did not load: install fontconfig (the package libfontconfig1).");
        }
    }
}
