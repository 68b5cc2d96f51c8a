namespace Cinderkeep;

/// <summary>The knight among the seven worn pieces and six numbers, as the strip and the details screen both show them.</summary>
public sealed class KnightSheet : Component
{
    // Wired by the template.
    public Image helmetImg = null!;
    public Image gloveImg = null!;
    public Image breastplateImg = null!;
    public Image shoesImg = null!;
    public Image mainhandImg = null!;
    public Image suphandImg = null!;
    public Image ornamentImg = null!;
    public Text weaponDmgText = null!;
    public Text blockText = null!;
    public Text armorAmountText = null!;
    public Text drawCardsAmountText = null!;
    public Text memoryText = null!;
    public Text apAmountText = null!;

    /// <summary>Shows everything at once. The caller chooses between the base and the current block and armour.</summary>
    public void Load(Player player, int block, int armor)
    {
        // In the order of the slots' numbers. Nothing is worn during the tutorial.
        Image[] icons = [helmetImg, gloveImg, breastplateImg, shoesImg, mainhandImg, suphandImg, ornamentImg];
        foreach (var slot in Enum.GetValues<EquipmentType>())
        {
            icons[(int)slot].Sprite = player.PlayerEquipment[slot]?.Picture;
        }

        var attr = player.PlayerAttr;
        weaponDmgText.Value = $"{attr.AtkDmg}";
        blockText.Value = $"{block}";
        armorAmountText.Value = $"{armor}";
        drawCardsAmountText.Value = $"{attr.DrawCardAmount}";
        memoryText.Value = $"{attr.MemoryAmount}";
        apAmountText.Value = $"{attr.BaseApAmount}";
    }
}
