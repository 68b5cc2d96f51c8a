/*
 * Adds 2 to the wearer's base armour directly in OnWear, with no event handler.
 */
namespace Cinderkeep;

/// <summary>Mail mitten: a little armour.</summary>
public sealed class EquipCard_E_Hands_2(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddBaseArmor(2);
}
