/*
 * Plays pooled sword cuts and reports their hits. ShowNormalAttackEffect takes an effect, places
 * it and gives it the caller's handler; the clip's key event then invokes the handler, and the
 * clip's completion sends the effect back to the pool through the screen.
 */
namespace Cinderkeep;

/// <summary>Plays a plain sword cut at a point, and tells its caller the moment at which it lands.</summary>
public sealed class AttackEffectUI : UIView
{
    public const string AssetPath = "Prefabs";
    public const string AssetName = "NormalAtkEffect";

    private readonly Pool<NormalAtkEffectCtrl> allNormalAttackEffectPool =
        new(parent => ResourceManager.Instance.LoadPrefabInstace<NormalAtkEffectCtrl>(AssetName, AssetPath, parent));

    public override string UILayerName => UIManager.UITipsLayer;

    public override void HideView()
    {
        base.HideView();
        allNormalAttackEffectPool.ReturnAll();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Attack Effect UI...");

    /// <summary>At a screen point.</summary>
    public void ShowNormalAttackEffect(Vector2 pos, Action? handler)
    {
        var effect = allNormalAttackEffectPool.Take(Node);
        effect.Node.Position = Screen.ToWorld(pos);
        effect.ActiveNormalEffect(handler);
    }

    /// <summary>
    /// Converts to screen space because the method it calls converts back to world space.
    /// </summary>
    public void ShowNormalAttackEffect_WorldPos(Vector2 worldPos, Action? handler) =>
        ShowNormalAttackEffect(Screen.FromWorld(worldPos), handler);

    public void RecycleNormalAttackEffect(NormalAtkEffectCtrl effect) => allNormalAttackEffectPool.Return(effect);
}

/// <summary>One cut. The key event of its clip is the hit.</summary>
public sealed class NormalAtkEffectCtrl : Component
{
    private Action? eventHandler;

    /// <summary>
    /// Replaces the old handler even when given null, since HideView can return an effect whose
    /// handler was never cleared.
    /// </summary>
    public void ActiveNormalEffect(Action? handler) => eventHandler = handler;

    public void OnAttack() => eventHandler?.Invoke();

    public void OnAnimOver()
    {
        eventHandler = null;
        UIManager.Get<AttackEffectUI>()?.RecycleNormalAttackEffect(this);
    }

    protected override void OnCreate()
    {
        // Subscribed once per instance. Doing it at each use would add up handlers on a pooled
        // effect and report one hit several times.
        var figure = Get<Figure>();
        figure.KeyEvent += _ => OnAttack();
        figure.Completed += _ => OnAnimOver();
    }
}
