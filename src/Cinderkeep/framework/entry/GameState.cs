/*
 * Defines the phases of the game, which open their screen or start play on entry. Game creates a
 * state by class name at start-up, or directly after a scene change. It then calls OnEnter once,
 * OnUpdate while the state is current, and OnExit before the next state enters.
 */
namespace Cinderkeep;

public abstract class GameState
{
    /// <summary>The state with exactly that class name, if there is one.</summary>
    public static GameState? Create(string className) => className switch
    {
        nameof(GameOpenState) => new GameOpenState(),
        nameof(GameMenuState) => new GameMenuState(),
        nameof(GamePlayState) => new GamePlayState(),
        _ => null,
    };

    public abstract void OnEnter();

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    protected static void Discard(string titleScreen)
    {
        // Goes before the unloading, since the view may still use the assets.
        UIManager.Instance.DestoryView(titleScreen);
        ResourceManager.Instance.UnloadAllAssets();
    }
}

public sealed class GameOpenState : GameState
{
    public override void OnEnter() => UIManager.Show<GameOpenUI>();

    public override void OnExit() => Discard(UIStatic.GameOpenUI);
}

public sealed class GameMenuState : GameState
{
    public override void OnEnter()
    {
        UIManager.Show<GameMenuUI>();
        // Drops the handlers registered so far, including any the menu added while it was being
        // shown.
        EventManager.ClearAllEvent();
    }

    public override void OnExit() => Discard(UIStatic.GameMenuUI);
}

public sealed class GamePlayState : GameState
{
    public override void OnEnter()
    {
        GameManager.Instance.StartGame();
        UIManager.Instance.ReInitAllUI();
    }
}
