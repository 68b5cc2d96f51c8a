namespace Cinderkeep;

/// <summary>Light sabre: every heavy attack becomes a basic one.</summary>
public sealed class EquipCard_E_Mainhand_2(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 5)
{
    protected override void OnWear() => TurnCards("BC_M_1", into: "BC_M_0");
}
