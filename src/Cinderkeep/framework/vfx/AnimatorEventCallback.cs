namespace Cinderkeep;

public sealed record AnimatorEventTrigger(Action Event);

/// <summary>Runs its triggers, in order, at every key event of its node's figure.</summary>
public sealed class AnimatorEventCallback : Component
{
    public readonly List<AnimatorEventTrigger> animatorEventTrigger = [];

    public void AnimatorEvent() => animatorEventTrigger.ForEach(trigger => trigger.Event());

    protected override void OnCreate() => Get<Figure>().KeyEvent += _ => AnimatorEvent();
}
