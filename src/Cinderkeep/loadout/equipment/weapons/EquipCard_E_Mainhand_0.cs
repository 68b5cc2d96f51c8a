namespace Cinderkeep;

/// <summary>Notched sword: the starting weapon.</summary>
public sealed class EquipCard_E_Mainhand_0(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4);
