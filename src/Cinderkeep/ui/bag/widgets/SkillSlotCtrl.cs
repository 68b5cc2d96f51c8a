/*
 * Turns presses on one skill slot into a tap that opens the skill's description, a drag that
 * carries the skill to another slot, or a scroll handed to the list around it. LoadSkill or
 * LockSkillSlot has to run before any pointer event, since they supply the bag that the handlers
 * call. OnPointerDown arms the press, OnBeginDrag chooses between carrying and scrolling, and
 * OnPointerUp settles the outcome. The drop target comes from the bag, to which the slot under the
 * pointer reports itself on enter and exit.
 */
namespace Cinderkeep;

/// <summary>A skill slot in the bag, or an entry among its spare skills. A tap selects it, a drag carries it.</summary>
public sealed class SkillSlotCtrl : Component, IPressHandler, IHoverHandler, IDragHandler
{
    public const string AssetPath = ResourceManager.SkillIconPath;

    public Sprite? skillSlotNormalBg;
    public Sprite? skillSlotHighlightBg;
    public int EquipedIndex;

    private BagUI bagUI = null!;
    private Image skillSlotBgImg = null!;
    private Image iconImg = null!;
    private Node lockedImg = null!;
    private Node newIconImg = null!;
    private Node cannotUseImg = null!;
    private Text nameText = null!;

    // The list that an entry sits in; a fixed slot has none.
    private ScrollView? DragScorll;
    private bool isCanCast;
    private bool isSlotLocked;
    private bool isPointDown;
    private bool isPointIn;
    private bool isDraging;
    private Routine? dragCor;

    // The press is no tap any more: its drag has left the slot, or scrolls the list.
    private bool isEverExitSlot;

    /// <summary>Empty for an empty or locked slot.</summary>
    public string CurrentSkillCode { get; private set; } = "";

    public bool HoldsSkill => CurrentSkillCode != "";

    /// <summary>Whether this is a fixed slot that is not locked, with a skill in it or without.</summary>
    public bool IsEquiped { get; private set; }

    public void LoadSkill(string skillCode, BagUI bagUi, bool isEquiped, bool isNew, ScrollView? scrollRect)
    {
        (bagUI, DragScorll, IsEquiped) = (bagUi, scrollRect, isEquiped);
        // Runs before the lookup, so an empty or unknown code leaves a blank, unlocked slot that
        // already has its bag.
        ResetSkillSlot();
        if (skillCode == "" || FactoryManager.GetSkillCard(skillCode) is not { } skill)
        {
            return;
        }

        CurrentSkillCode = skillCode;
        iconImg.Node.Active = true;
        iconImg.Sprite = ResourceManager.Instance.LoadSprite(skill.SkillCardAttr.IllustrationName, AssetPath);
        nameText.Value = skill.CardName;
        SetNewIcon(isNew);
        // One cost card missing from the deck is enough to mark the skill as not castable; a skill
        // without cost cards passes, because All is true of an empty sequence.
        isCanCast = SkillCostCard.AllOf(skillCode).All(cost => cost.IsInDeck);
        cannotUseImg.Active = !isCanCast;
    }

    /// <summary>
    /// Also removes the lock, which is why LockSkillSlot sets the lock after calling this.
    /// </summary>
    public void ResetSkillSlot()
    {
        CurrentSkillCode = nameText.Value = "";
        iconImg.Node.Active = newIconImg.Active = cannotUseImg.Active = false;
        isSlotLocked = lockedImg.Active = false;
    }

    public void LockSkillSlot(BagUI bagUi)
    {
        (bagUI, IsEquiped) = (bagUi, false);
        ResetSkillSlot();
        isSlotLocked = lockedImg.Active = true;
    }

    public void SetNewIcon(bool isNew) => newIconImg.Active = isNew;

    public void SetHighlight() => skillSlotBgImg.Sprite = skillSlotHighlightBg;

