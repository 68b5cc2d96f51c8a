/*
 * Shows a draw pile and a discard pile in two panels that slide in one after the other.
 * ShowCardHeap fills both lists, sets the hand's label and starts the slides; the confirm button
 * stays hidden until the second panel has arrived. Filling only adds entries, so it relies on
 * HideView having returned those of the last showing to the pool.
 */
namespace Cinderkeep;

/// <summary>The pile viewer: one hand's draw pile and discard pile, each distinct card once with its count.</summary>
public sealed class PlayerCardHeapUI : UIView
{
    private const float SlideTime = 0.6f;
    private const float SecondPanelDelay = 0.2f;

    /// <summary>
    /// Serves both lists: the root passed to Take decides in which of them an entry appears.
    /// </summary>
    private readonly Pool<CardHeapCardCtrl> cardHeapCardPool = ResourceManager.PoolOf<CardHeapCardCtrl>("CardHeapCardCtrl");
    private Node cardRemainBgTrans = null!;
    private Node cardDisacardBgTrans = null!;
    private Node remainCardRoot = null!;
    private Node discardRoot = null!;
    private Node startPoint = null!;
    private Node endPoint = null!;
    private Text handFlagText = null!;
    private Button confirmBtn = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        cardRemainBgTrans = Child("Bg/CardRemainBg");
        cardDisacardBgTrans = Child("Bg/CardDiscardBg");
        remainCardRoot = cardRemainBgTrans.Child("CardRemain/Mask/Content");
        discardRoot = cardDisacardBgTrans.Child("CardDiscard/Mask/Content");
        startPoint = Child("Bg/StartPoint");
        endPoint = Child("Bg/EndPoint");
        handFlagText = Child<Text>("Bg/HandFlag/FlagText");
        confirmBtn = OnClick("Bg/ConfirmBtn", Hide);
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        AudioManager.Instance.PlaySound(SoundStatic.PlayerCardHeapWindowShow);
    }

    public override void HideView()
    {
        base.HideView();
        cardHeapCardPool.ReturnAll();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Player Card Heap UI...");

    /// <summary>
    /// Either pile may be null, which shows the same as an empty one. The isMain flag affects
    /// nothing but the label.
    /// </summary>
    public void ShowCardHeap(
        IEnumerable<KeyValuePair<string, int>>? remain, IEnumerable<KeyValuePair<string, int>>? discard, bool isMain)
    {
        List(remain, cardRemainBgTrans.Child("CardRemain"), isRemain: true);
        List(discard, cardDisacardBgTrans.Child("CardDiscard"), isRemain: false);
        handFlagText.Value = (isMain ? "MainHand" : "SupHand").LocalizeText();
        confirmBtn.Node.Active = false;
        SlideIn(cardRemainBgTrans);
        // The first panel arrives after 0.6 s. The second starts at 0.2 s and arrives at 0.8 s,
        // which is when the button appears.
        SlideIn(cardDisacardBgTrans).SetDelay(SecondPanelDelay).OnComplete(() => confirmBtn.Node.Active = true);
    }

    private void List(IEnumerable<KeyValuePair<string, int>>? pile, Node list, bool isRemain)
    {
        foreach (var (code, amount) in pile ?? [])
        {
            cardHeapCardPool.Take(isRemain ? remainCardRoot : discardRoot).LoadCard(code, amount, isRemain);
        }

        // Any gives null for a missing pile and false for an empty one; neither equals true, so
        // both show the placeholder. The pile is enumerated a second time here, so it must not be
        // a one-shot sequence.
        list.Child("Empty").Active = pile?.Any() != true;
        // Undoes the scrolling left over from an earlier showing.
        list.Get<ScrollView>().Fraction = 0;
    }

    private Tween SlideIn(Node panel)
    {
        // A slide still running from an earlier call would compete with the new one for the
        // panel's position.
        panel.KillTweens();
        // Only the height is reset, so the panels keep their own horizontal places.
        panel.Position = panel.Position with { Y = startPoint.Position.Y };
        return panel.MoveYTo(endPoint.Position.Y, SlideTime).SetEase(Ease.OutQuint);
    }

    private void Hide()
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        Close();
    }
}

/// <summary>A card of a pile with its count. A click shows it large.</summary>
public sealed class CardHeapCardCtrl : Component, IClickHandler
{
    private UsualWithDesCardInfo cardInfo = null!;
    private Text amountText = null!;
    private string currentCardCode = "";

    /// <summary>Whether it lists the draw pile rather than the discard pile.</summary>
    public bool IsRemain { get; private set; }

    public string CardCode => currentCardCode;

    public void LoadCard(string cardCode, int amount, bool isRemain)
    {
        (currentCardCode, IsRemain) = (cardCode, isRemain);
        cardInfo.LoadCard(cardCode);
        amountText.Value = $"× {amount}";
    }

    public void OnPointerClick(PointerEvent pointer) => UIManager.Show<BagCardDesUI>().ShowBigCard(currentCardCode);

    protected override void OnCreate()
    {
        cardInfo = Child<UsualWithDesCardInfo>("UsualWithDesCard");
        amountText = Child<Text>("Amount");
    }
}
