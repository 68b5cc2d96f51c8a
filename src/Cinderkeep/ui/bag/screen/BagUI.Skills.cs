/*
 * Runs the skill panel, from filling its slots and list to moving skills by drag and drop.
 * OpenSkillPanel loads the spare skills into pooled entries and the equipped ones into the fixed
 * slots, and CloseSkillPanel undoes this. TryReleaseSkill and TrySwapSkill move a skill and must
 * keep four things in step: the slots on screen, allShowingEquipedSkillSlots, the loadout and the
 * inventory. Both end in OnSkillMoved, which sets the flag that makes the bag save when it is
 * hidden.
 */
namespace Cinderkeep;

// The skill panel: six fixed slots, the list of spare skills, and moving skills between the two.
public sealed partial class BagUI
{
    public const string SkillIconAssetPath = ResourceManager.SkillIconPath;
    private const float SkillScrollTime = 0.3f;

    private readonly Pool<SkillSlotCtrl> skillSlotPool = ResourceManager.PoolOf<SkillSlotCtrl>("SkillSlot");
    /// <summary>
    /// Maps a skill code to the fixed slot that shows it. Empty and locked slots have no entry, so
    /// a failed lookup means that the skill is not equipped.
    /// </summary>
    private readonly Dictionary<string, SkillSlotCtrl> allShowingEquipedSkillSlots = [];
    private Node skillPanel = null!;
    private ImageExtent skillExtentImg = null!;
    private Node equipedSkillRoot = null!;
    private SkillSlotCtrl[] allEquipedSkillSlots = [];
    private Node skillInventoryRoot = null!;
    private ScrollView skillInventoryScrollRect = null!;
    private BagScrollbar skillInventoryScrollbar = null!;
    private Button skillLeftMoveBtn = null!;
    private Button skillRightMoveBtn = null!;
    private Node noSpareSkillHint = null!;
    private Node dragSkillObj = null!;
    private Image dragSkillIconImg = null!;
    private SkillSlotCtrl? currentPointInSlot;
    /// <summary>
    /// Kept by the enter and exit events of the list's mask, and read by TryReleaseSkill to decide
    /// whether a drop counts.
    /// </summary>
    private bool isMouseOnSkillInventoryPanel;

    /// <summary>The unlocked slot or list entry under the pointer.</summary>
    public SkillSlotCtrl? CurrentPointInSlot => currentPointInSlot;

    /// <summary>
    /// The pool's taken entries are the list itself, so taking or returning an entry changes this
    /// count at once.
    /// </summary>
    private IReadOnlyList<SkillSlotCtrl> allShowingInventorySkillSlots => skillSlotPool.Taken;

    public void SetCurrentPointInSlot(SkillSlotCtrl? slot) => currentPointInSlot = slot;

    /// <summary>Shows the carried icon, and returns it.</summary>
    public Node StartDragSkill(string cardCode)
    {
        dragSkillObj.Active = true;
        dragSkillIconImg.Sprite = SkillIconOf(cardCode);
        PlaySound(SoundStatic.DragSkillSound);
        return dragSkillObj;
    }

    public void EndDragSkill() => dragSkillObj.Active = false;

    /// <summary>Empties the skill's slot, if the pointer is over the list of spare skills.</summary>
    public void TryReleaseSkill(string skillCode)
    {
        // The pointer is tested first because Remove already changes the map. A drop outside the
        // list must leave the skill registered to its slot.
        if (!isMouseOnSkillInventoryPanel || !allShowingEquipedSkillSlots.Remove(skillCode, out var slot))
        {
            return;
        }

        slot.CancelHighlight();
        HighlightSkillDeco(NoSlot);
        slot.ResetSkillSlot();
        Loadout.ReleaseSkill(skillCode);
        // The released skill gets a fresh entry from the pool, and is not marked as new because
        // the player has already used it.
        LoadSpareSkill(GetSkillSlot(), skillCode, isNew: false);
        OnSkillMoved();
    }

