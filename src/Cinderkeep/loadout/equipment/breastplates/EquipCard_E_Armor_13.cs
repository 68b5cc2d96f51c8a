namespace Cinderkeep;

/// <summary>Quartermaster's waistcoat: a card for each hand every round.</summary>
public sealed class EquipCard_E_Armor_13(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear()
    {
        On(EventEnum.E_OnBattleStart, OnBattleStart);
        Trigger(EventEnum.E_PlayerRound, when: _ => !IsOpeningRound, OnPlayerRound);
    }

    // The first round's cards come with the opening hands.
    private void OnBattleStart() => DrawIntoBothHands(1);

    private void OnPlayerRound() => DrawIntoBothHands(1);
}
