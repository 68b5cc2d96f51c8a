namespace Cinderkeep;

/// <summary>Expedition spear: slashes and sundering blows draw a main-hand card.</summary>
public sealed class EquipCard_E_Mainhand_4(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 6)
{
    protected override void OnWear() =>
        TriggerOnCard(["BC_M_0", "BC_M_1"], () => Wearer.PlayerBattleInfo.TryDrawMainHandCards(1));
}
