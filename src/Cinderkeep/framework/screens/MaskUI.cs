namespace Cinderkeep;

/// <summary>The black fade over everything. It takes all input while it covers the screen.</summary>
public sealed class MaskUI : UIView
{
    private const float FadeTime = 1.2f;

    private Image maskImg = null!;

    public override string UILayerName => UIManager.OutGameLayer;

    public bool IsBlocking => maskImg.Blocks;

    public float Opacity => maskImg.Color.A;

    public override void OnSpawnUI() => maskImg = Child<Image>("Mask");

    /// <summary>Drops what was under way: its callbacks belong to the scene that is being left.</summary>
    public override void HideView()
    {
        maskImg.KillTweens();
        (maskImg.Color, maskImg.Blocks) = (Color.Clear, false);
        base.HideView();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Mask UI ...");

    public void ShowMask(Action? callback)
    {
        Cover();
        maskImg.FadeTo(1, FadeTime).OnComplete(callback);
    }

    public void ShowMask(float waitTime, Action? callback) => ShowMask(waitTime, FadeTime, callback);

    public void ShowMask(float waitTime, float fadeTime, Action? callback)
    {
        Cover();
        After(waitTime, () => maskImg.FadeTo(1, fadeTime).OnComplete(callback));
    }

    public void ShowFade(Action? callback = null) => maskImg.FadeTo(0, FadeTime).OnComplete(() =>
    {
        maskImg.Blocks = false;
        callback?.Invoke();
    });

    public void ShowMaskAndFade(float maskTime, Action? callback) => ShowMaskAndFade(maskTime, null, callback);

    public void ShowMaskAndFade(float maskTime, Action? middleAction, Action? endAction)
    {
        ShowMask(middleAction);
        After(maskTime + FadeTime, () => ShowFade(endAction));
    }

    public void SetMaskImgRaycast(bool isBlock) => maskImg.Blocks = isBlock;

    /// <summary>The fade goes on from the present darkness, so that a screen already covered never shows through.</summary>
    private void Cover() => maskImg.Blocks = true;
}
