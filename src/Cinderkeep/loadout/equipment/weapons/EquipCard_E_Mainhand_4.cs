namespace Cinderkeep;

/// <summary>Expedition spear: slashes and sundering blows draw a main-hand card.</summary>
public sealed class EquipCard_E_Mainhand_4(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 6)
{
    protected override void OnWear() =>
        Trigger(EventEnum.E_PlayerUseUsualCard, When.CardIs("BC_M_0", "BC_M_1"), OnPlayerUseAUsualCard);

    private void OnPlayerUseAUsualCard() => Wearer.PlayerBattleInfo.TryDrawMainHandCards(1);
}
