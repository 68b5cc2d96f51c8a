namespace Cinderkeep;

/// <summary>War hammer: every basic attack becomes a heavy one.</summary>
public sealed class EquipCard_E_Mainhand_1(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4)
{
    protected override void OnWear() => TurnCards("BC_M_0", into: "BC_M_1");
}
