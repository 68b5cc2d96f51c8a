namespace Cinderkeep;

/// <summary>Quartermaster's waistcoat: a card for each hand every round.</summary>
public sealed class EquipCard_E_Armor_13(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear()
    {
        // The first round's cards come with the opening hands.
        On(EventEnum.E_OnBattleStart, _ => DrawIntoBothHands(1));
        Trigger(EventEnum.E_PlayerRound, when: _ => !IsOpeningRound, () => DrawIntoBothHands(1));
    }
}
