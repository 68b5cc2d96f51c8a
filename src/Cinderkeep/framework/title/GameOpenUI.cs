namespace Cinderkeep;

/// <summary>The nine-second opening: the makers' mark, the game's logo, a picture, and on to the menu.</summary>
public sealed class GameOpenUI : UIView
{
    private Node logoImg = null!;
    private Image contentText = null!;
    private Image maskImg = null!;
    private Image vorpelLogoImg = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        logoImg = Child("Bg/Logo");
        logoImg.SetScale(0.3f);
        contentText = Child<Image>("Bg/Content");
        maskImg = Child<Image>("Mask");
        vorpelLogoImg = Child<Image>("Bg/VorpelLogo");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);

        // Made while the opening plays, the menu's music is there when the menu is. It is certain to be wanted, so it is
        // made as if awaited: on a busy machine a piece only likely to be wanted may not be begun before the menu shows.
        ResourceManager.PrepareBgm(SoundStatic.MenuUIBGMName, isAwaited: true);
        StartRoutine(StartOpenScene());
    }

    public override void OnDestroyUI() => Log.Info("Destory Game Open UI...");

    private IEnumerable<Wait> StartOpenScene()
    {
        (maskImg.Color, contentText.Color, vorpelLogoImg.Color) = (Color.Clear, Color.White.WithAlpha(0), Color.Clear);
        logoImg.Active = false;

        vorpelLogoImg.ColorTo(Color.White, 0.5f);
        yield return Wait.Seconds(2.5f);
        vorpelLogoImg.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);

        logoImg.Active = true;
        AudioManager.Instance.PlaySound(SoundStatic.LogoAnimSound);
        yield return Wait.Seconds(1.5f);
        logoImg.ScaleTo(0.2f, 1.5f).SetEase(Ease.InCubic);
        yield return Wait.Seconds(1.8f);

        contentText.ColorTo(Color.White, 1);
        yield return Wait.Seconds(2.2f);
        maskImg.ColorTo(Color.Black, 0.5f).OnComplete(() => Game.Instance.SwitchScene(Game.BuildInScene_Menu));
    }
}
