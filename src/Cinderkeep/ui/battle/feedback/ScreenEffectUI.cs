namespace Cinderkeep;

/// <summary>Tints the whole screen for effect sequences, and blinks its edges when the player is hit.</summary>
public sealed class ScreenEffectUI : UIView
{
    private Image fullScreenImg = null!;
    private TakeDmgBlinkCtrl blink = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        fullScreenImg = Child<Image>("Root/FullScreen");
        blink = Child<TakeDmgBlinkCtrl>("Root/TakeDmgBlink");
    }

    public override void OnDestroyUI() => Log.Info("Destroy Screen Effect UI ...");

    public void ChangeScreenColor(Color targetColor, Ease ease, float changeTime, float durationTime, float recoveryTime)
    {
        fullScreenImg.CompleteTweens();
        new Sequence(fullScreenImg)
            .Append(fullScreenImg.ColorTo(targetColor, changeTime).SetEase(ease))
            .AppendInterval(durationTime)
            .Append(fullScreenImg.ColorTo(Color.Clear, recoveryTime));
    }

    /// <summary><paramref name="newRatio"/> is the damage as a fraction of the maximum health.</summary>
    public void ShowDmgBlink(float newRatio, TakeDmgBlinkCtrl.BlinkType type)
    {
        blink.Blink(newRatio, type, HideDmgBlink);
        blink.Node.Active = true;
    }

    public void HideDmgBlink() => blink.Node.Active = false;
}

/// <summary>The blink: red when health was lost, grey when armour took it all, and stronger for a harder hit.</summary>
public sealed class TakeDmgBlinkCtrl : Component
{
    private const float LightestAlpha = 0.6f;
    private const float FadeTime = 0.6f;

    private static readonly Color BloodColor = Color.Parse("#fa2c2cff");
    private static readonly Color ShieldColor = Color.Parse("#ddddddff");

    private float ratio;

    public enum BlinkType { shield, blood }

    public void Blink(float newRatio, BlinkType type, Action? completion)
    {
        if (type == BlinkType.shield && newRatio < ratio)
        {
            return;
        }

        var image = Get<Image>();
        var color = type == BlinkType.blood ? BloodColor : ShieldColor;
        image.CompleteTweens();
        image.Color = color.WithAlpha(float.Lerp(LightestAlpha, 1, Math.Clamp(newRatio, 0, 1)));
        image.FadeTo(0, FadeTime).OnComplete(() => ratio = 0).OnComplete(completion);
        ratio = newRatio;
    }
}
