namespace Cinderkeep;

/// <summary>Expedition cuirass: an off-hand card every round.</summary>
public sealed class EquipCard_E_Armor_4(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 7)
{
    protected override void OnWear() => Trigger(EventEnum.E_PlayerRound, OnPlayerRound);

    private void OnPlayerRound() => Wearer.PlayerBattleInfo.TryDrawSupHandCards(1);
}
