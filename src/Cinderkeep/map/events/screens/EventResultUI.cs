namespace Cinderkeep;

/// <summary>Pops up the card, skill or pieces just gained. A click puts them in the bag.</summary>
public sealed class EventResultUI : UIView, IClickHandler
{
    private const float GrowTime = 0.5f;
    private const float ShrinkTime = 0.3f;
    private const float BagFlightTime = 0.7f;

    private readonly Queue<string> currentShowingEquipQueue = [];
    private UsualWithDesCardInfo cardInfo = null!;
    private SingleEquipDesCtrl singleEquipDesCtrl = null!;
    private KeywordColumn equipKeyRoot = null!;
    private SkillDesPanelCtrl skillDesPanelCtrl = null!;
    private Node? panel;

    public override string UILayerName => UIManager.UITipsLayer;

    /// <summary>Clicks are ignored while the panel grows or shrinks.</summary>
    public bool isPanelMoving { get; private set; }

    public override void OnSpawnUI()
    {
        cardInfo = Child<UsualWithDesCardInfo>("Mask/UsualWithDesBigCard");
        singleEquipDesCtrl = Child<SingleEquipDesCtrl>("Mask/SingleEquipDes");
        equipKeyRoot = Child<KeywordColumn>("Mask/SingleEquipDes/TitleRoot/KeyRoot");
        skillDesPanelCtrl = Child<SkillDesPanelCtrl>("Mask/SkillDesPanel");
    }

    public override void HideView()
    {
        base.HideView();
        DropPanel();
    }

    public void ShowCard(string cardCode)
    {
        Grow(cardInfo.Node, SoundStatic.CardDragPlaceSoundName);
        cardInfo.LoadCard(cardCode);
    }

    public void ShowSkillDes(string skillCode)
    {
        Grow(skillDesPanelCtrl.Node, SoundStatic.SkillDetailSound);
        skillDesPanelCtrl.ShowDescription(skillCode, isOnBattle: false);
    }

    public void ShowEquip(string equipCode)
    {
        Grow(singleEquipDesCtrl.Node, SoundStatic.UsualEquipWindowOpenSound);
        LoadEquip(equipCode);
    }

    /// <summary>Shows the first piece, and the others one to a click.</summary>
    public void ShowEquip(List<string>? equips)
    {
        if (equips is [var first, .. var others])
        {
            ShowEquip(first);
            others.ForEach(currentShowingEquipQueue.Enqueue);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isPanelMoving || panel is null)
        {
            return;
        }

        if (currentShowingEquipQueue.TryDequeue(out var next))
        {
            LoadEquip(next);
            return;
        }

        isPanelMoving = true;
        panel.ScaleTo(0, ShrinkTime).OnComplete(Close);
        MoveParticalToBagIcon();
    }

    // By the time it arrives the player may have opened the bag, which hides the map.
    private static void MoveParticalToBagIcon() => RewardFlight.Prize.Fly(
        Vector2.Zero,
        UIManager.ForceGet<RoomUI>()!.BagBtnTrans.Position,
        BagFlightTime,
        () => UIManager.Get<RoomUI>()?.BagBtnHint());

    private void LoadEquip(string equipCode)
    {
        equipKeyRoot.Clear();
        singleEquipDesCtrl.LoadEquip(equipCode, isEquiped: false, equipKeyRoot.AddKeys);
    }

    private void Grow(Node shown, string sound)
    {
        DropPanel();
        AudioManager.Instance.PlaySound(sound);
        (panel, isPanelMoving, shown.Active) = (shown, true, true);
        shown.SetScale(0);
        shown.ScaleTo(1, GrowTime).SetEase(Ease.OutBack).OnComplete(() => isPanelMoving = false);
    }

    private void DropPanel()
    {
        panel?.KillTweens();
        panel?.Active = false;
        (panel, isPanelMoving) = (null, false);
        currentShowingEquipQueue.Clear();
    }
}
