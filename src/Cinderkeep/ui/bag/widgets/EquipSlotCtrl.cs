namespace Cinderkeep;

/// <summary>A spare piece in the bag's list. A tap compares it with the worn one.</summary>
public sealed class EquipSlotCtrl : Component
{
    private Image iconImg = null!;
    private Text nameText = null!;
    private Node newIconImg = null!;

    public string CurrentEquipCode { get; set; } = "";

    public void LoadEquip(string equipCode, bool isNew)
    {
        var piece = FactoryManager.GetEquipmentCard(equipCode);
        CurrentEquipCode = equipCode;
        iconImg.Sprite = piece?.Picture;
        nameText.Value = piece?.CardName ?? "";
        SetNewIconActive(isNew);
    }

    public void SetNewIconActive(bool isActive) => newIconImg.Active = isActive;

    protected override void OnCreate()
    {
        iconImg = Child<Image>("Icon");
        nameText = Child<Text>("NameBg/NameText");
        newIconImg = Child("NewIcon");
        Get<Button>().Clicked += OnClick;
    }

    private void OnClick()
    {
        // The popup's button opens over the list.
        Input.IgnoreRepeatClicks();
        UIManager.Get<BagUI>()?.ShowEquipInfo(CurrentEquipCode);
    }
}