    public void CancelHighlight() => skillSlotBgImg.Sprite = skillSlotNormalBg;

    public void OnPointerDown(PointerEvent pointer)
    {
        isEverExitSlot = false;
        // A locked slot leaves the press unarmed, so OnPointerUp returns at once and StartDrag
        // does nothing.
        isPointDown = isPointIn = !isSlotLocked;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!isPointDown)
        {
            return;
        }

        // Besides disarming the press, this ends the loop in Drag_IE.
        isPointDown = false;
        // A carrying drag that is released without having left the slot still counts as a tap.
        if (!isEverExitSlot && isPointIn && HoldsSkill)
        {
            UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(CurrentSkillCode, isOnBattle: false);
            bagUI.ShowSkillHighlightCards(this, isCanCast, IsEquiped, EquipedIndex);
            AudioManager.Instance.PlaySound(SoundStatic.SkillDetailSound);
        }

        // Reached after a tap as well as after a drag.
        bagUI.EndDragSkill();
        if (isDraging)
        {
            isDraging = false;
            dragCor?.Stop();
            DropOn(bagUI.CurrentPointInSlot);
        }
    }

    public void OnPointerExit()
    {
        // A press that slips out and back before a drag has begun can still be a tap. Once set,
        // the flag lasts until the next press.
        isEverExitSlot |= isDraging;
        isPointIn = false;
        bagUI.SetCurrentPointInSlot(null);
    }

    public void OnPointerEnter()
    {
        // A locked slot does not report itself, so a skill cannot be dropped on it.
        if (!isSlotLocked)
        {
            isPointIn = true;
            bagUI.SetCurrentPointInSlot(this);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Inside a list the gesture is ambiguous and BagDrag decides; a slot without a list goes
        // straight to carrying.
        if (DragScorll is not null && !BagDrag.IsPickUp(pointer))
        {
            isEverExitSlot = true;
            DragScorll.OnBeginDrag(pointer);
        }
        else
        {
            StartDrag();
        }
    }

    public void OnEndDrag(PointerEvent pointer) => DragScorll?.OnEndDrag(pointer);

    public void OnDrag(PointerEvent pointer) => DragScorll?.OnDrag(pointer);

    protected override void OnCreate()
    {
        skillSlotBgImg = Get<Image>();
        iconImg = Child<Image>("Icon");
        lockedImg = Child("Locked");
        newIconImg = Child("NewIcon");
        cannotUseImg = Child("CannotUseIcon");
        nameText = Child<Text>("Name");
    }

    /// <summary>
    /// A slot disabled in mid-press ignores the release that follows, so no tap or drop comes of
    /// it.
    /// </summary>
    protected override void OnDisable() => isPointDown = isDraging = false;

    private void StartDrag()
    {
        if (isPointDown && HoldsSkill)
        {
            isDraging = true;
            dragCor = StartRoutine(Drag_IE(bagUI.StartDragSkill(CurrentSkillCode)));
        }
    }

    private IEnumerable<Wait> Drag_IE(Node dragIcon)
    {
        while (isPointDown)
        {
            dragIcon.Position = Input.PointerWorld;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The dragged slot's own kind decides the roles: a list entry dropped on slot S gives
    /// inventorySlot = this and equipedSlot = S, and a fixed slot dropped on entry E gives the
    /// reverse. Dropped on nothing, a fixed slot gives up its skill, while an entry only makes the
    /// sound.
    /// </summary>
    private void DropOn(SkillSlotCtrl? target)
    {
        AudioManager.Instance.PlaySound(IsEquiped ? SoundStatic.DragSkillPutSound : SoundStatic.DragSkillPutInSlotSound);
        if (target is not null)
        {
            bagUI.TrySwapSkill(inventorySlot: IsEquiped ? target : this, equipedSlot: IsEquiped ? this : target);
        }
        else if (IsEquiped)
        {
            bagUI.TryReleaseSkill(CurrentSkillCode);
        }
    }
}
