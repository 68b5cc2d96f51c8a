/*
 * Counts usual cards in a field that the icon shows, and calls GainActionPoint when Count reaches
 * the goal of 3.
 */
namespace Cinderkeep;

/// <summary>Belled slippers: an action point for every third hand card of a round.</summary>
public sealed class EquipCard_E_Shoes_2(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    private int usualCardCount;

    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override int IconNumber => usualCardCount;

    protected override void OnWear()
    {
        AddIcon(OnBattleStart);
        Track(EventEnum.E_PlayerRound, OnPlayerRound);
        Track(EventEnum.E_PlayerUseUsualCard, OnPlayerUseUsualCard);
    }

    private void OnBattleStart() => usualCardCount = 0;

    /// <summary>
    /// Progress ends with the round: two cards in one round and one in the next leave the count at
    /// 1 and earn nothing.
    /// </summary>
    private void OnPlayerRound() => usualCardCount = 0;

    private void OnPlayerUseUsualCard() => Count(ref usualCardCount, goal: 3, GainActionPoint);
}
