namespace Cinderkeep;

/// <summary>Old gambeson: the starting armour.</summary>
public sealed class EquipCard_E_Armor_0(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 3)
{
    protected override Keyword[] Keywords => [Keyword.Armor];
}
