namespace Cinderkeep;

/// <summary>Plank shield: the starting shield.</summary>
public sealed class EquipCard_E_Offhand_0(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 3)
{
    protected override Keyword[] Keywords => [Keyword.Block];
}
