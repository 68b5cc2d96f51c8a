namespace Cinderkeep;

/// <summary>Light sabre: every sundering blow becomes a slash.</summary>
public sealed class EquipCard_E_Mainhand_2(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 5)
{
    protected override void OnWear() => On(EventEnum.E_OnShuffleAllCards, OnShuffleAllCards);

    private void OnShuffleAllCards() => TurnCards("BC_M_1", into: "BC_M_0");
}
