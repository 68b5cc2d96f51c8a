namespace Cinderkeep;

/// <summary>Expedition kite: defending draws an off-hand card.</summary>
public sealed class EquipCard_E_Offhand_4(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 3)
{
    protected override void OnWear() => TriggerOnCard(["BC_O_0"], () => Wearer.PlayerBattleInfo.TryDrawSupHandCards(1));
}
