/*
 * Starts the game and keeps it running. OnStart loads texts, settings and tables and enters the
 * first state; from then on OnUpdate reads input and drives the current state. A scene change goes
 * through SwitchScene, which leaves the state switch to a callback that SceneManager runs once the
 * new scene is loaded. SwitchGameState is the one place that replaces the state.
 */
namespace Cinderkeep;

public delegate void OnApplicationQuitDelegate();

/// <summary>The entry object: start-up, the game states, the run settings, and the host of plain objects' routines.</summary>
public sealed class Game : SingletonDontDestroy<Game>
{
    public const int BuildInScene_Open = 0;
    public const int BuildInScene_Menu = 1;
    public const int BuildInScene_Game = 2;
    /// <summary>
    /// Factor from a 1920 by 1080 layout to the actual screen; it is 1 at that size.
    /// </summary>
    public const float ScreenSizeScaleX = Screen.Width / 1920f;
    public const float ScreenSizeScaleY = Screen.Height / 1080f;

    public static readonly IReadOnlyDictionary<string, int> MainhandCardsArray =
        new OrderedDictionary<string, int> { ["BC_M_0"] = 5, ["BC_K_1"] = 5, ["BC_M_1"] = 2 };

    public static readonly IReadOnlyDictionary<string, int> SuphandCardsArray =
        new OrderedDictionary<string, int> { ["BC_K_0"] = 4, ["BC_O_0"] = 6, ["BC_O_1"] = 2 };

    // The run settings, given by the opening scene.
    public string StartState = "";
    public bool IsTryLoadSaveData;
    public bool isNeedAutoSave;
    public bool isShowingSwithAnim;
    public bool isTest;
    public bool isRandomSeed;
    public int RandomSeed;
    public string testGameEventCode = "";
    public string helmet = "";
    public string breasplate = "";
    public string glove = "";
    public string shoes = "";
    public string ornament = "";
    public string mainhand = "";
    public string suohand = "";
    public string[] initSkillArray = [];
    public string[] initInventorySkillArray = [];
    public int initCointAmount;

    private GameState? currentGameState;
    private Camera? currentWorldMainCamera;

    public event OnApplicationQuitDelegate? OnApplicationQuitEvent;

    public GameState? CurrentGameState => currentGameState;

    /// <summary>
    /// Caches the camera and fetches it again once the cached one is destroyed, so a reference from
    /// a scene that is gone is not handed out.
    /// </summary>
    public Camera CurrentWorldMainCamera => currentWorldMainCamera is { IsDestroyed: false }
        ? currentWorldMainCamera
        : currentWorldMainCamera = CameraController.Instance.MainCamera;

    public void SwitchScene(int sceneBuildinIndex)
    {
        // Runs whatever the index is; for one other than menu or game, nothing more happens.
        StopAllRoutines();
        if (sceneBuildinIndex is BuildInScene_Menu or BuildInScene_Game)
        {
            SceneManager.Instance.LoadScene(
                sceneBuildinIndex,
                index => SwitchGameState(index == BuildInScene_Game ? new GamePlayState() : new GameMenuState()));
        }
    }

    /// <summary>Leaves whatever is going on for the title menu.</summary>
    public void ReturnToMenu()
    {
        UIManager.Instance.HideAllShowingView();
        // Comes before the end-of-frame clean-up is scheduled, because SwitchScene stops this
        // object's routines.
        SwitchScene(BuildInScene_Menu);

        // The scene lives on until the end of this frame, and may still open a screen or start a routine.
        After(Wait.EndOfFrame, () =>
        {
            UIManager.Instance.HideAllShowingView();
            StopAllRoutines();
        });
    }

    public void SwitchGameState(GameState? state)
    {
        // Null, which Create gives for an unknown name, changes nothing. The field is set between
        // OnExit and OnEnter, so a state being entered already finds itself in CurrentGameState.
        if (state is not null)
        {
            currentGameState?.OnExit();
            currentGameState = state;
            state.OnEnter();
        }
    }

    /// <summary>
    /// The event is read at quit time, so handlers added after this subscription are still called.
    /// </summary>
    protected override void OnInstanceCreated() => Stage.Quitting += () => OnApplicationQuitEvent?.Invoke();

    protected override void OnStart()
    {
        UIManager.Show<MaskUI>();
        LocalizationManager.Instance.InitLocalizationManager("QV_CN.Json");
        SettingManager.Instance.LoadPlayerSetting();
        // Comes before the first state is entered, because a lookup made earlier would find no
        // records.
        DataManager.Instance.LoadData();
        SwitchGameState(GameState.Create(StartState));
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            ReturnToMenu();
        }

        currentGameState?.OnUpdate();
        for (var i = 0; i < Input.TouchesBegan.Count; i++)
        {
            VfxManager.Instance.PlayAt("ClickReflection", CurrentWorldMainCamera.ScreenToWorld(Input.TouchesBegan[i]));
        }

        if (Input.WasPressed(Key.G))
        {
            UIManager.Show<GameReportUI>();
        }
    }
}
