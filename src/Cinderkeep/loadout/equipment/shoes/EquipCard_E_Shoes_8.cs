namespace Cinderkeep;

/// <summary>Spellcaster's boots: an action point for every third skill of a round.</summary>
public sealed class EquipCard_E_Shoes_8(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override void OnWear() => Every(3, EventEnum.E_PlayerUseSkillCard, GainActionPoint, withinOneRound: true);
}
