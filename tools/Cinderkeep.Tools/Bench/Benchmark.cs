using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.Json;
using Cinderkeep.Desktop;

namespace Cinderkeep.Tools;

/// <summary>
/// Plays a fixed tour of the game in the real window, uncapped, and prints what it measured as one line of JSON.
/// </summary>
/// <param name="profiling">
/// Also tells, on the error stream, where a map frame and a battle frame go. Most of their frames then leave out a kind
/// of drawing, to tell what it costs: the line's figures come from the frames that drew everything.
/// </param>
/// <param name="withMusic">Whether the game's music is made and played; without it, what making music costs can be told.</param>
public sealed class Benchmark(DesktopHost window, bool profiling, bool withMusic)
{
    private const int StillFrames = 300;
    private const int MapBlocks = 5;
    private const double HitchMs = 80;

    // The yardstick's blocks: frames of the plain scene measured, and frames unmeasured on either side of them, in which
    // the scene that comes on screen takes its kept pictures and rasters.
    private const int ReferenceFrames = 60;
    private const int ComingBackFrames = 45;
    private static readonly string[] Monsters = ["Monster_0", "Monster_1", "Monster_10", "Monster_2", "Monster_11"];

    private readonly List<double> frameTimes = new(100_000);
    private readonly List<bool> leftOut = new(100_000);
    private readonly HushableSink sound = new(window.Audio, withMusic);
    private readonly List<double> reference = [];
    private bool drawing = true;
    private TestGame game = null!;
    private Node referenceScene = null!;

    public static int Run(bool profiling, bool withMusic)
    {
        // Music is kept on disk as in a player's game: empty the cache's music folder first to measure a first play.
        MusicCache.Folder = MusicCache.InPlatformCache();
        using var window = new DesktopHost(benchmarking: true);
        Console.WriteLine(JsonSerializer.Serialize(new Benchmark(window, profiling, withMusic).Tour()));
        return 0;
    }

    private static double Percentile(List<double> times, double share) =>
        Math.Round(times.Order().ElementAt((int)(times.Count * share)), 3);

    private object Tour()
    {
        using var played = game = TestGame.PlayedBy(PlayFrame, sound);
        FrameProfile.IsOn = profiling;
        var startMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        WatchTheOpening();
        TellMemory("at the title");

        frameTimes.Clear();
        leftOut.Clear();
        referenceScene = LayReferenceScene();
        game.Click("GameMenuUI/EAHint");
        game.Run(0.5f);
        game.StartRun();
        var map = Interleaved([.. Enumerable.Repeat(() => game.Step(StillFrames / MapBlocks), MapBlocks)], "map");
        TellMemory("after the map");

        game.Fight(TestGame.GroupOf(Monsters), monsterHealth: 999);
        var battle = Interleaved(BattleBlocks(), "battle");
        TellMemory("after the battle");
        FillHands();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Step(StillFrames);
        var idleBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / StillFrames;
        (drawing, sound.IsHushed) = (false, true);
        var logic = Measure(PlayRounds);
        (drawing, sound.IsHushed) = (true, false);
        game.WinCellBattle();
        game.TakeRewards();
        VisitTheRestOfTheKeep();
        var worstHitch = Whole(0).Max();
        TellMemory("after the tour");
        if (profiling)
        {
            ShowReference(() => Measure(() => game.Step(StillFrames), "reference scene"), isProfiled: true);
        }

        return new
        {
            referenceMs = Percentile(reference, 0.5),
            battleMs = Percentile(battle.Frames, 0.5),
            battleRatio = battle.Ratio,
            battleRatioSpread = battle.Spread,
            battleP95Ms = Percentile(battle.Frames, 0.95),
            mapMs = Percentile(map.Frames, 0.5),
            mapRatio = map.Ratio,
            mapRatioSpread = map.Spread,
            logicMs = Percentile(logic, 0.5),
            worstHitchMs = Math.Round(worstHitch, 1),
            idleBytes,
            startMs = Math.Round(startMs),
            peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        };
    }

