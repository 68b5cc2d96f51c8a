namespace Cinderkeep;

/// <summary>The edge of the tip box from which its arrow points.</summary>
public enum TipsArrow
{
    LeftDown,
    CenterDown,
    RightUp,
}

/// <summary>The tutorial's tip box. It lets the pointer through, and goes at the next press.</summary>
public sealed class GuideHintUI : UIView
{
    // In screen pixels: how far the box keeps from the window's sides and from what it must not hide, and how far
    // the arrow stays from the box's corners when the box slides along it.
    private const float ScreenMargin = 16;
    private const float ClearGap = 12;
    private const float ArrowInset = 36;

    private Node tipsBox = null!;
    private Dictionary<TipsArrow, Node> tipsArrowPoints = [];
    private Node tipsMaskBg = null!;
    private Node tipsRoot = null!;
    private Node tipsArrow = null!;
    private Text tipsContent = null!;
    private Action? tipsHideHandler;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI() => InitTips();

    public override void OnDestroyUI() => Log.Info("Destroy Guide Hint UI...");

    public void ShowTips(string content, Vector2 position, TipsArrow tipsArrowIndex, Action? hideHandler)
    {
        // In front of whatever the knight is saying.
        Node.MoveToFront();
        tipsMaskBg.Active = true;
        tipsRoot.Position = position;
        tipsContent.Value = content;
        tipsHideHandler = hideHandler;
        tipsBox.LocalPosition = tipsBox.LocalPosition with { X = 0 };
        Layout.Rebuild(tipsBox);
        var marker = tipsArrowPoints[tipsArrowIndex];
        var (arrowPoint, arrowTurn) = (marker.Position, marker.Rotation);
        tipsBox.LocalPosition += new Vector2(SlideClear(Screen.FromWorld(arrowPoint).X), 0);
        (tipsArrow.Position, tipsArrow.Rotation) = (arrowPoint, arrowTurn);

        StopAllRoutines();
        StartRoutine(HideAtNextPress());
    }

    public void HideTips()
    {
        tipsMaskBg.Active = false;
        tipsHideHandler?.Invoke();
    }

    private void InitTips()
    {
        tipsMaskBg = Child("TipsMask");
        tipsRoot = Child("TipsMask/Tips");
        tipsBox = tipsRoot.Child("Bg");
        tipsContent = tipsRoot.Child<Text>("Bg/HintContent");
        tipsArrow = tipsRoot.Child("Bg/Arrow");
        tipsArrowPoints = new()
        {
            [TipsArrow.LeftDown] = tipsRoot.Child("Bg/LeftDownPoint"),
            [TipsArrow.CenterDown] = tipsRoot.Child("Bg/CenterDownPoint"),
            [TipsArrow.RightUp] = tipsRoot.Child("Bg/RightUpPoint"),
        };
        tipsMaskBg.Active = false;
    }

    /// <summary>The region of the screen that a node covers, in screen pixels.</summary>
    private static (Vector2 Low, Vector2 High) Extent(Node node)
    {
        var a = Screen.FromWorld(node.LocalToWorld(-node.Pivot * node.Size));
        var b = Screen.FromWorld(node.LocalToWorld((Vector2.One - node.Pivot) * node.Size));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>What a tip must leave in sight: the monsters' health bars and names, and the mission.</summary>
    private static IEnumerable<(Vector2 Low, Vector2 High)> MustStayInSight()
    {
        foreach (var monster in Current.Enemies.Where(monster => monster.IsOnField))
        {
            var bar = monster.EnemyCtrl.healthBarCtrl.Node;
            var (barLow, barHigh) = Extent(bar.Child("UsualHealthBar"));
            var (nameLow, nameHigh) = Extent(bar.Child("Name"));
            yield return (Vector2.Min(barLow, nameLow), Vector2.Max(barHigh, nameHigh));
        }

        if (UIManager.Get<MissionUI>() is { } missions)
        {
            yield return Extent(missions.Child("Root/Bg"));
        }
    }

    /// <summary>
    /// How far to slide the box sideways, the least that keeps it on the screen and off what must stay in sight, with
    /// the arrow still leaving from its lower edge. If no slide does all that, the box only keeps to the screen.
    /// </summary>
    private float SlideClear(float arrowX)
    {
        var (low, high) = Extent(tipsBox);
        var blocking = MustStayInSight().Where(area => area.Low.Y < high.Y + ClearGap && low.Y - ClearGap < area.High.Y).ToList();
        var onScreen = Math.Clamp(0, ScreenMargin - low.X, Screen.Width - ScreenMargin - high.X);
        IEnumerable<float> slides = [0, onScreen, .. blocking.SelectMany(area =>
            new[] { area.Low.X - ClearGap - high.X, area.High.X + ClearGap - low.X })];
        return slides.Where(Fits).OrderBy(MathF.Abs).Select(slide => (float?)slide).FirstOrDefault() ?? onScreen;

        bool Fits(float slide) =>
            low.X + slide >= ScreenMargin && high.X + slide <= Screen.Width - ScreenMargin
            && arrowX >= low.X + slide + ArrowInset && arrowX <= high.X + slide - ArrowInset
            && blocking.All(area => area.High.X + ClearGap <= low.X + slide || high.X + slide <= area.Low.X - ClearGap);
    }

    private IEnumerable<Wait> HideAtNextPress()
    {
        // A new press: the one that hid the last tip may still be down.
        do
        {
            yield return Wait.Frame;
        }
        while (Input.TouchesBegan.Count == 0);

        HideTips();
    }
}
