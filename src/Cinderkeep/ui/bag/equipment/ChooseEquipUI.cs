namespace Cinderkeep;

/// <summary>Picks among the pieces in the bag: a row for each slot, headed by the piece that is worn there.</summary>
public sealed class ChooseEquipUI() : ChoiceScreen<ChooseEquipCtrl>("EquipedChoosenSlot", "ComfirmBtn")
{
    private List<ChooseEquipRow> rows = [];

    public override void OnSpawnUI()
    {
        rows = [.. Child("Bg/Mask/Root").Descendants<ChooseEquipRow>()];
        base.OnSpawnUI();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Choose Equip UI...");

    /// <summary>There is no way to cancel, so the bag must hold enough pieces.</summary>
    public void ShowAllEquipments(string title, int chooseLimit, bool isMustEqualLimit, Action<List<string>>? callback)
    {
        rows.ForEach(row => row.LoadEquiped());
        Offer(title, Current.Player.PlayerInventory.AllEquipments, chooseLimit, isMustEqualLimit, callback);
        rows.ForEach(row => row.SizeFilter());
    }

    public void OnChooseEquiped(ChooseEquipCtrl piece) => Pick(piece);

    protected override void Load(ChooseEquipCtrl entry, string code) => entry.LoadEquip(code);

    protected override ChooseEquipCtrl GetEntry(string code) =>
        GetEquipedSlot(rows.Single(row => row.Slot == FactoryManager.GetEquipmentCard(code)!.EquipmentType).EntryRoot);

    private ChooseEquipCtrl GetEquipedSlot(Node root) => entries.Take(root);
}

/// <summary>The chooser's row for one slot.</summary>
public sealed class ChooseEquipRow : Component
{
    private Image equipedIcon = null!;

    public EquipmentType Slot { get; set; }

    public Node EntryRoot { get; private set; } = null!;

    public void LoadEquiped() => equipedIcon.Sprite = Current.Player.PlayerEquipment[Slot]?.Picture;

    /// <summary>Makes the row as high as its entries. An empty one keeps its height.</summary>
    public void SizeFilter()
    {
        Layout.Rebuild(EntryRoot);
        if (EntryRoot.Size.Y > 0)
        {
            Node.Size = Node.Size with { Y = EntryRoot.Size.Y };
        }
    }

    protected override void OnCreate()
    {
        equipedIcon = Child<Image>("Icon");
        EntryRoot = Child("Root");
    }
}

/// <summary>A piece on offer. A click compares it with the worn one, and the popup's button picks it.</summary>
public sealed class ChooseEquipCtrl() : ChoiceEntry("Highlight")
{
    private Image iconImg => Child<Image>("Icon");

    public void LoadEquip(string code)
    {
        Code = code;
        SetHighlightActive(false);
        iconImg.Sprite = FactoryManager.GetEquipmentCard(Code)!.Picture;
        Child<Text>("Price").Value = $"{DataManager.Instance.GetEquipmentCardAttr(Code)!.Price}";
    }

    public override void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(Code, ChooseCaption, OnComfirm, isInteractive: true);

    private void OnComfirm() => UIManager.Get<ChooseEquipUI>()?.OnChooseEquiped(this);
}
