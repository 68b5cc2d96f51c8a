namespace Cinderkeep;

/// <summary>Heater shield: plain, good block.</summary>
public sealed class EquipCard_E_Offhand_1(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 4)
{
    protected override Keyword[] Keywords => [Keyword.Block];
}
