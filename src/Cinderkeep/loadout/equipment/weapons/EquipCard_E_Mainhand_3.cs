namespace Cinderkeep;

/// <summary>Bearded axe: plain, good damage.</summary>
public sealed class EquipCard_E_Mainhand_3(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 6);
