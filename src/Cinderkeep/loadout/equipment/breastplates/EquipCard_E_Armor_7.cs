/*
 * Adds 6 faith to the wearer's attributes when the battle-start trigger fires, on top of the
 * armour of 10 given to the base.
 */
namespace Cinderkeep;

/// <summary>Temple plate: every battle opens with faith.</summary>
public sealed class EquipCard_E_Armor_7(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 10)
{
    protected override Keyword[] Keywords => [Keyword.Faith, Keyword.Armor];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.PlayerAttr.AddFaith(6);
}
