/*
 * Animates the camera from a resting position and size recorded once at creation. Shake, move and
 * zoom each keep a tween of their own and touch different values, the shake offset, the node
 * position and the orthographic size, so they can overlap. A new move or zoom starts again from
 * the resting state.
 */
namespace Cinderkeep;

/// <summary>Shakes, moves and zooms the main camera, and runs its post effects.</summary>
public sealed class CameraController : SingletonDontDestroy<CameraController>
{
    public static readonly float CameraSizeRate = AspectFit.For(Screen.Width, Screen.Height).CameraSizeRate;

    public float attackScreenDuration;
    public float attackScreenStrength = 1;
    public int attackScreenVibrato = 10;
    public float attackScreenRandomness = 90;

    private readonly Dictionary<PostEffectType, PostEffectBase> postEffects = [];
    private Camera? mainCamera;
    private float originalOrthographicSize;
    private Vector2 camOriginalPos;
    private Tween? cameraTween;
    private Tween? move;
    private Tween? zoom;

    public Camera MainCamera => mainCamera ??= Get<Camera>();

    public void ShakeScreeen(float duration, float strength, int vibrato, float randomness)
    {
        // Comes before the settings check, so a shake still running is finished even if shaking
        // has since been turned off.
        cameraTween?.Complete();
        if (SettingManager.Instance.ShakeMode)
        {
            cameraTween = Tween.Shake(this, offset => MainCamera.ShakeOffset = offset, duration, strength, vibrato, randomness);
        }
    }

    public void AttackShakeScreen() =>
        ShakeScreeen(attackScreenDuration, attackScreenStrength, attackScreenVibrato, attackScreenRandomness);

    public void MoveScreen(CameraMoveEffectStep step)
    {
        move?.Kill();
        (Node.Position, MainCamera.OrthographicSize) = (camOriginalPos, originalOrthographicSize);
        var away = Node.MoveTo(camOriginalPos + step.moveDir, step.moveTime).SetEase(step.moveEase);
        move = ThereAndBack(away, step.durationTime, step.recoverTime, time => Node.MoveTo(camOriginalPos, time));
    }

    public void CameraSizeChange(CameraSizeChangeEffectStep step)
    {
        zoom?.Kill();
        MainCamera.OrthographicSize = originalOrthographicSize;
        var away = ZoomTo(step.targetScale, step.moveTime).SetEase(step.moveEase);
        zoom = ThereAndBack(away, step.holdTime, step.recoverTime, time => ZoomTo(1, time));
    }

    /// <summary>
    /// Works only for effects found under this node at creation; another type throws.
    /// </summary>
    public void ActivatePostEffect(PostEffectType effectType, RadialBlueEffectArgs args) =>
        (postEffects.GetValueOrDefault(effectType) ?? throw new InvalidCastException($"没有相应的屏幕特效{effectType}")).StartEffect(args);

    protected override void OnInstanceCreated()
    {
        foreach (var effect in Node.Descendants<PostEffectBase>())
        {
            // If two effects share a type, the one found later takes the entry, though both are
            // stopped.
            postEffects[effect.PostEffectType] = effect;
            effect.Stop();
        }

        // The aspect correction goes into the resting size itself: a size of 5 with a zoom-out of
        // 1.2 rests at 6, and a later scale of 0.5 then means 3.
        originalOrthographicSize = MainCamera.OrthographicSize *= AspectFit.For(Screen.Width, Screen.Height).CameraZoomOut;
        camOriginalPos = Node.Position;
    }

    /// <summary>Without a recovery time the camera stays where it went.</summary>
    private Sequence ThereAndBack(Tween there, float holdTime, float recoverTime, Func<float, Tween> back)
    {
        var trip = new Sequence(this).Append(there).AppendInterval(holdTime);
        // The way back is built only when there is a recovery time; zero or less ends the trip
        // after the hold.
        return recoverTime > 0 ? trip.Append(back(recoverTime)) : trip;
    }

    /// <summary>
    /// Scale is relative to the resting size, not the current one, so 1 leads back to rest.
    /// </summary>
    private Tween ZoomTo(float scale, float time) => Tween.To(
        this, () => MainCamera.OrthographicSize, size => MainCamera.OrthographicSize = size,
        originalOrthographicSize * scale, time);
}
