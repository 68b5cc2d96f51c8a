/*
 * Lists the spare pieces of one equipment type and swaps them with the worn ones. A tab click goes
 * through SwitchEquipType, which hides the old type and runs the new tab's show method. That
 * method hands its own delegates to ShowEquipType, so the shared code can later hide the type or
 * show a piece without knowing which one it is. Clicking a piece opens the comparison through
 * ShowPiece, and its confirm button ends in PutOnShownPiece. The listed entries belong to the
 * shown type and are recycled when it is hidden.
 */
namespace Cinderkeep;

// The equipment panel: the spare pieces of one type at a time, beside the strip that shows the worn ones.
public sealed partial class BagUI
{
    private readonly Pool<EquipSlotCtrl> allEquipSlotPool = ResourceManager.PoolOf<EquipSlotCtrl>("EquipSlot");
    private readonly Dictionary<string, EquipSlotCtrl> allShowingEquipSlots = [];
    private Node equipPanel = null!;
    private ImageExtent equipExtentImg = null!;
    private ScrollView equipScrollRect = null!;
    private Node equipSlotRoot = null!;
    private Node noSparePieceHint = null!;
    /// <summary>
    /// Keeps its value after the panel closes, so it tells which type was shown last, not whether
    /// one is shown now.
    /// </summary>
    private int currentEquipPanelShowIndex;
    private Action? equipPanelHideAction;
    /// <summary>
    /// Replaced each time a type is shown, so ShowEquipInfo reaches the handler of the latest tab.
    /// </summary>
    private Action<string>? ShowingEquipmentInfoAction;
    private string currentShowingEquipCode = "";

    private static PlayerEquipment Worn => Current.Player.PlayerEquipment;

    public void ShowEquipInfo(string equipCode) => ShowingEquipmentInfoAction?.Invoke(equipCode);

    /// <summary>
    /// A code without equipment data gives null instead of failing.
    /// </summary>
    private static EquipmentType? TypeOf(string code) => DataManager.Instance.GetEquipmentCardAttr(code)?.EquipmentType;

    private static void PlayEquipSound(string soundName) => PlaySound(soundName);

    private void InitEquipPanel()
    {
        equipPanel = Child("EquipPanel");
        equipScrollRect = equipPanel.Child<ScrollView>("EquipList");
        equipSlotRoot = equipPanel.Child("EquipList/Mask/Content");
        noSparePieceHint = equipPanel.Child("EquipList/EmptyHint");
        equipExtentImg = equipBtn.Get<ImageExtent>();
        equipExtentImg.toggleTint = true;
        // Each call fills one tab field, and the show methods depend on it, so all of them run
        // before the panel can open.
        InitEquipHelmetPanel();
        InitEquipBreasplatePanel();
        InitEquipGlovePanel();
        InitEquipShoesPanel();
        InitEquipOrnamentPanel();
        InitEquipMainHandPanel();
        InitEquipSupHandPanel();
    }

    private EquipTypeTab BindEquipTab(string name, Action onClick) =>
        OnClick($"EquipPanel/ButtonList/{name}", onClick).Get<EquipTypeTab>();

    private void OpenEquipPanel()
    {
        currentShowingPanelIndex = EquipPanelIndex;
        equipExtentImg.toggleTint = false;
        equipPanel.Active = true;
        hidePanelAction = CloseEquipPanel;
        hidePanelCheck = null;
        UIManager.Show<CharacterInfoUI>();
        PlaySound(SoundStatic.EquipPanelSoundName);
        SetEquipNewIcon();
        // Called directly, not through SwitchEquipType. The remembered index may still be the
        // helmet's, in which case the switch would do nothing and the list would stay empty.
        ShowEquip_Helmet();
        EventManager.BroadcastEvent(EventEnum.E_OnOpenBagEquipPanel);
    }

    private void CloseEquipPanel()
    {
        equipExtentImg.toggleTint = true;
        equipPanel.Active = false;
        // Returns the entries and deselects the tab, so the next opening starts from an empty
        // list.
        HideShownEquipType();
        UIManager.Hide<CharacterInfoUI>();
    }

