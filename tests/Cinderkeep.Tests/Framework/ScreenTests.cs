/*
 * Drives the screens as a player would, with clicks, keys and time, and checks what shows, what
 * blocks input and what the panels say. xUnit creates the class anew for each test, so each starts
 * with its own game at the menu and disposes of it at the end. Game time moves only through the
 * game's run and step calls; RunUntil also returns the seconds it took, which the fade test
 * measures.
 */
namespace Cinderkeep.Tests;

public sealed class ScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMenu();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AScreenIsMadeOnceAndKeptUntilDestroyed()
    {
        var settings = UIManager.Show<SettingUI>();
        var hint = UIManager.Show<SystemHintUI>();
        game.Run(0.3f);
        Assert.Same(settings, UIManager.Show<SettingUI>());
        // The hint was shown later, so the settings are on top only because showing them again
        // brings them to the front.
        Assert.True(settings.Node.SiblingIndex > hint.Node.SiblingIndex);
        Assert.Equal(Vector2.One, settings.Child("Bg").Scale);

        UIManager.Hide<SettingUI>();
        // Get passes over a hidden screen, while ForceGet still finds it. Only DestoryView makes
        // the next Show build a new one.
        Assert.Null(UIManager.Get<SettingUI>());
        Assert.Same(settings, UIManager.ForceGet<SettingUI>());

        UIManager.Instance.DestoryView(UIStatic.SettingUI);
        Assert.NotSame(settings, UIManager.Show<SettingUI>());

        Assert.Null(UIManager.Instance.ShowView("NoSuchUI", []));
        game.ExpectProblem("Can not load ui, cause ui prefab not exist : NoSuchUI");
        game.ExpectProblem("UI/NoSuchUI.xml");
    }

    [Fact]
    public void TheFadeBlocksInputFromItsCallUntilItHasCleared()
    {
        var (mask, middle, end) = (UIManager.Show<MaskUI>(), false, false);
        mask.ShowMaskAndFade(0, () => middle = true, () => end = true);
        game.Click("GameMenuUI/Bg/SettingBtn");
        Assert.False(game.IsShowing<SettingUI>());
        // With no hold time the fade takes 1.2 seconds to each callback. The hold of 1.5 seconds
        // further down is added to that: 2.7.
        Assert.Equal(1.2f, game.RunUntil(() => middle), 0.02f);
        Assert.Equal(1.2f, game.RunUntil(() => end), 0.02f);

        game.Click("GameMenuUI/Bg/SettingBtn");
        Assert.True(game.IsShowing<SettingUI>());

        mask.ShowMask(1.5f, () => end = false);
        Assert.Equal(2.7f, game.RunUntil(() => !end), 0.02f);
    }

    [Fact]
    public void SpaceDuringAFadeDropsItsCallbackAndKeepsTheDeveloperLog()
    {
        var called = false;
        game.PressKey(Key.G);
        UIManager.Show<MaskUI>().ShowMask(() => called = true);
        // Half a second in, the callback has not run yet; the 2 seconds after the key would give
        // it time to.
        game.Run(0.5f);
        game.PressKey(Key.Space);
        game.Run(2);

        Assert.False(called);
        Assert.True(game.IsShowing<GameReportUI>());
    }

    [Fact]
    public void AScreenOpenedInTheFrameOfLeavingDoesNotReachTheMenu()
    {
        VfxManager.Instance.After(Wait.Frame, () => UIManager.Show<SettingUI>());
        game.PressKey(Key.Space);
        game.Step();

        // Proves that the screen was really made in that frame; otherwise its absence from the
        // menu would prove nothing.
        Assert.NotNull(UIManager.ForceGet<SettingUI>());
        Assert.False(game.IsShowing<SettingUI>());
        Assert.True(game.IsShowing<GameMenuUI>());
    }

    [Fact]
    public void TheClickEffectStaysUnderThePointerWhileTheCameraIsAway()
    {
        game.Run(2);
        var camera = Game.Instance.CurrentWorldMainCamera;
        (camera.Node.Position, camera.OrthographicSize) = (new Vector2(1, 0), camera.OrthographicSize / 2);
        // The pointer is 400 by 200 pixels off the centre. At half the camera size that is 2 by 1
        // units, and with the camera at (1, 0) the effect belongs at (3, 1).
        Input.Post(new InputEvent.Press(Screen.Size / 2 + new Vector2(400, 200)));
        game.Step();

        Assert.Equal(new Vector2(3, 1), Stage.FindAll<VfxBase>().Single(effect => effect.IsRunning).Node.Position);
    }

    [Fact]
    public void AMessageShowsOnlyTheButtonsOfItsLatestKind()
    {
        var hint = UIManager.Show<SystemHintUI>();
        hint.ShowTwoChosenSystemHint("?", null);
        // The callback checks that the message is still up while it runs; it closes only
        // afterwards.
        hint.ShowOneChosenSystemHint("!", () => Assert.True(game.IsShowing<SystemHintUI>()));
        Assert.False(hint.Child("Mask/TwoChosenPanel").Active);

        game.Click("SystemHintUI/Mask/OneChosenPanel/ConfirmBtn");
        Assert.False(game.IsShowing<SystemHintUI>());
    }

    [Fact]
    public void TheDeveloperLogIsClearedWholeOnceItHolds8000Characters()
    {
        GameReportUI.Game("too early");
        game.PressKey(Key.G);
        GameReportUI.System(new string('x', 7998));
        GameReportUI.Game("a");
        // The first line was dropped, as the log was not open yet. The x's and a line break make
        // 7999, still under the limit, so "---a" and its break are added: 8004. The limit is
        // checked before adding, so the next message clears everything and stands alone.
        Assert.Equal(8004, game.TextOf("GameReportUI/Bg/ContentBg/Mask/Content").Length);

        GameReportUI.Game("b");
        Assert.Equal("---b\n", game.TextOf("GameReportUI/Bg/ContentBg/Mask/Content"));
    }

    [Fact]
    public void TheErrorPanelShowsErrorsFromAnyThreadAndKeepsTheNewest()
    {
        var errors = Stage.FindAll<UILogExample>().Single();
        Log.Warning("only a warning");
        game.Step();
        Assert.False(errors.panel.Active);

        var worker = new Thread(() => Log.Error("from a worker"));
        worker.Start();
        worker.Join();
        game.Step();
        Assert.True(errors.panel.Active);
        // Splitting into two parts means that the text occurs exactly once.
        Assert.Equal(2, errors.logContentText.Value.Split("from a worker").Length);

        Enumerable.Range(0, 100).ToList().ForEach(i => Log.Write($"error {i}", "", LogType.Error));
        game.Step();
        game.ExpectProblem("error ");
        Assert.Contains("error 99", errors.logContentText.Value);
        // The newest error is kept and older ones give way to it.
        Assert.DoesNotContain("error 50", errors.logContentText.Value);

        game.Click(errors.closeBtn.Node);
        // Closing also resets the text, so old errors do not return with the next one.
        Assert.Equal((false, UILogExample.StartText), (errors.panel.Active, errors.logContentText.Value));
    }

    [Theory]
    [InlineData(false, 0.1f, "double")]
    [InlineData(true, 0.1f, "click double")]
    [InlineData(false, 0.4f, "click click")]
    public void TwoQuickClicksAreADoubleClick(bool containsClick, float gap, string expected)
    {
        var heard = new List<string>();
        var area = new Node("area") { Size = new(100), Order = 99 }.Add<HitArea>().Node;
        var events = area.Add(new OnMouseEventCallback { isCantainDoubleClick = containsClick });
        events.ClickEventTrigger.Event += () => heard.Add("click");
        events.DoubleClickEventTrigger.Event += () => heard.Add("double");
        game.Click(area);
        game.Run(gap);
        game.Click(area);
        // With containsClick off, a single click is reported only once no second one has followed
        // in time, so the last click needs this extra second to be heard.
        game.Run(1);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(2340, 1080, 1, 0.0897f, 0, 1)]
    [InlineData(1024, 768, 0.5333f, 0, 0.125f, 1.3333f)]
    [InlineData(1280, 720, 1, 0, 0, 0.6667f)]
    public void OtherScreensGetBars(int width, int height, float scale, float sideBars, float topBars, float cameraRate)
    {
        // Bars are shares of the screen around a 16:9 picture. At 2340 by 1080 the picture is 1920
        // wide, so each side gets 210 / 2340 = 0.0897. At 1024 by 768 it is 576 high: 96 / 768 =
        // 0.125 above and below, and a camera rate of 768 / 576 = 1.3333. 1280 by 720 fits without
        // bars.
        var fit = AspectFit.For(width, height);
        Assert.Equal(
            [scale, sideBars, topBars, cameraRate],
            new[] { fit.CanvasScale, fit.WidthBlackRate, fit.HeightBlackRate, fit.CameraSizeRate }
                .Select(rate => MathF.Round(rate, 4)));
    }
}