    /// <summary>Puts a spare skill into a slot. The skill that was there, if any, takes its place in the list.</summary>
    public void TrySwapSkill(SkillSlotCtrl inventorySlot, SkillSlotCtrl equipedSlot)
    {
        // The arguments have fixed roles: the first must be a list entry and the second a fixed
        // slot. Any other pairing is ignored.
        if (inventorySlot.IsEquiped || !equipedSlot.IsEquiped)
        {
            return;
        }

        // Both codes are read before either slot is reloaded, as loading puts another skill in it.
        var (incoming, outgoing) = (inventorySlot.CurrentSkillCode, equipedSlot.CurrentSkillCode);
        allShowingEquipedSkillSlots.Remove(outgoing);
        LoadEquipedSkill(equipedSlot, incoming);
        Loadout.EquipSkill(incoming);
        Inventory.RemoveSkill(incoming);
        // Into an empty slot, 5 spare skills become 4, so the entry goes back to the pool, without
        // its highlight because it will be reused. Into a filled slot, the count stays 5 and the
        // same entry shows the outgoing skill.
        if (outgoing == "")
        {
            inventorySlot.CancelHighlight();
            skillSlotPool.Return(inventorySlot);
        }
        else
        {
            LoadSpareSkill(inventorySlot, outgoing, isNew: false);
            Loadout.ReleaseSkill(outgoing);
        }

        OnSkillMoved();
    }

    /// <summary>
    /// An unknown code gives a null sprite instead of an error.
    /// </summary>
    private static Sprite? SkillIconOf(string code) => DataManager.Instance.GetSkillCardAttr(code) is { } skill
        ? ResourceManager.Instance.LoadSprite(skill.IllustrationName, SkillIconAssetPath)
        : null;

    private void InitSkillPanel()
    {
        skillPanel = Child("SkillPanel");
        skillExtentImg = skillBtn.Get<ImageExtent>();
        // The tint is on while the panel is closed; OpenSkillPanel turns it off and
        // CloseSkillPanel turns it on again.
        skillExtentImg.toggleTint = true;
        equipedSkillRoot = skillPanel.Child("SkillEquipedRoot");
        allEquipedSkillSlots = [.. equipedSkillRoot.Descendants<SkillSlotCtrl>()];
        skillInventoryScrollRect = skillPanel.Child<ScrollView>("SkillInventoryRoot");
        skillInventoryRoot = skillPanel.Child("SkillInventoryRoot/Mask/Content");
        noSpareSkillHint = skillPanel.Child("SkillInventoryRoot/EmptyHint");

        // The handlers are named for the way the list moves, which is against the arrow.
        skillLeftMoveBtn = OnClick("SkillPanel/SkillInventoryRoot/LeftBtn", OnClickSkillInventoryMoveRight);
        skillRightMoveBtn = OnClick("SkillPanel/SkillInventoryRoot/RightBtn", OnClickSkillInventoryMoveLeft);
        skillInventoryScrollbar = skillPanel.Child<BagScrollbar>("SkillInventoryRoot/Mask/Scrollbar");
        skillInventoryScrollbar.ListMoved += OnSkillInventoryScrollbarValueChanged;

        var dropArea = skillPanel.Child<OnMouseEventCallback>("SkillInventoryRoot/Mask");
        dropArea.EnterEventTrgger.Event += OnMouseEnterSkillInventoryPanel;
        dropArea.ExitEventTrigger.Event += OnMouseExitSkillInventoryPanel;
        InitSkillChoice();
    }

    /// <summary>
    /// Expects the previous panel to be closed already, since it overwrites hidePanelAction.
    /// SwitchPanel takes care of that order.
    /// </summary>
    private void OpenSkillPanel()
    {
        currentShowingPanelIndex = SkillPanelIndex;
        skillExtentImg.toggleTint = false;
        skillPanel.Active = true;
        hidePanelAction = CloseSkillPanel;
        // Clears any check left by another panel, so the skill panel can be closed at any time.
        hidePanelCheck = null;
        PlaySound(SoundStatic.SkillPanelSoundName);
        LoadSkillInventory();
        LoadSkillEquiped();
        // Started after both loads, because Rewind lays out the list's content and needs the
        // entries to be there.
        StartRoutine(OpenSkillPanel_IE());
        EventManager.BroadcastEvent(EventEnum.E_OnOpenBagSkillPanel);
    }

