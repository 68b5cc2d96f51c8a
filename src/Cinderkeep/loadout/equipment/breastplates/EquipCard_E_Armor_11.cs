/*
 * Heals by exactly what is missing, so 25 of 40 health recovers 15; a dead wearer is skipped by
 * AfterVictory.
 */
namespace Cinderkeep;

/// <summary>Phoenix mantle: full health after every victory.</summary>
public sealed class EquipCard_E_Armor_11(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AfterVictory(OnBattleEnd);

    private void OnBattleEnd() => Wearer.PlayerAttr.RecoveryHealth(Wearer.PlayerAttr.MaxHealth - Wearer.PlayerAttr.Health);
}
