/*
 * Adds 2 base armour in OnWear, beside the 3 action points passed to ShoesCard.
 */
namespace Cinderkeep;

/// <summary>Iron-toed boots: a little armour.</summary>
public sealed class EquipCard_E_Shoes_1(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddBaseArmor(2);
}
