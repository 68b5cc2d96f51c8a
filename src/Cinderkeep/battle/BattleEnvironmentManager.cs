/*
 * Keeps one live battle stage, which callers reach through Instance. The getter only loads the
 * prefab when no living stage is known; it is OnCreate that registers the stage and finds the
 * named child nodes. After that, SetBg and HideBg share the one background image, while the hint
 * methods share a pool of frames and a set of marked monsters.
 */
namespace Cinderkeep;

/// <summary>The battle stage: its background, the line the monsters stand on, and the frames that mark targets.</summary>
public sealed class BattleEnvironmentManager : Component
{
    private const float BackgroundFadeTime = 1;

    private static BattleEnvironmentManager? _instance;

    /// <summary>
    /// Holds one entry per marked monster, so a repeated ShowEnemyHint takes no second frame and
    /// its new offset and size are ignored until HideAllEnemyHint.
    /// </summary>
    private readonly HashSet<EnemyBaseCtrl> allShowingEnemyChosenHint = [];
    private readonly Pool<EnemyChosenHint> allEnemyChosenHintPool = ResourceManager.PoolOf<EnemyChosenHint>("EnemyChosenHint");
    private Image bgSpriteRenderer = null!;

    static BattleEnvironmentManager() => Session.OnReset(() => _instance = null);

    /// <summary>The stage of the present scene, made on first use.</summary>
    public static BattleEnvironmentManager Instance => _instance is { IsDestroyed: false }
        ? _instance
        : ResourceManager.Instance.LoadPrefabInstace<BattleEnvironmentManager>(
            "BattleEnvironment", ResourceManager.PrefabsPath, null);

    public Node enemyStartPoint { get; private set; } = null!;

    public Node enemyEndPoint { get; private set; } = null!;

    public Node enemyRoot { get; private set; } = null!;

    public void SetBg(Sprite? sprite)
    {
        // Stops a fade begun by HideBg, which would otherwise go on hiding the new picture; white
        // then restores full opacity.
        bgSpriteRenderer.KillTweens();
        bgSpriteRenderer.Color = Color.White;
        bgSpriteRenderer.Sprite = sprite;
    }

    public void HideBg() => bgSpriteRenderer.FadeTo(0, BackgroundFadeTime);

    public void ShowEnemyHint(EnemyBaseCtrl enemy, float offset_x, float offset_y, float size)
    {
        if (allShowingEnemyChosenHint.Add(enemy))
        {
            allEnemyChosenHintPool.Take(Node).ShowHint(enemy.Node, new Vector2(offset_x, offset_y), size);
        }
    }

    public void HideAllEnemyHint()
    {
        allEnemyChosenHintPool.ReturnAll();
        // Must empty along with the pool: a monster left in the set could not be marked again.
        allShowingEnemyChosenHint.Clear();
    }

    protected override void OnCreate()
    {
        // A surplus stage removes itself before touching _instance, so the first one stays
        // registered.
        if (_instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        enemyStartPoint = Child("Enemy_Start");
        enemyEndPoint = Child("Enemy_End");
        enemyRoot = Child("EnemyRoot");
        bgSpriteRenderer = Child<Image>("Bg");
    }
}
