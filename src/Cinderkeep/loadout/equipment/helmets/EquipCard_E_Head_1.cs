/*
 * Adds 2 base armour in OnWear, beside the 3 memory slots set by HelmetCard.
 */
namespace Cinderkeep;

/// <summary>Nasal helm: a little armour.</summary>
public sealed class EquipCard_E_Head_1(EquipmentCardAttr attr) : HelmetCard(attr, memory: 3)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddBaseArmor(2);
}
