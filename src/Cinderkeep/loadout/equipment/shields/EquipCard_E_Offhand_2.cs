namespace Cinderkeep;

/// <summary>Buckler: little block, but defending draws an off-hand card.</summary>
public sealed class EquipCard_E_Offhand_2(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 1)
{
    protected override void OnWear() => Trigger(EventEnum.E_PlayerUseUsualCard, When.CardIs("BC_O_0"), OnPlayerUseUsualCard);

    private void OnPlayerUseUsualCard() => Wearer.PlayerBattleInfo.TryDrawSupHandCards(1);
}
