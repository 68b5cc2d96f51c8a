namespace Cinderkeep;

/// <summary>Tints the whole screen for effect sequences, and blinks its edges when the player is hit.</summary>
public sealed class ScreenEffectUI : UIView
{
    private Image fullScreenImg = null!;
    private TakeDmgBlinkCtrl _takeDmgBlinkCtrl = null!;
    private Tween? bgColorTween;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        fullScreenImg = Child<Image>("Root/FullScreen");
        _takeDmgBlinkCtrl = Child<TakeDmgBlinkCtrl>("Root/TakeDmgBlink");
        _takeDmgBlinkCtrl.Init();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Screen Effect UI ...");

    public void ChangeScreenColor(Color targetColor, Ease ease, float changeTime, float durationTime, float recoveryTime)
    {
        bgColorTween?.Complete();
        bgColorTween = new Sequence(fullScreenImg)
            .Append(fullScreenImg.ColorTo(targetColor, changeTime).SetEase(ease))
            .AppendInterval(durationTime)
            .Append(fullScreenImg.ColorTo(Color.Clear, recoveryTime));
    }

    /// <summary><paramref name="newRatio"/> is the damage as a fraction of the maximum health.</summary>
    public void ShowDmgBlink(float newRatio, TakeDmgBlinkCtrl.BlinkType type)
    {
        _takeDmgBlinkCtrl.Blink(newRatio, type, HideDmgBlink);
        _takeDmgBlinkCtrl.Node.Active = true;
    }

    public void HideDmgBlink() => _takeDmgBlinkCtrl.Node.Active = false;
}

/// <summary>The blink: red when health was lost, grey when armour took it all, and stronger for a harder hit.</summary>
public sealed class TakeDmgBlinkCtrl : Component
{
    private const float LightestAlpha = 0.6f;
    private const float FadeTime = 0.6f;

    private static readonly Color BloodColor = Color.Parse("#fa2c2cff");
    private static readonly Color ShieldColor = Color.Parse("#ddddddff");

    private Image redImg = null!;
    private Tween? redImgTween;

    /// <summary>The strength of the blink that is fading; 0 when none is.</summary>
    private float ratio;

    public enum BlinkType { shield, blood }

    public void Init() => (redImg, ratio) = (Get<Image>(), 0);

    public void Blink(float newRatio, BlinkType type, Action? completion)
    {
        if (type == BlinkType.shield && newRatio < ratio)
        {
            return;
        }

        var color = type == BlinkType.blood ? BloodColor : ShieldColor;
        redImgTween?.Complete();
        redImg.Color = color.WithAlpha(float.Lerp(LightestAlpha, 1, Math.Clamp(newRatio, 0, 1)));
        redImgTween = redImg.FadeTo(0, FadeTime).OnComplete(() => ratio = 0).OnComplete(completion);
        ratio = newRatio;
    }
}
