namespace Cinderkeep;

/// <summary>The battle stage: its background, the line the monsters stand on, and the frames that mark targets.</summary>
public sealed class BattleEnvironmentManager : Component
{
    private const float BackgroundFadeTime = 1;

    private static BattleEnvironmentManager? instance;

    private readonly HashSet<EnemyBaseCtrl> marked = [];
    private readonly Pool<EnemyChosenHint> frames = ResourceManager.PoolOf<EnemyChosenHint>("EnemyChosenHint");
    private Image background = null!;

    static BattleEnvironmentManager() => Session.OnReset(() => instance = null);

    /// <summary>The stage of the present scene, made on first use.</summary>
    public static BattleEnvironmentManager Instance => instance is { IsDestroyed: false }
        ? instance
        : ResourceManager.Instance.LoadPrefabInstace<BattleEnvironmentManager>(
            "BattleEnvironment", ResourceManager.PrefabsPath, null);

    public Node enemyStartPoint { get; private set; } = null!;

    public Node enemyEndPoint { get; private set; } = null!;

    public Node enemyRoot { get; private set; } = null!;

    public void SetBg(Sprite? sprite)
    {
        background.KillTweens();
        background.Color = Color.White;
        background.Sprite = sprite;
    }

    public void HideBg() => background.FadeTo(0, BackgroundFadeTime);

    public void ShowEnemyHint(EnemyBaseCtrl enemy, float offset_x, float offset_y, float size)
    {
        if (marked.Add(enemy))
        {
            frames.Take(Node).ShowHint(enemy.Node, new Vector2(offset_x, offset_y), size);
        }
    }

    public void HideAllEnemyHint()
    {
        frames.ReturnAll();
        marked.Clear();
    }

    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        instance = this;
        enemyStartPoint = Child("Enemy_Start");
        enemyEndPoint = Child("Enemy_End");
        enemyRoot = Child("EnemyRoot");
        background = Child<Image>("Bg");
    }
}
