namespace Cinderkeep;

/// <summary>Steel cuirass: plain, good armour.</summary>
public sealed class EquipCard_E_Armor_3(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 7)
{
    protected override Keyword[] Keywords => [Keyword.Armor];
}
