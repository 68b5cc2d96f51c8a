namespace Cinderkeep;

public sealed partial class BattleUI
{
    private readonly Pool<EquipEffectIconCtrl> equipEffectIcons = ResourceManager.PoolOf<EquipEffectIconCtrl>("EquipEffectIcon");
    private BuffIconRow buffIcons = null!;
    private Node equipEffectPanel = null!;

    public void AddBuff(BaseBuff buff) => buffIcons.Add(buff);

    public void RemoveBuff(BaseBuff buff) => RemoveBuff(buff.BuffType);

    public void RemoveBuff(BuffType buffType) => buffIcons.Remove(buffType);

    public void UpdateBuff(BaseBuff buff) => UpdateBuff(buff.BuffType);

    public void UpdateBuff(BuffType buffType) => GetBuffIconCtrl(buffType)?.UpdateBuff();

    public BuffIconCtrl? GetBuffIconCtrl(BuffType buffType) => buffIcons.Find(buffType);

    public void RecycleAllBuffIcon() => buffIcons.Clear();

    /// <summary>Adds the icon of a worn piece; <paramref name="func"/> gives its tooltip at the moment of a press.</summary>
    public EquipEffectIconCtrl AddEquipEffect(EquipmentCard equip, string initContent, Func<string> func)
    {
        var icon = equipEffectIcons.Take(equipEffectPanel);
        icon.LoadEquip(equip, initContent, func);
        return icon;
    }

    public void RecycleAllEquipEffectIcons() => equipEffectIcons.ReturnAll();

    private void InitIconRows()
    {
        buffIcons = new BuffIconRow(Child("Bg/BuffPanel"));
        equipEffectPanel = Child("Bg/EquipEffectPanel");
    }
}
