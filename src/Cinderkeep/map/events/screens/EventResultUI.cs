/*
 * Presents a prize that the event helpers add to the bag before they call it, so the click only
 * dismisses the panel and the flight to the bag icon is for show. The Show methods hand their
 * panel and a hide method to Grow, which blocks clicks until the panel is full size. A click then
 * runs the hide method, which brings up the next queued piece or shrinks the panel and closes the
 * view. HideView drops the panel, the handler and the queue together.
 */
namespace Cinderkeep;

/// <summary>Pops up the card, skill or pieces just gained. A click puts them in the bag.</summary>
public sealed class EventResultUI : UIView, IClickHandler
{
    private const float GrowTime = 0.5f;
    private const float ShrinkTime = 0.3f;
    private const float ScreenMargin = 20;

    private static readonly RewardFlight BagFlight = new(Time: 0.7f) { IsLobbed = true };

    private readonly Queue<string> currentShowingEquipQueue = [];
    private UsualWithDesCardInfo _cardInfo = null!;
    private SingleEquipDesCtrl _singleEquipDesCtrl = null!;
    private KeywordColumn equipKeyRoot = null!;
    private SkillDesPanelCtrl _skillDesPanelCtrl = null!;
    /// <summary>
    /// Set together with ClickHandler in Grow and reset with it in DropPanel; both are null while
    /// nothing is shown.
    /// </summary>
    private Node? panel;
    private Action? ClickHandler;

    public override string UILayerName => UIManager.UITipsLayer;

    /// <summary>Clicks are ignored while the panel grows or shrinks.</summary>
    public bool isPanelMoving { get; private set; }

    public override void OnSpawnUI()
    {
        _cardInfo = Child<UsualWithDesCardInfo>("Mask/UsualWithDesBigCard");
        _singleEquipDesCtrl = Child<SingleEquipDesCtrl>("Mask/SingleEquipDes");
        equipKeyRoot = Child<KeywordColumn>("Mask/SingleEquipDes/TitleRoot/KeyRoot");
        _skillDesPanelCtrl = Child<SkillDesPanelCtrl>("Mask/SkillDesPanel");
    }

    public override void HideView()
    {
        base.HideView();
        DropPanel();
        equipKeyRoot.Clear();
    }

    public void ShowCard(string cardCode)
    {
        Grow(_cardInfo.Node, SoundStatic.CardDragPlaceSoundName, HideCardPanel);
        _cardInfo.LoadCard(cardCode);
    }

    public void ShowSkillDes(string skillCode)
    {
        Grow(_skillDesPanelCtrl.Node, SoundStatic.SkillDetailSound, HideSkillDes);
        _skillDesPanelCtrl.ShowDescription(skillCode, isOnBattle: false);
    }

    public void ShowEquip(string equipCode)
    {
        Grow(_singleEquipDesCtrl.Node, SoundStatic.UsualEquipWindowOpenSound, HideEquip);
        LoadEquip(equipCode);
    }

    /// <summary>Shows the first piece, and the others one to a click.</summary>
    public void ShowEquip(List<string>? equips)
    {
        if (equips is [var first, .. var others])
        {
            // Must come before the queueing, because Grow empties the queue. With pieces A, B and
            // C, two clicks bring up B and C and the third shrinks the panel.
            ShowEquip(first);
            others.ForEach(currentShowingEquipQueue.Enqueue);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!isPanelMoving)
        {
            ClickHandler?.Invoke();
        }
    }

    // By the time it arrives the player may have opened the bag, which hides the map.
    private static void MoveParticalToBagIcon() => BagFlight.Fly(
        RewardFlight.PrizeTrail,
        Vector2.Zero,
        UIManager.ForceGet<RoomUI>()!.BagBtnTrans.Position,
        () => UIManager.Get<RoomUI>()?.BagBtnHint());

    private void HideCardPanel() => Shrink(_cardInfo.Node);

    private void HideSkillDes() => Shrink(_skillDesPanelCtrl.Node);

    private void HideEquip()
    {
        if (currentShowingEquipQueue.TryDequeue(out var next))
        {
            // The panel is already at full size, so only its content changes and clicks stay open.
            LoadEquip(next);
        }
        else
        {
            Shrink(_singleEquipDesCtrl.Node);
        }
    }

    private void LoadEquip(string equipCode)
    {
        equipKeyRoot.Clear();
        _singleEquipDesCtrl.LoadEquip(equipCode, isEquiped: false, AddEquipKeys);
    }

    /// <summary>
    /// The piece stands in the middle, unless its keywords take so many columns that it must move left to keep them in sight.
    /// </summary>
    private void AddEquipKeys(IReadOnlyDictionary<string, string>? keys)
    {
        equipKeyRoot.AddKeys(keys);
        var (column, piece) = (equipKeyRoot.Node, _singleEquipDesCtrl.Node);
        // The right edge of the keyword column, measured from the piece. On a screen 1920 wide the
        // limit is 960 - 20 = 940, so a reach of 800 leaves the piece at 0 and one of 1100 moves
        // it to -160.
        var reach = column.Parent!.LocalPosition.X + column.LocalPosition.X
            + (1 - column.Pivot.X) * column.Size.X * column.Scale.X;
        piece.LocalPosition = piece.LocalPosition with { X = MathF.Min(0, Screen.Width / 2f - ScreenMargin - reach) };
    }

    private void Shrink(Node shown)
    {
        // Stays set until DropPanel clears it, so a second click can't start another shrink and
        // flight.
        isPanelMoving = true;
        shown.ScaleTo(0, ShrinkTime).OnComplete(Close);
        MoveParticalToBagIcon();
    }

    private void Grow(Node shown, string sound, Action hide)
    {
        // Has to come first, because it resets the same fields that are set below.
        DropPanel();
        AudioManager.Instance.PlaySound(sound);
        (panel, ClickHandler) = (shown, hide);
        isPanelMoving = shown.Active = true;
        shown.SetScale(0);
        shown.ScaleTo(1, GrowTime).SetEase(Ease.OutBack).OnComplete(() => isPanelMoving = false);
    }

    private void DropPanel()
    {
        // Otherwise a shrink cut short by a new prize could still reach Close and take the new
        // panel away.
        panel?.KillTweens();
        panel?.Active = false;
        (panel, ClickHandler, isPanelMoving) = (null, null, false);
        currentShowingEquipQueue.Clear();
    }
}
