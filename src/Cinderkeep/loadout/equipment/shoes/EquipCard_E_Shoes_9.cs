namespace Cinderkeep;

/// <summary>Pilgrim's sandals: an action point for every tenth hand card of a battle.</summary>
public sealed class EquipCard_E_Shoes_9(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    private int usualCardAmount;

    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override int IconNumber => usualCardAmount;

    protected override void OnWear()
    {
        AddIcon(OnBattleStart);
        Track(EventEnum.E_PlayerUseUsualCard, OnPlayerUseUsualCard);
    }

    private void OnBattleStart() => usualCardAmount = 0;

    private void OnPlayerUseUsualCard() => Count(ref usualCardAmount, goal: 10, GainActionPoint);
}
