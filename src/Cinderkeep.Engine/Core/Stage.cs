using System.Diagnostics;
namespace Cinderkeep.Engine;

/// <summary>What a host gives the game: a folder to keep its files in, an audio device and a first seed.</summary>
public sealed record HostServices(string DataFolder, IAudioSink Audio, int Seed);

/// <summary>The running game: its nodes and its frame. Both hosts drive it through <see cref="Step"/>.</summary>
public static class Stage
{
    public const float LongestFrame = 1 / 20f;

    private static readonly List<Node> RootNodes = [];
    private static readonly List<Node> Layers = [];
    private static readonly List<Node> Doomed = [];
    private static readonly List<Component> Starting = [];
    private static readonly List<Component> Updating = [];
    private static HostServices? host;
    private static string? pendingScene;
    private static int mainThread;

    static Stage() => Session.OnReset(() =>
    {
        RootNodes.Clear();
        Layers.Clear();
        Doomed.Clear();
        Starting.Clear();
        Updating.Clear();
        (host, pendingScene, SceneName, SceneLoaded, Quitting) = (null, null, "", null, null);
    });

    public static event Action<string>? SceneLoaded;

    public static event Action? Quitting;

    public static HostServices Host => host ?? throw new InvalidOperationException("The stage has not been opened.");

    public static string SceneName { get; private set; } = "";

    public static IReadOnlyList<Node> Roots => RootNodes;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    /// <summary>Starts an empty session on the calling thread.</summary>
    public static void Open(HostServices services)
    {
        Session.Reset();
        host = services;
        mainThread = Environment.CurrentManagedThreadId;
        Rng.Seed(services.Seed);
    }

    public static void Quit()
    {
        Log.Guard(Quitting);
        Session.Reset();
    }

    public static void Step(float deltaTime)
    {
        var start = Stopwatch.GetTimestamp();
        Clock.Advance(MathF.Min(deltaTime, LongestFrame));
        Input.Dispatch();
        RunStarts();
        RunUpdates();
        Tween.AdvanceAll();
        Routine.ResumeDue();
        Routine.ResumeAtEndOfFrame();
        RemoveDoomed();
        if (pendingScene is { } scene)
        {
            pendingScene = null;
            Log.Guard(scene, ReplaceScene);
        }

        // Once more, so that nothing made during this frame is drawn before it has started.
        RunStarts();
        FrameProfile.Time("update", start);
        start = Stopwatch.GetTimestamp();
        Layout.ArrangeAll();
        FrameProfile.Time("layout", start);
    }

    /// <summary>Replaces every root that is not persistent by a scene from "Scenes", at the end of the frame.</summary>
    public static void LoadScene(string name) => pendingScene = name;

    /// <summary>Every living component of a class, active or not.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class => RootNodes.SelectMany(root => root.Descendants<T>());

    /// <summary>The nodes that head a layer of the picture, from back to front.</summary>
    internal static List<Node> SortedLayers()
    {
        // An insertion sort: stable, free of garbage, and the list is nearly always in order already.
        for (var i = 1; i < Layers.Count; i++)
        {
            for (var j = i; j > 0 && (Layers[j].Order ?? 0) < (Layers[j - 1].Order ?? 0); j--)
            {
                (Layers[j], Layers[j - 1]) = (Layers[j - 1], Layers[j]);
            }
        }

        return Layers;
    }

    internal static void SetRoot(Node node, bool isRoot) => SetMember(RootNodes, node, isRoot);

    internal static void SetLayer(Node node, bool isLayer) => SetMember(Layers, node, isLayer);

    internal static void Doom(Node node) => Doomed.Add(node);

    internal static void ScheduleStart(Component component) => Starting.Add(component);

    internal static void ScheduleUpdates(Component component) => Updating.Add(component);

    private static void SetMember(List<Node> list, Node node, bool isMember)
    {
        list.Remove(node);
        if (isMember)
        {
            list.Add(node);
        }
    }

    private static void RunStarts()
    {
        for (var i = 0; i < Starting.Count; i++)
        {
            Starting[i].RunStart();
        }

        Starting.Clear();
    }

    private static void RunUpdates()
    {
        for (int i = 0, count = Updating.Count; i < count; i++)
        {
            Updating[i].RunUpdate();
        }

        Updating.RemoveAll(static component => component.LeaveUpdatesIfDisabled());
    }

    private static void RemoveDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            Doomed[i].Remove();
        }

        Doomed.Clear();
    }

    private static void ReplaceScene(string name)
    {
        foreach (var root in RootNodes.Where(root => !root.Persistent).ToList())
        {
            root.Destroy();
        }

        RemoveDoomed();
        SceneName = name;
        Template.InstantiateScene(name);
        SceneLoaded?.Invoke(name);
    }
}