    private void TellMemory(string when)
    {
        if (profiling)
        {
            using var process = Process.GetCurrentProcess();
            var heap = GC.GetGCMemoryInfo();
            var live = GC.GetTotalMemory(forceFullCollection: true);
            Console.Error.WriteLine($"memory {when}: {process.WorkingSet64 >> 20} MB resident; managed heap "
                + $"{heap.HeapSizeBytes >> 20} MB ({heap.TotalCommittedBytes >> 20} MB committed, {live >> 20} MB live); "
                + $"{NativeHeap().InUse >> 20} MB of native heap in use ({NativeHeap().Free >> 20} MB held free); {FrameProfile.RasterBytes >> 20} MB of rasters, "
                + $"{FrameProfile.PictureBytes >> 20} MB of vector pictures; peak so far {process.PeakWorkingSet64 >> 20} MB");
        }
    }

    /// <summary>The C library's heap: what is in use, and what it holds free.</summary>
    private static (long InUse, long Free) NativeHeap() => OperatingSystem.IsLinux() && MallInfo() is var heap
        ? ((long)(heap.InUse + heap.MappedBytes), (long)(heap.FreeBytes + heap.FastFreeBytes))
        : (0, 0);

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern NativeHeapFigures MallInfo();

    private void PlayFrame(float deltaTime)
    {
        var (start, paused, compiling) =
            (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration(), JitInfo.GetCompilationTime(currentThread: true));
        leftOut.Add(drawing && FrameProfile.Omitted is not null);
        if (drawing)
        {
            window.Frame(deltaTime);
        }
        else
        {
            Stage.Step(deltaTime);
        }

        frameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (profiling && frameTimes[^1] > HitchMs && !FrameProfile.Omits)
        {
            FrameProfile.LastFrame["collecting garbage"] = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            FrameProfile.LastFrame["compiling code"] =
                (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
            var phases = string.Join(", ", FrameProfile.LastFrame.Select(phase => $"{phase.Key} {phase.Value:0.0}"));
            Console.Error.WriteLine($"hitch of {frameTimes[^1]:0.0} ms at {Clock.Time:0.00} s, showing "
                + $"{string.Join(' ', UIManager.Instance.ShowingViews.Select(view => view.GetType().Name))}: {phases}");
        }

        FrameProfile.EndFrame(frameTimes[^1]);
    }

    /// <summary>The C library's account of its heap, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct NativeHeapFigures(
        nuint Arena, nuint Chunks, nuint FastChunks, nuint MappedChunks, nuint MappedBytes, nuint MostEver,
        nuint FastFreeBytes, nuint InUse, nuint FreeBytes, nuint Releasable);

    private List<double> Measure(Action play, string? profiled = null) => Measure([play], profiled);

    /// <summary>The frames of some blocks of play, with the profile of them all when it is asked for.</summary>
    private List<double> Measure(IEnumerable<Action> blocks, string? profiled = null, Action? between = null)
    {
        var (frames, allocated, played) = (new List<double>(), 0L, 0.0);
        FrameProfile.Clear();
        foreach (var play in blocks)
        {
            var (first, bytes, began) = (frameTimes.Count, GC.GetAllocatedBytesForCurrentThread(), Clock.Time);
            FrameProfile.Omits = profiled is not null;
            play();
            FrameProfile.Omits = false;
            (allocated, played) = (allocated + GC.GetAllocatedBytesForCurrentThread() - bytes, played + Clock.Time - began);
            var whole = Whole(first);
            frames.AddRange(whole);
            between?.Invoke();
        }

        if (profiling && profiled is not null)
        {
            // How many frames, over how long a play, tells whether a change to the game changed what is measured.
            var count = Math.Max(1, frames.Count);
            Console.Error.WriteLine($"{profiled}, {count} frames over {played:0.0} s of play, allocating {allocated / count} "
                + $"bytes a frame:\n{FrameProfile.Report()}");
        }

        return frames;
    }

