/*
 * Fades a glow image in and out and loops a sound while it is wanted. Showing and hiding both go
 * through Fade, which keeps one tween at a time, and the held audio controller tells whether the
 * loop is already playing, so a repeated show starts no second one.
 */
namespace Cinderkeep;

/// <summary>The glow over the stage, with its hum, while letting go would play what is held.</summary>
public sealed class ScreenEffectDefaultLayerUI : UIView
{
    private const float FadeTime = 0.5f;

    private Image enemyAreaHintImg = null!;
    private Tween? enemyAreaHintTween;
    private AudioController? _audioController;

    public override string UILayerName => UIManager.UIDefaultLayer;

    public override void OnSpawnUI() => enemyAreaHintImg = Child<Image>("EnemyAreaHint");

    public override void HideView()
    {
        HideEnemyAreaHint();
        // Completing the fade at once runs its callback, which switches the glow's node off before
        // the view goes.
        enemyAreaHintTween?.Complete();
        base.HideView();
    }

    public void ShowEnemyAreaHint()
    {
        _audioController ??= AudioManager.Instance.PlayerSound_Loop(SoundStatic.SkillCastHintLine);
        enemyAreaHintImg.Node.Active = true;
        Fade(1);
    }

    public void HideEnemyAreaHint()
    {
        if (_audioController is not null)
        {
            AudioManager.Instance.RecycleAudioController(_audioController);
            _audioController = null;
        }

        Fade(0).OnComplete(() => enemyAreaHintImg.Node.Active = false);
    }

    private Tween Fade(float alpha)
    {
        // Killing the old fade drops its callback too; otherwise a pending hide would switch off a
        // glow that has just been shown again.
        enemyAreaHintTween?.Kill();
        return enemyAreaHintTween = enemyAreaHintImg.FadeTo(alpha, FadeTime);
    }
}
