namespace Cinderkeep;

/// <summary>Expedition boots: a main-hand card every round.</summary>
public sealed class EquipCard_E_Shoes_4(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4)
{
    protected override void OnWear() => Trigger(EventEnum.E_PlayerRound, OnPlayerRound);

    private void OnPlayerRound() => Wearer.PlayerBattleInfo.TryDrawMainHandCards(1);
}