    /// <summary>
    /// Measures blocks of play with a block of the yardstick before and after each, so that the machine's drift falls on
    /// both sides of each block's ratio to it. The ratio is the median of the blocks', with their least and greatest.
    /// </summary>
    private (List<double> Frames, double Ratio, double[] Spread) Interleaved(IReadOnlyList<Action> blocks, string name)
    {
        var (gameMedians, referenceMedians) = (new List<double>(), new List<double> { MeasureReference() });
        var frames = Measure(blocks.Select<Action, Action>(play => () =>
        {
            var first = frameTimes.Count;
            play();
            gameMedians.Add(Median(Whole(first)));
        }), name, between: () => referenceMedians.Add(MeasureReference()));
        var ratios = gameMedians.Select((median, i) => median / ((referenceMedians[i] + referenceMedians[i + 1]) / 2)).ToList();
        return (frames, Math.Round(Median(ratios), 3), [Math.Round(ratios.Min(), 3), Math.Round(ratios.Max(), 3)]);
    }

    /// <summary>
    /// The yardstick of the machine: a plain scene drawn part by part, as every frame was before unchanged parts were
    /// kept as pictures, and as frames that change everywhere still are. The game goes on unseen beneath it, waiting for
    /// the player, and is given its kept pictures back before it is measured again. Returns the block's median.
    /// </summary>
    private double MeasureReference()
    {
        var first = reference.Count;
        ShowReference(() =>
        {
            var start = frameTimes.Count;
            game.Step(ReferenceFrames);
            reference.AddRange(Whole(start));
        });
        return Median(reference[first..]);
    }

    /// <summary>Shows the yardstick in place of the game for what is measured; profiled only when that is asked.</summary>
    private void ShowReference(Action measure, bool isProfiled = false)
    {
        FrameProfile.IsOn = false;
        var hidden = Stage.Roots.Where(root => root != referenceScene && root.Alpha > 0).Select(root => (root, root.Alpha)).ToList();
        hidden.ForEach(shown => shown.root.Alpha = 0);
        (referenceScene.Active, Renderer.KeepsStillParts) = (true, false);
        game.Step(ComingBackFrames);
        FrameProfile.IsOn = profiling && isProfiled;
        measure();
        FrameProfile.IsOn = false;
        (referenceScene.Active, Renderer.KeepsStillParts) = (false, true);
        hidden.ForEach(shown => shown.root.Alpha = shown.Alpha);
        game.Step(ComingBackFrames);
        FrameProfile.IsOn = profiling;
    }

    private static double Median(List<double> times) => times.Count == 0 ? 0 : times.Order().ElementAt(times.Count / 2);

    /// <summary>The times of the frames from one on that drew all there was to draw.</summary>
    private List<double> Whole(int first) =>
        [.. Enumerable.Range(first, frameTimes.Count - first).Where(i => !leftOut[i]).Select(i => frameTimes[i])];

