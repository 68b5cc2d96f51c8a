/*
 * Recovers 5 health when a battle ends with the wearer alive; armor 0 makes ApplySlotValue add
 * nothing.
 */
namespace Cinderkeep;

/// <summary>Bark vest: heals after a victory.</summary>
public sealed class EquipCard_E_Armor_10(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AfterVictory(OnBattleEnd);

    private void OnBattleEnd() => Wearer.PlayerAttr.RecoveryHealth(5);
}
