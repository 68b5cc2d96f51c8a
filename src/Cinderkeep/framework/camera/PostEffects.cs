/*
 * Runs timed camera blurs as components that are switched on and off. StartEffect loads the run's
 * values into the component's blur object, enables the component and starts the tween. Enabling
 * puts the blur on the camera, and disabling takes it off.
 */
namespace Cinderkeep;

public enum PostEffectType { RadialBlur }

public abstract class PostEffectBase : Component
{
    public abstract PostEffectType PostEffectType { get; }

    public virtual void StartEffect(object args) => Enabled = true;

    public virtual void Stop() => Enabled = false;
}

/// <param name="blurCenter">A viewport point.</param>
public sealed record RadialBlueEffectArgs(
    float blurFactor, float lerpFactor, int downSampleFactor, Vector2 blurCenter,
    float inTime, float recoverTime, float holdTime);

/// <summary>Swells a radial blur, holds it and lets it go. The end of an older run also ends a newer one.</summary>
public sealed class RadialBlurEffectOnCam : PostEffectBase
{
    private readonly RadialBlur matInstance = new();
    private Tween? paraTween;

    public override PostEffectType PostEffectType => PostEffectType.RadialBlur;

    public override void StartEffect(object args)
    {
        var run = (RadialBlueEffectArgs)args;
        (matInstance.BlurFactor, matInstance.LerpFactor) = (0, run.lerpFactor);
        (matInstance.DownSample, matInstance.Centre) = (run.downSampleFactor, run.blurCenter);
        // Comes after the factor is set to 0, so switching on shows nothing left over from the
        // last run.
        base.StartEffect(args);
        BlurTo(run.blurFactor, run.inTime);
        // With inTime 0.2 and holdTime 0.5 the fade-out starts at 0.7; Stop runs once that second
        // tween completes.
        After(run.inTime + run.holdTime, () => BlurTo(0, run.recoverTime).OnComplete(Stop));
    }

    public override void Stop()
    {
        paraTween?.Kill();
        StopAllRoutines();
        base.Stop();
    }

    protected override void OnEnable() => Get<Camera>().Blur = matInstance;

    protected override void OnDisable() => Get<Camera>().Blur = null;

    private Tween BlurTo(float factor, float time) =>
        paraTween = Tween.To(this, () => matInstance.BlurFactor, value => matInstance.BlurFactor = value, factor, time);
}
