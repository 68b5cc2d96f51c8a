/*
 * Two handlers work together: a shuffle turns BC_M_1 cards in the draw pile into BC_M_0, and using
 * a BC_M_0 then puts 1 Buff_Shocked on the chosen enemy.
 */
namespace Cinderkeep;

/// <summary>Thunder blade: every sundering blow becomes a slash, and slashes shock.</summary>
public sealed class EquipCard_E_Mainhand_8(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Shocked];

    protected override void OnWear()
    {
        On(EventEnum.E_OnShuffleAllCards, OnShuffleAllCards);
        On(EventEnum.E_PlayerUseUsualCard, When.CardIs("BC_M_0"), OnPlayerUseAUsualCard);
    }

    private void OnShuffleAllCards() => TurnCards("BC_M_1", into: "BC_M_0");

    private void OnPlayerUseAUsualCard()
    {
        // With no enemy chosen, both the shock and the hint are skipped.
        if (Current.Battle.EnemyPlayerChoose is { } target)
        {
            target.GetBuff(new Buff_Shocked(target, 1));
            ShowPlayerEquipEffectHint();
        }
    }
}
