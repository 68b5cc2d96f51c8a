/*
 * Shows one card with its keyword boxes on the tips layer. OnSpawnUI finds the nodes, and a
 * ShowBigCard overload then fills them for each showing. The button and its callback are set only
 * by the longer overload and taken back in HideView, so the shorter one can rely on finding no
 * button.
 */
namespace Cinderkeep;

/// <summary>One hand card shown large beside its keywords, with an optional button. A click anywhere else closes it.</summary>
public sealed class BagCardDesUI : UIView, IClickHandler
{
    private readonly KeywordBoxes allShowingKeyCtrl = new();
    private UsualWithDesCardInfo cardInfo = null!;
    private Node keyctrlRoot = null!;
    private Button functionBtn = null!;
    private Text functionBtnText = null!;
    private Action? function;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        keyctrlRoot = Child("Bg/KeyRoot");
        cardInfo = Child<UsualWithDesCardInfo>("Bg/UsualWithDesBigCard");
        // The lambda reads the field when clicked, so one subscription serves each callback set
        // later.
        functionBtn = OnClick("Bg/FunctionBtn", () => function?.Invoke());
        functionBtnText = functionBtn.Child<Text>("FunctionName");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        AudioManager.Instance.PlaySound(SoundStatic.CardPickSoundName);
    }

    public override void HideView()
    {
        base.HideView();
        // ShowBigCard adds boxes without clearing earlier ones, so they have to go here or the
        // next card would be shown beside old keywords.
        RecycleAllKeyCtrl();
        function = null;
        functionBtn.Node.Active = false;
        AudioManager.Instance.PlaySound(SoundStatic.CancelDragCardSoundName);
    }

    public override void OnDestroyUI() => Log.Info("Destroy Bag Card Des UI...");

    public void ShowBigCard(string cardCode)
    {
        cardInfo.LoadCard(cardCode);
        allShowingKeyCtrl.Add(FactoryManager.GetUsualCard(cardCode)?.GetKeyDescription(), keyctrlRoot);
    }

    /// <summary>The button only runs <paramref name="callback"/>, which closes the popup if it should.</summary>
    public void ShowBigCard(string cardCode, string btnName, Action? callback, bool isInteractive)
    {
        ShowBigCard(cardCode);
        functionBtn.Node.Active = true;
        functionBtnText.Value = btnName;
        functionBtn.Interactable = isInteractive;
        // HideView has set the field to null, so adding leaves just this callback. A null callback
        // adds nothing, and the button then does nothing when clicked.
        function += callback;
    }

    public void OnPointerClick(PointerEvent pointer) => Close();

    private void RecycleAllKeyCtrl() => allShowingKeyCtrl.Clear();
}
