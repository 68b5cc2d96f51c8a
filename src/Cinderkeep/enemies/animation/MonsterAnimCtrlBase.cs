namespace Cinderkeep;

/// <summary>Plays a monster's clips on its figure, and flashes and fades it. Kinds with extra clips derive from it.</summary>
public class MonsterAnimCtrlBase : Component
{
    private const float FlashTime = 0.1f;

    private Action? OnComplete;

    public string idleAnimName { get; set; } = "idle";

    /// <summary>The key event that marks the point at which a clip has done its work.</summary>
    public string onComplete { get; set; } = "onComplete";

    public Figure Figure { get; private set; } = null!;

    public virtual void Init()
    {
        Figure = Get<Figure>();
        Figure.KeyEvent += HandleEvent;
        Figure.Completed += _ => RunPendingCallback();
        IdleAnim();
    }

    public void IdleAnim() => Loop(idleAnimName);

    public void FlashWhite()
    {
        ChangeBlackColor(Color.White);
        After(FlashTime, () => ChangeBlackColor(Color.Black));
    }

    public void FadeToTransparent(float duration) => Figure.ColorTo(Color.Clear, duration);

    public void ChangeTintColor(Color color) => Figure.Color = color;

    /// <summary>What the figure's black is shown as: white for a flash, black for its own look.</summary>
    public void ChangeBlackColor(Color color) => Figure.Flash = color.R;

    protected void Loop(string clip)
    {
        RunPendingCallback();
        Figure.Play(clip, loop: true);
    }

    /// <summary>
    /// Plays a clip and then loops another. A turn may be waiting for <paramref name="done"/>, so it runs exactly once:
    /// at the key event, or else when the clip ends, is replaced or proves to be missing.
    /// </summary>
    protected void PlayOnce(string clip, string thenLoop, Action? done = null)
    {
        RunPendingCallback();
        OnComplete = done;
        if (Figure.Play(clip))
        {
            Figure.Queue(thenLoop, loop: true);
        }
        else
        {
            Loop(thenLoop);
        }
    }

    protected virtual void HandleEvent(string keyEvent)
    {
        if (keyEvent == onComplete)
        {
            RunPendingCallback();
        }
    }

    // A pooled monster takes neither a wait nor a fade into its next battle.
    protected override void OnDisable()
    {
        OnComplete = null;
        Get<Figure>().KillTweens();
    }

    private void RunPendingCallback()
    {
        (var pending, OnComplete) = (OnComplete, null);
        pending?.Invoke();
    }
}