    /// <summary>At its real speed, since that is the time the preloader has.</summary>
    private void WatchTheOpening()
    {
        Preloader.Start(window.Audio);
        for (var clock = Stopwatch.StartNew(); Clock.Time < 10; game.Step())
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Clock.Time - clock.Elapsed.TotalSeconds)));
        }
    }

    private void PlayRounds()
    {
        foreach (var (move, _) in Moves())
        {
            move();
        }
    }

    /// <summary>Two rounds of the battle, in blocks that each end where the game waits with the hands filled.</summary>
    private List<Action> BattleBlocks()
    {
        var (blocks, block) = (new List<Action>(), new List<Action>());
        foreach (var (move, endsBlock) in Moves())
        {
            block.Add(move);
            if (endsBlock)
            {
                var moves = block.ToArray();
                blocks.Add(() => Array.ForEach(moves, each => each()));
                block.Clear();
            }
        }

        return [.. blocks, () => block.ForEach(each => each())];
    }

    /// <summary>Each move of two rounds, and whether the game waits for the player after it.</summary>
    private IEnumerable<(Action Move, bool Waits)> Moves()
    {
        for (var round = 0; round < 2; round++)
        {
            yield return (() => game.Player.PlayerAttr.Health = game.Player.PlayerAttr.MaxHealth = 500, false);
            for (var target = 0; target < 3; target++)
            {
                var on = target;
                yield return (FillHands, true);
                yield return (() => game.Play(game.Hand[0], on: on, offHand: false), false);
            }

            yield return (() => game.EndRound(), false);
        }
    }

    /// <summary>
    /// The other screens, scenery, monsters and music, for their first showings and for the memory that they take.
    /// </summary>
    private void VisitTheRestOfTheKeep()
    {
        foreach (var panel in Enum.GetValues<BagPanel>())
        {
            game.OpenBag(panel);
            game.Run(0.5f);
        }

        game.CloseBag();
        game.LayEvent(2);
        game.OpenEvent();
        game.ChooseOption(game.EnabledOptions.Last());
        game.LayEvent(14);
        game.ClickCell(TestGame.EventCell);
        game.Run(1);
        game.LeaveGambling();
        while (!GameManager.Instance.IsOnLastFloor)
        {
            GameManager.Instance.SwitchToNextRoom();
            game.Run(1.5f);
            game.WaitForMap();
            var isBossFloor = game.Floor.Layer == RoomManager.BossLayer;
            if (!isBossFloor)
            {
                game.EnterShop();
                game.Run(1);
                game.LeaveShop();
            }

            game.Fight(EnemyController.Instance.GetRandomEnemyHeapData(game.Floor.Level, game.Floor.Layer, isBossFloor ? 3 : 2)!);
            game.EndRound();
            game.WinCellBattle();
            if (game.IsShowing<SpoilsUI>())
            {
                game.TakeRewards();
            }
        }
    }

    private void FillHands()
    {
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoMainHand("BC_M_0", 8 - game.Hand.Count);
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoSupHand("BC_O_0", 8 - game.OffHand.Count);
        game.Settle();
    }

    /// <summary>One full-screen picture, 25 card-sized pictures and 25 labels, and nothing else; put away until shown.</summary>
    private static Node LayReferenceScene()
    {
        var scene = new Node("Reference") { Size = Screen.Size, Order = int.MaxValue, Persistent = true, Active = false };
        scene.Add<Image>().Sprite = Sprite.Load("BattleBg_1_A");
        scene.Add(new Grid { Cell = new(180, 252), Spacing = new(20), Columns = 9 });
        for (var i = 0; i < 25; i++)
        {
            var card = new Node("Card", scene) { Size = new(180, 252) };
            card.Add<Image>().Sprite = Sprite.Load($"BC_P_{i}");
            new Node("Label", card).Add<Text>().Value = $"BC_P_{i}_Name".LocalizeText();
        }

        return scene;
    }

    /// <summary>
    /// The window's device, which can be hushed. Undrawn, two rounds are played in a few milliseconds, which no player
    /// can do: their sounds would fall on one another as they never do in play. They are still started, at no volume,
    /// so that the logic's time takes them in, and the recording holds only what a player can hear. Without music, a
    /// piece is neither made nor played.
    /// </summary>
    private sealed class HushableSink(IAudioSink device, bool withMusic) : IAudioSink
    {
        public bool IsHushed { get; set; }

        public Task Prepare(AudioClip clip, bool isAwaited = false) =>
            withMusic || !clip.IsMusic ? device.Prepare(clip, isAwaited) : Task.CompletedTask;

        public IVoice Play(AudioClip clip, float volume, float pitch, bool loop) => !withMusic && clip.IsMusic ? new Unplayed()
            : IsHushed ? new Hushed(device.Play(clip, 0, pitch, loop)) : device.Play(clip, volume, pitch, loop);

        private sealed class Unplayed : IVoice
        {
            public float Volume { get; set; }

            public void Stop() { }
        }

        /// <summary>Stays silent for as long as it plays.</summary>
        private sealed class Hushed(IVoice voice) : IVoice
        {
            public float Volume { get => 0; set { } }

            public void Stop() => voice.Stop();
        }
    }
}
