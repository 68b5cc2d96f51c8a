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
        Layout.Rebuild(tipsArrow.Parent!);
        var marker = tipsArrowPoints[tipsArrowIndex];
        (tipsArrow.Position, tipsArrow.Rotation) = (marker.Position, marker.Rotation);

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
