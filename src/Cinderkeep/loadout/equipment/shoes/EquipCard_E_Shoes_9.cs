namespace Cinderkeep;

/// <summary>Pilgrim's sandals: an action point for every tenth hand card of a battle.</summary>
public sealed class EquipCard_E_Shoes_9(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override void OnWear() => Every(10, EventEnum.E_PlayerUseUsualCard, GainActionPoint);
}
