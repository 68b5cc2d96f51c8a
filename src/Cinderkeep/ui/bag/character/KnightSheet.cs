namespace Cinderkeep;

/// <summary>The knight among the seven worn pieces and six numbers, as the strip and the details screen both show them.</summary>
public sealed class KnightSheet : Component
{
    public Text WeaponDmg => Child<Text>("MainHand/Dmg");
    public Text Block => Child<Text>("SupHand/Block");
    public Text Armor => Child<Text>("Armor/Amount");
    public Text DrawCards => Child<Text>("DrawCardAmount/Amount");
    public Text Memory => Child<Text>("Memory/Amount");
    public Text ApAmount => Child<Text>("ApAmount/Amount");

    /// <summary>Shows everything at once. The caller chooses between the base and the current block and armour.</summary>
    public void Load(Player player, int block, int armor)
    {
        foreach (var slot in Enum.GetValues<EquipmentType>())
        {
            Icon(slot).Sprite = player.PlayerEquipment[slot]?.Picture;
        }

        var attr = player.PlayerAttr;
        WeaponDmg.Value = $"{attr.AtkDmg}";
        Block.Value = $"{block}";
        Armor.Value = $"{armor}";
        DrawCards.Value = $"{attr.DrawCardAmount}";
        Memory.Value = $"{attr.MemoryAmount}";
        ApAmount.Value = $"{attr.BaseApAmount}";
    }

    public void ShowPiece(EquipmentType slot, string code) => Icon(slot).Sprite = FactoryManager.GetEquipmentCard(code)?.Picture;

    private Image Icon(EquipmentType slot) => Child<Image>(slot switch
    {
        EquipmentType.MainHandWeapon => "MainHand/MainHand",
        EquipmentType.SupHandWeapon => "SupHand/SupHand",
        _ => $"{slot}/{slot}",
    });
}
