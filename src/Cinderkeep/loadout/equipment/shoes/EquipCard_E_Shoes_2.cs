namespace Cinderkeep;

/// <summary>Belled slippers: an action point for every third hand card of a round.</summary>
public sealed class EquipCard_E_Shoes_2(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override void OnWear() => Every(3, EventEnum.E_PlayerUseUsualCard, GainActionPoint, withinOneRound: true);
}
