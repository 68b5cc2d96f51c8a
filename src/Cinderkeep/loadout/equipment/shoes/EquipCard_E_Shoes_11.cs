/*
 * Registers one ExtraCoinEffect in OnWear, labelled by its own name key; it pays 2 coins, where
 * the thief's coat, glove and hood pay 5.
 */
namespace Cinderkeep;

/// <summary>Thief's shoes: more coins in the spoils.</summary>
public sealed class EquipCard_E_Shoes_11(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    private readonly BaseBattleEffect battleEffect = new BattleEffect_E_Shoes_11();

    protected override void OnWear() => AddEffect(battleEffect);

    private sealed class BattleEffect_E_Shoes_11() : ExtraCoinEffect(EquipNameKey, coins: 2)
    {
        private const string EquipNameKey = "E_Shoes_11_Name";
    }
}
