namespace Cinderkeep;

/// <summary>Buckler: little block, but defending draws an off-hand card.</summary>
public sealed class EquipCard_E_Offhand_2(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 1)
{
    protected override void OnWear() => TriggerOnCard(["BC_O_0"], () => Wearer.PlayerBattleInfo.TryDrawSupHandCards(1));
}
