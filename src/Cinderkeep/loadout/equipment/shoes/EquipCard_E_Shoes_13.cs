namespace Cinderkeep;

/// <summary>Steel leg harness: action points and armour.</summary>
public sealed class EquipCard_E_Shoes_13(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddBaseArmor(4);
}