    private void SetEquipNewIcon()
    {
        foreach (var tab in equipPanel.Descendants<EquipTypeTab>())
        {
            // Looks at the new pieces of every type, so tabs not yet opened get their mark too.
            // NewAmount is counted later, when a type is listed.
            tab.HasNewPiece = Inventory.AllNewEquipments.Any(code => TypeOf(code) == tab.Type);
        }
    }

    private void SwitchEquipType(EquipTypeTab tab, Action show)
    {
        if (tab.Index != currentEquipPanelShowIndex)
        {
            // The old entries must be returned before the new type is listed, since both use the
            // same dictionary.
            HideShownEquipType();
            show();
            PlaySound(SoundStatic.SwitchTagSoundName);
        }
    }

    private void HideShownEquipType()
    {
        equipPanelHideAction?.Invoke();
        // Cleared so that a second hide, such as closing after the type is already hidden, does
        // nothing.
        equipPanelHideAction = null;
    }

    private void ShowEquipType(EquipTypeTab tab, Action list, Action hide, Action<string> showPiece)
    {
        currentEquipPanelShowIndex = tab.Index;
        tab.IsSelected = true;
        equipPanelHideAction = hide;
        ShowingEquipmentInfoAction = showPiece;
        // Runs last, after the tab and both delegates have been recorded for the new type.
        list();
    }

    private void ListEquipType(EquipTypeTab tab)
    {
        foreach (var code in Inventory.AllEquipments.Where(code => TypeOf(code) == tab.Type))
        {
            var entry = allShowingEquipSlots[code] = GetEquipSlot();
            entry.LoadEquip(code, Inventory.AllNewEquipments.Contains(code));
        }

        // Counts among the listed pieces only. With 5 listed and 2 of them new, the tab gets 2.
        tab.NewAmount = allShowingEquipSlots.Keys.Count(Inventory.AllNewEquipments.Contains);
        noSparePieceHint.Active = allShowingEquipSlots.Count == 0;
        equipScrollRect.Fraction = 0;
    }

    private void HideEquipType(EquipTypeTab tab)
    {
        RecycleAllEquipSlot();
        tab.IsSelected = false;
    }

    /// <summary>Compares a piece with the worn one. Having been looked at, it is no longer new.</summary>
    private void ShowPiece(EquipTypeTab tab, string code, Action confirm)
    {
        currentShowingEquipCode = code;
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(code, "Equip".LocalizeText(), confirm, isInteractive: true);
        // True only the first time, so looking at the same piece again does not lower the count
        // twice. Going from 1 to 0 also removes the tab's mark.
        if (Inventory.RemoveNewEquipment(code))
        {
            allShowingEquipSlots[code].SetNewIconActive(false);
            tab.NewAmount--;
            tab.HasNewPiece = tab.NewAmount > 0;
        }
    }

    /// <summary>Puts on the piece last shown. The one taken off takes its place in the list.</summary>
    private void PutOnShownPiece(Action<EquipmentCard> putOn)
    {
        // Taking the entry out of the dictionary also guards against a second confirm: the worn
        // piece is no longer listed under its code, so the call ends here.
        if (FactoryManager.GetEquipmentCard(currentShowingEquipCode) is not { } piece
            || !allShowingEquipSlots.Remove(piece.CardCode, out var entry))
        {
            return;
        }

        isAnyChanged = true;
        // Read before putOn replaces the worn piece. It assumes that something is worn in that
        // place.
        var takenOff = Worn[piece.EquipmentType]!.CardCode;
        putOn(piece);
        Inventory.RemoveEquipment(piece.CardCode);
        Inventory.AddEquipment(takenOff, isNew: false);
        // The freed entry is reused, so the list keeps its length and order. If A and B are listed
        // and C is worn, putting on A leaves C and B.
        entry.LoadEquip(takenOff, isNew: false);
        allShowingEquipSlots[takenOff] = entry;
        PlayEquipSound(piece.EquipmentCardAttr.EquipSoundName);
    }

    private EquipSlotCtrl GetEquipSlot() => allEquipSlotPool.Take(equipSlotRoot);

    private void RecycleAllEquipSlot()
    {
        allEquipSlotPool.ReturnAll();
        allShowingEquipSlots.Clear();
    }
}
