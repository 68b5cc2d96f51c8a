namespace Cinderkeep;

/// <summary>Compares a piece with the one worn in its slot. A click anywhere but on the button closes it.</summary>
public sealed class EquipDesUI : UIView, IClickHandler
{
    private readonly Pool<SingleEquipDesCtrl> cards = ResourceManager.PoolOf<SingleEquipDesCtrl>("SingleEquipDes");
    private Node equipDesRoot = null!;
    private KeywordColumn keyRoot = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        equipDesRoot = Child("BgMask");
        keyRoot = Child<KeywordColumn>("BgMask/KeyRoot");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        AudioManager.Instance.PlaySound(SoundStatic.UsualEquipWindowOpenSound);
    }

    public override void HideView()
    {
        base.HideView();
        keyRoot.Clear();
        cards.ReturnAll();
        AudioManager.Instance.PlaySound(SoundStatic.UsualEquipWindowCloseSound);
    }

    public void OnPointerClick(PointerEvent pointer) => Close();

    /// <summary>The candidate gets a button only if it is given both a caption and an action.</summary>
    public void LoadContrastEquipment(string equipCode, string? btnName, Action? functionAction, bool isInteractive)
    {
        if (DataManager.Instance.GetEquipmentCardAttr(equipCode) is not { } candidate)
        {
            return;
        }

        if (Current.Player.PlayerEquipment[candidate.EquipmentType] is { } worn)
        {
            LoadEquipment(worn.CardCode, 0, isEquiped: true);
        }

        LoadEquipment(equipCode, cards.Taken.Count, btnName, isEquiped: false, functionAction, isInteractive);
    }

    public void LoadEquipment(string equipCode, int index, bool isEquiped) =>
        GetSingleEquipDes(index).LoadEquip(equipCode, isEquiped, keyRoot.AddKeys);

    public void LoadEquipment(
        string equipCode, int index, string? btnName, bool isEquiped, Action? functionAction, bool isInteractive) =>
        GetSingleEquipDes(index).LoadEquip(equipCode, isEquiped, keyRoot.AddKeys, btnName, functionAction, isInteractive);

    private SingleEquipDesCtrl GetSingleEquipDes(int index)
    {
        var card = cards.Take(equipDesRoot);
        card.Node.SiblingIndex = index;
        return card;
    }
}
