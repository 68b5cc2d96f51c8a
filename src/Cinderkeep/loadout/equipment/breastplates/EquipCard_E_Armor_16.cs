namespace Cinderkeep;

/// <summary>Turtle shell: its armour cannot be broken.</summary>
public sealed class EquipCard_E_Armor_16(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_BrokenArmor];

    protected override void OnWear() => ImmuneTo(BuffType.Buff_BrokenArmor);
}
