/*
 * Works through a battle effect instead of an event handler: OnWear passes the card's one
 * ExtraCoinEffect, worth 5 coins, to AddEffect.
 */
namespace Cinderkeep;

/// <summary>Thief's coat: more coins in the spoils.</summary>
public sealed class EquipCard_E_Armor_9(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    private readonly BaseBattleEffect battleEffect = new BattleEffect_E_Armor_9();

    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddEffect(battleEffect);

    private sealed class BattleEffect_E_Armor_9() : ExtraCoinEffect(EquipNameKey, coins: 5)
    {
        /// <summary>
        /// Must stay const or static, because the base constructor call above reads it.
        /// </summary>
        private const string EquipNameKey = "E_Armor_9_Name";
    }
}
