/*
 * Counts the wearer's skill casts in skillCastTime, which the icon also shows, and gives 1 action
 * point through GainActionPoint at a count of three.
 */
namespace Cinderkeep;

/// <summary>Spellcaster's boots: an action point for every third skill of a round.</summary>
public sealed class EquipCard_E_Shoes_8(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    private int skillCastTime;

    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override int IconNumber => skillCastTime;

    protected override void OnWear()
    {
        AddIcon(OnBattleStart);
        Track(EventEnum.E_PlayerRound, OnPlayerRound);
        Track(EventEnum.E_PlayerUseSkillCard, OnPlayerUseSkillCard);
    }

    private void OnBattleStart() => skillCastTime = 0;

    /// <summary>
    /// Casts don't carry over: two skills in one round and one in the next earn nothing.
    /// </summary>
    private void OnPlayerRound() => skillCastTime = 0;

    private void OnPlayerUseSkillCard() => Count(ref skillCastTime, goal: 3, GainActionPoint);
}
