using System.Runtime.CompilerServices;

namespace Cinderkeep.Tools;

/// <summary>
/// The real game on the headless host, played by a scripted pointer. Tests, the gallery and autoplay all drive it through this.
/// Disposing it throws if an error was logged, or an asset missed, that nobody expected.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private readonly List<string> earlierProblems = [];
    private HeadlessHost host = null!;
    private IAudioSink? device;
    private int seed;

    private TestGame(int seed) => this.seed = seed;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("cinderkeep-").FullName;

    /// <summary>The length of each frame, in seconds.</summary>
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>Plays one frame of the given length. Whoever draws or watches every frame replaces it.</summary>
    public Action<float> PlayFrame { get; set; } = Stage.Step;

    public IReadOnlyList<RecordedVoice> Voices => host.Audio.Played;

    /// <summary>The names of the clips that the game asked to be made ready, in order.</summary>
    public IEnumerable<string> Prepared => host.Audio.Prepared.Select(clip => clip.Name);

    /// <summary>The names of the sounds and music started so far.</summary>
    public IEnumerable<string> Sounds => Voices.Select(voice => voice.Name);

    /// <summary>The errors and misses that have not been accounted for.</summary>
    public IReadOnlyList<string> Problems => [.. earlierProblems, .. host.Problems];

    /// <summary>A game in the first frame of its opening.</summary>
    public static TestGame AtOpening(int seed = 1)
    {
        var game = new TestGame(seed);
        game.Launch();
        return game;
    }

    /// <summary>A game in the first frame of its opening, whose frames and sounds somebody else plays.</summary>
    public static TestGame PlayedBy(Action<float> playFrame, IAudioSink device)
    {
        var game = new TestGame(seed: 1) { PlayFrame = playFrame, device = device };
        game.Launch();
        return game;
    }

    /// <summary>A game at the title menu, with the notice board closed.</summary>
    public static TestGame AtMenu(int seed = 1)
    {
        var game = AtOpening(seed);
        game.SkipToMenu();
        return game;
    }

    /// <summary>Quits, and starts again on the same data folder, as far as the menu.</summary>
    public void Restart()
    {
        earlierProblems.AddRange(host.Problems);
        host.Dispose();
        seed++;
        Launch();
        SkipToMenu();
    }

    /// <summary>Leaves whatever is going on for the menu, and closes the notice board.</summary>
    public void SkipToMenu()
    {
        PressKey(Key.Space);
        RunUntil(() => Find("GameMenuUI/EAHint").Get<Button>().Interactable);
        Click("GameMenuUI/EAHint");
        RunUntil(() => !Find("GameMenuUI/EAHint").Active);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            PlayFrame(FrameTime);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <summary>Steps until the condition holds, and gives the game seconds that took.</summary>
    public float RunUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Clock.Time;
        while (!condition())
        {
            if (Clock.Time - start > limit)
            {
                throw new TimeoutException(WithProblems($"Not within {limit} s: {what}"));
            }

            Step();
        }

        return (float)(Clock.Time - start);
    }

    public bool IsShowing<T>() where T : UIView => UIManager.Get<T>() is not null;

    public T View<T>() where T : UIView =>
        UIManager.Get<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not showing");

    /// <summary>The node at a path that starts with a showing screen's name, such as "SettingUI/Bg/CloseBtn".</summary>
    public Node Find(string path)
    {
        var name = path.Split('/')[0];
        var view = UIManager.Instance.GetView(name) ?? throw new InvalidOperationException($"{name} is not showing");
        return view.Child(path[name.Length..]);
    }

    /// <summary>The components of a kind that are in sight under a node, leaving out hidden and pooled ones.</summary>
    public static IEnumerable<T> Showing<T>(Node root) where T : Component => root.Descendants<T>().Where(item => item.IsRunning);

    /// <summary>What a label says, without its tags.</summary>
    public string TextOf(string path) => RichText.Strip(Find(path).Get<Text>().Value);

    public void ForgetSounds() => host.Audio.Played.Clear();

    public void Screenshot(string path) => HeadlessHost.SavePicture(path);

    /// <summary>Accounts for the problems that contain a text. There must be one.</summary>
    public void ExpectProblem(string text)
    {
        if (earlierProblems.RemoveAll(Matches) + host.Problems.RemoveAll(Matches) == 0)
        {
            throw new InvalidOperationException($"Nothing was reported about \"{text}\"");
        }

        bool Matches(string problem) => problem.Contains(text);
    }

    /// <summary>Accounts for all problems so far, and hands them over.</summary>
    public IReadOnlyList<string> TakeProblems()
    {
        var problems = Problems;
        earlierProblems.Clear();
        host.Problems.Clear();
        return problems;
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (Problems.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', ["The game reported:", .. Problems.Distinct().Take(8)]));
        }
    }

    /// <summary>A failure's message, followed by the first errors that may explain it.</summary>
    private string WithProblems(string failure) => string.Join('\n', [failure, .. Problems.Take(3)]);

    private void Launch()
    {
        host = new HeadlessHost(DataFolder, seed, device);
        Boot.Start();
        Step();
    }
}
