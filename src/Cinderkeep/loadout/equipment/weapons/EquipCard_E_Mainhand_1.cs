namespace Cinderkeep;

/// <summary>War hammer: every slash becomes a sundering blow.</summary>
public sealed class EquipCard_E_Mainhand_1(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4)
{
    protected override void OnWear() => On(EventEnum.E_OnShuffleAllCards, OnShuffleAllCards);

    private void OnShuffleAllCards() => TurnCards("BC_M_0", into: "BC_M_1");
}
