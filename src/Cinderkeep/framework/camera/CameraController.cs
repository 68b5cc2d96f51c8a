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
    private float originalOrthographicSize;
    private Vector2 camOriginalPos;
    private Tween? cameraTween;
    private Tween? move;
    private Tween? zoom;

    public Camera MainCamera => Get<Camera>();

    public void ShakeScreeen(float duration, float strength, int vibrato, float randomness)
    {
        cameraTween?.Complete();
        if (SettingManager.Instance.ShakeMode)
        {
            cameraTween = Tween.Shake(this, offset => MainCamera.ShakeOffset = offset, duration, strength, vibrato, randomness);
        }
    }

    public void AttackShakeScreen() =>
        ShakeScreeen(attackScreenDuration, attackScreenStrength, attackScreenVibrato, attackScreenRandomness);

    public void MoveScreen(Vector2 moveDir, Ease moveEase, float moveTime, float durationTime, float recoverTime)
    {
        move?.Kill();
        (Node.Position, MainCamera.OrthographicSize) = (camOriginalPos, originalOrthographicSize);
        move = ThereAndBack(
            Node.MoveTo(camOriginalPos + moveDir, moveTime).SetEase(moveEase), durationTime, recoverTime, time => Node.MoveTo(camOriginalPos, time));
    }

    public void CameraSizeChange(float targetScale, Ease moveEase, float moveTime, float holdTime, float recoverTime)
    {
        zoom?.Kill();
        MainCamera.OrthographicSize = originalOrthographicSize;
        zoom = ThereAndBack(ZoomTo(targetScale, moveTime).SetEase(moveEase), holdTime, recoverTime, time => ZoomTo(1, time));
    }

    public void ActivatePostEffect(PostEffectType effectType, RadialBlueEffectArgs args) =>
        (postEffects.GetValueOrDefault(effectType) ?? throw new InvalidCastException($"没有相应的屏幕特效{effectType}")).StartEffect(args);

    protected override void OnInstanceCreated()
    {
        foreach (var effect in Node.Descendants<PostEffectBase>())
        {
            postEffects[effect.PostEffectType] = effect;
            effect.Stop();
        }

        originalOrthographicSize = MainCamera.OrthographicSize *= AspectFit.For(Screen.Width, Screen.Height).CameraZoomOut;
        camOriginalPos = Node.Position;
    }

    /// <summary>Without a recovery time the camera stays where it went.</summary>
    private Sequence ThereAndBack(Tween there, float holdTime, float recoverTime, Func<float, Tween> back)
    {
        var trip = new Sequence(this).Append(there).AppendInterval(holdTime);
        return recoverTime > 0 ? trip.Append(back(recoverTime)) : trip;
    }

    private Tween ZoomTo(float scale, float time) => Tween.To(
        this, () => MainCamera.OrthographicSize, size => MainCamera.OrthographicSize = size, originalOrthographicSize * scale, time);
}