    /// <summary>Rewinds the list at once, and again when its first frame has been laid out.</summary>
    private IEnumerable<Wait> OpenSkillPanel_IE()
    {
        skillInventoryScrollbar.Rewind();
        yield return Wait.Frame;
        skillInventoryScrollbar.Rewind();
    }

    /// <summary>
    /// The selection is cleared before the entries are recycled, so that a highlighted entry does
    /// not return to the pool still lit.
    /// </summary>
    private void CloseSkillPanel()
    {
        EndDragSkill();
        skillExtentImg.toggleTint = true;
        ClearSkillChoice();
        RecycleAllSkillSlots();
        skillPanel.Active = false;
    }

    private void LoadSkillInventory()
    {
        foreach (var code in Inventory.AllSkills)
        {
            LoadSpareSkill(GetSkillSlot(), code, Inventory.AllNewSkills.Contains(code));
        }

        noSpareSkillHint.Active = allShowingInventorySkillSlots.Count == 0;
    }

    private void LoadSkillEquiped()
    {
        foreach (var (index, slot) in allEquipedSkillSlots.Index())
        {
            // MemoryAmount is the number of unlocked slots. With 4, slots 0 to 3 are loaded and
            // slots 4 and 5 are locked; an unlocked slot without a skill is loaded with an empty
            // code.
            if (index < Current.Player.PlayerAttr.MemoryAmount)
            {
                LoadEquipedSkill(slot, Loadout.CurrentSkillList.ElementAtOrDefault(index) ?? "");
            }
            else
            {
                slot.LockSkillSlot(this);
            }
        }
    }

    /// <summary>
    /// Fixed slots get no scroll view, unlike list entries, which are given the one they lie in.
    /// The slot is registered only if it holds a skill after loading, which keeps empty codes out
    /// of the map.
    /// </summary>
    private void LoadEquipedSkill(SkillSlotCtrl slot, string code)
    {
        slot.LoadSkill(code, this, isEquiped: true, isNew: false, scrollRect: null);
        if (slot.HoldsSkill)
        {
            allShowingEquipedSkillSlots[code] = slot;
        }
    }

    private void LoadSpareSkill(SkillSlotCtrl entry, string code, bool isNew) =>
        entry.LoadSkill(code, this, isEquiped: false, isNew, skillInventoryScrollRect);

    private void OnSkillMoved()
    {
        isAnyChanged = true;
        noSpareSkillHint.Active = allShowingInventorySkillSlots.Count == 0;
    }

    private SkillSlotCtrl GetSkillSlot() => skillSlotPool.Take(skillInventoryRoot);

    /// <summary>
    /// The fixed slots are not pooled, so for them only the map is emptied; LoadSkillEquiped fills
    /// it again at the next opening.
    /// </summary>
    private void RecycleAllSkillSlots()
    {
        skillSlotPool.ReturnAll();
        allShowingEquipedSkillSlots.Clear();
    }

    private void OnMouseEnterSkillInventoryPanel() => isMouseOnSkillInventoryPanel = true;

    private void OnMouseExitSkillInventoryPanel() => isMouseOnSkillInventoryPanel = false;

    /// <summary>
    /// A step moves the list by 0.3 of its range and is clamped to the ends, so from 0.8 it goes to
    /// 1.
    /// </summary>
    private void OnClickSkillInventoryMoveLeft() => skillInventoryScrollbar.StepRight(SkillScrollTime);

    private void OnClickSkillInventoryMoveRight() => skillInventoryScrollbar.StepLeft(SkillScrollTime);

    /// <summary>
    /// Hides the arrow that has nowhere to go. At 0 the left one is hidden, at 1 the right one. A
    /// list that fits stands at 0 as well, so CanScroll is needed to hide the right arrow too.
    /// </summary>
    private void OnSkillInventoryScrollbarValueChanged(float value)
    {
        skillLeftMoveBtn.Node.Active = value > 0;
        skillRightMoveBtn.Node.Active = value < 1 && skillInventoryScrollbar.CanScroll;
    }
}
