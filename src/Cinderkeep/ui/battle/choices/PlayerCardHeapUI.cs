namespace Cinderkeep;

/// <summary>The pile viewer: one hand's draw pile and discard pile, each distinct card once with its count.</summary>
public sealed class PlayerCardHeapUI : UIView
{
    private const float SlideTime = 0.6f;
    private const float SecondPanelDelay = 0.2f;

    private readonly Pool<CardHeapCardCtrl> entries = ResourceManager.PoolOf<CardHeapCardCtrl>("CardHeapCardCtrl");
    private Node remainPanel = null!;
    private Node discardPanel = null!;
    private Button confirmBtn = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        remainPanel = Child("Bg/CardRemainBg");
        discardPanel = Child("Bg/CardDiscardBg");
        confirmBtn = OnClick("Bg/ConfirmBtn", Hide);
    }

    public override void ShowView(object[] objs)
    {
        Node.Active = true;
        AudioManager.Instance.PlaySound(SoundStatic.PlayerCardHeapWindowShow);
    }

    public override void HideView()
    {
        Node.Active = false;
        entries.ReturnAll();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Player Card Heap UI...");

    public void ShowCardHeap(
        IEnumerable<KeyValuePair<string, int>>? remain, IEnumerable<KeyValuePair<string, int>>? discard, bool isMain)
    {
        List(remain, remainPanel.Child("CardRemain"));
        List(discard, discardPanel.Child("CardDiscard"));
        Child<Text>("Bg/HandFlag/FlagText").Value = (isMain ? "MainHand" : "SupHand").LocalizeText();
        confirmBtn.Node.Active = false;
        SlideIn(remainPanel);
        SlideIn(discardPanel).SetDelay(SecondPanelDelay).OnComplete(() => confirmBtn.Node.Active = true);
    }

    private void List(IEnumerable<KeyValuePair<string, int>>? pile, Node list)
    {
        var content = list.Child("Mask/Content");
        foreach (var (code, amount) in pile ?? [])
        {
            entries.Take(content).LoadCard(code, amount);
        }

        list.Child("Empty").Active = pile?.Any() != true;
        list.Get<ScrollView>().Fraction = 0;
    }

    private Tween SlideIn(Node panel)
    {
        panel.KillTweens();
        panel.Position = panel.Position with { Y = Child("Bg/StartPoint").Position.Y };
        return panel.MoveYTo(Child("Bg/EndPoint").Position.Y, SlideTime).SetEase(Ease.OutQuint);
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
    public string CardCode { get; private set; } = "";

    public void LoadCard(string cardCode, int amount)
    {
        CardCode = cardCode;
        Child<UsualWithDesCardInfo>("UsualWithDesCard").LoadCard(cardCode);
        Child<Text>("Amount").Value = $"× {amount}";
    }

    public void OnPointerClick(PointerEvent pointer) => UIManager.Show<BagCardDesUI>().ShowBigCard(CardCode);
}
