namespace Cinderkeep;

/// <summary>Loads the three scenes by build index or by name.</summary>
public sealed class SceneManager : SingletonDontDestroy<SceneManager>
{
    internal static readonly string[] SceneNames = ["OpenScene", "MenuScene", "GameScene"];

    /// <summary>True until the player first leaves the menu for a run.</summary>
    public static bool FirstEnterMenu { get; set; } = true;

    public static int ActiveSceneIndex => Array.IndexOf(SceneNames, Stage.SceneName);

    public int SceneIndex { get; private set; }

    public string SceneName { get; private set; } = "";

    public Action<int>? SceneLoadedEvent { get; private set; }

    public void LoadScene(int buildIndex, Action<int>? callback) => LoadScene(SceneNames[buildIndex], callback);

    public void LoadScene(string sceneName, Action<int>? callback)
    {
        Stage.LoadScene(sceneName);
        SceneLoadedEvent = callback;
    }

    public Routine LoadSceneAsync(int buildIndex, Action<int>? callback) => LoadSceneAsync(SceneNames[buildIndex], callback);

    /// <summary>The same load, with a routine that ends once the scene stands.</summary>
    public Routine LoadSceneAsync(string sceneName, Action<int>? callback)
    {
        LoadScene(sceneName, callback);
        return StartRoutine([Wait.Frame]);
    }

    protected override void OnInstanceCreated() => Stage.SceneLoaded += _ =>
    {
        SceneLoadedEvent?.Invoke(ActiveSceneIndex);
        RecordActiveScene();
    };

    protected override void OnStart()
    {
        RecordActiveScene();
        FirstEnterMenu = true;
    }

    private void RecordActiveScene() => (SceneIndex, SceneName) = (ActiveSceneIndex, Stage.SceneName);
}
