namespace Cinderkeep;

/// <summary>Courier's boots: four action points, but a card is dropped every round.</summary>
public sealed class EquipCard_E_Shoes_12(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4)
{
    protected override void OnWear() => On(EventEnum.E_PlayerRound, OnPlayerRound);

    private void OnPlayerRound() => Wearer.PlayerBattleInfo.RandomDropHandCard();
}
