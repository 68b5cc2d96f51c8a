namespace Cinderkeep;

/// <summary>Picks among the pieces in the bag: a row for each slot, headed by the piece that is worn there.</summary>
public sealed class ChooseEquipUI() : ChoiceScreen<ChooseEquipCtrl>("EquipedChoosenSlot", "ComfirmBtn")
{
    public override void OnDestroyUI() => Log.Info("Destroy Choose Equip UI...");

    /// <summary>There is no way to cancel, so the bag must hold enough pieces.</summary>
    public void ShowAllEquipments(string title, int chooseLimit, bool isMustEqualLimit, Action<List<string>>? callback)
    {
        foreach (var slot in Enum.GetValues<EquipmentType>())
        {
            RowOf(slot).Child<Image>("Icon").Sprite = Current.Player.PlayerEquipment[slot]?.Picture;
        }

        Offer(title, Current.Player.PlayerInventory.AllEquipments, chooseLimit, isMustEqualLimit, callback);
    }

    public void OnChooseEquiped(ChooseEquipCtrl piece) => Pick(piece);

    protected override void Load(ChooseEquipCtrl entry, string code) => entry.LoadEquip(code);

    protected override Node RootOf(string code) => RowOf(FactoryManager.GetEquipmentCard(code)!.EquipmentType).Child("Root");

    private Node RowOf(EquipmentType slot) => Child("Bg/Mask/Root").Child(slot switch
    {
        EquipmentType.MainHandWeapon => "EquipedMainHand",
        EquipmentType.SupHandWeapon => "EquipedSupHand",
        _ => $"Equiped{slot}",
    });
}

public sealed class ChooseEquipCtrl() : ChoiceEntry("Highlight")
{
    public void LoadEquip(string code)
    {
        Code = code;
        SetHighlightActive(false);
        Child<Image>("Icon").Sprite = FactoryManager.GetEquipmentCard(Code)!.Picture;
        Child<Text>("Price").Value = $"{DataManager.Instance.GetEquipmentCardAttr(Code)!.Price}";
    }

    public override void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(Code, ChooseCaption, OnComfirm, isInteractive: true);

    private void OnComfirm() => UIManager.Get<ChooseEquipUI>()?.OnChooseEquiped(this);
}
