namespace Cinderkeep;

/// <summary>Giant's sword: the most damage of all.</summary>
public sealed class EquipCard_E_Mainhand_9(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 7);
