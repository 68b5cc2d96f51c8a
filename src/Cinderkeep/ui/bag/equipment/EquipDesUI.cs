/*
 * Shows one or two equipment cards side by side with a shared column of keywords.
 * LoadContrastEquipment puts the worn piece first, if there is one, and the candidate after it;
 * LoadEquipment adds a single card at a chosen place. Cards and keywords come from pools and pile
 * up until HideView returns them, so the view must be shown before it is loaded and hidden before
 * it is used for another piece.
 */
namespace Cinderkeep;

/// <summary>Compares a piece with the one worn in its slot. A click anywhere but on the button closes it.</summary>
public sealed class EquipDesUI : UIView, IClickHandler
{
    private readonly Pool<SingleEquipDesCtrl> allSingleEquipDesCtrlPool =
        ResourceManager.PoolOf<SingleEquipDesCtrl>("SingleEquipDes");

    private Node equipDesRoot = null!;
    private KeywordColumn keyRoot = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    private IReadOnlyList<SingleEquipDesCtrl> allShowingDesCtrls => allSingleEquipDesCtrlPool.Taken;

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
        RecycleAllKeys();
        RecycleAllEquipDes();
        AudioManager.Instance.PlaySound(SoundStatic.UsualEquipWindowCloseSound);
    }

    public void OnPointerClick(PointerEvent pointer) => Close();

    /// <summary>The candidate gets a button only if it is given both a caption and an action.</summary>
    public void LoadContrastEquipment(string equipCode, string? btnName, Action? functionAction, bool isInteractive)
    {
        // The slot to compare is read from the candidate's data, so an unknown code adds neither
        // card.
        if (DataManager.Instance.GetEquipmentCardAttr(equipCode) is not { } candidate)
        {
            return;
        }

        if (Current.Player.PlayerEquipment[candidate.EquipmentType] is { } worn)
        {
            LoadEquipment(worn.CardCode, 0, isEquiped: true);
        }

        // The count is read before this card is taken: 1 when the worn piece is on show, 0 when
        // the slot is empty.
        LoadEquipment(equipCode, allShowingDesCtrls.Count, btnName, isEquiped: false, functionAction, isInteractive);
    }

    /// <summary>
    /// AddKeys goes along as a callback, through which the card can hand its keywords to the shared
    /// column.
    /// </summary>
    public void LoadEquipment(string equipCode, int index, bool isEquiped) =>
        GetSingleEquipDes(index).LoadEquip(equipCode, isEquiped, AddKeys);

    public void LoadEquipment(
        string equipCode, int index, string? btnName, bool isEquiped, Action? functionAction, bool isInteractive) =>
        GetSingleEquipDes(index).LoadEquip(equipCode, isEquiped, AddKeys, btnName, functionAction, isInteractive);

    /// <summary>Adds a box for each keyword that has none yet.</summary>
    public void AddKeys(IReadOnlyDictionary<string, string>? keys) => keyRoot.AddKeys(keys);

    private void RecycleAllKeys() => keyRoot.Clear();

    private void RecycleAllEquipDes() => allSingleEquipDesCtrlPool.ReturnAll();

    private SingleEquipDesCtrl GetSingleEquipDes(int index)
    {
        var card = allSingleEquipDesCtrlPool.Take(equipDesRoot);
        // The order under the root follows this index and not the order in which cards leave the
        // pool.
        card.Node.SiblingIndex = index;
        return card;
    }
}
