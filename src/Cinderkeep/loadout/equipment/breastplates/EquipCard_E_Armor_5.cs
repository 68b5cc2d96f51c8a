namespace Cinderkeep;

/// <summary>Iron guard's plate: armour and block.</summary>
public sealed class EquipCard_E_Armor_5(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 8)
{
    protected override Keyword[] Keywords => [Keyword.Armor, Keyword.Block];

    protected override void OnWear() => AddBaseBlock(1);
}
