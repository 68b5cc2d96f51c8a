/*
 * Keeps two sets of icons on the battle screen: buffs in a row searched by buff type, and worn
 * equipment in icons taken from a pool. InitIconRows must run first, as it creates the row and
 * finds the equipment panel.
 */
namespace Cinderkeep;

public sealed partial class BattleUI
{
    private readonly Pool<EquipEffectIconCtrl> allEquipEffectIconPools =
        ResourceManager.PoolOf<EquipEffectIconCtrl>("EquipEffectIcon");

    private BuffIconRow allShowingBuffIcons = null!;
    private Node equipEffectPanel = null!;

    public void AddBuff(BaseBuff buff) => allShowingBuffIcons.Add(buff);

    public void RemoveBuff(BaseBuff buff) => RemoveBuff(buff.BuffType);

    public void RemoveBuff(BuffType buffType) => allShowingBuffIcons.Remove(buffType);

    public void UpdateBuff(BaseBuff buff) => UpdateBuff(buff.BuffType);

    /// <summary>
    /// Does nothing when the row holds no icon for this type.
    /// </summary>
    public void UpdateBuff(BuffType buffType) => GetBuffIconCtrl(buffType)?.UpdateBuff();

    public BuffIconCtrl? GetBuffIconCtrl(BuffType buffType) => allShowingBuffIcons.Find(buffType);

    public void RecycleAllBuffIcon() => allShowingBuffIcons.Clear();

    /// <summary>Adds the icon of a worn piece; <paramref name="func"/> gives its tooltip at the moment of a press.</summary>
    public EquipEffectIconCtrl AddEquipEffect(EquipmentCard equip, string initContent, Func<string> func)
    {
        var icon = allEquipEffectIconPools.Take(equipEffectPanel);
        icon.LoadEquip(equip, initContent, func);
        return icon;
    }

    /// <summary>
    /// Icons handed out by AddEquipEffect must not be used after this, because the pool may give
    /// them to another piece.
    /// </summary>
    public void RecycleAllEquipEffectIcons() => allEquipEffectIconPools.ReturnAll();

    private void InitIconRows()
    {
        allShowingBuffIcons = new BuffIconRow(Child("Bg/BuffPanel"));
        equipEffectPanel = Child("Bg/EquipEffectPanel");
    }
}
