/*
 * Registers one ExtraCoinEffect of 5 coins in OnWear, labelled by its own name key, and gives the
 * base class a draw of 3.
 */
namespace Cinderkeep;

/// <summary>Thief's glove: more coins in the spoils.</summary>
public sealed class EquipCard_E_Hands_9(EquipmentCardAttr attr) : GloveCard(attr, draw: 3)
{
    private readonly BaseBattleEffect battleEffect = new BattleEffect_E_Hands_9();

    protected override void OnWear() => AddEffect(battleEffect);

    private sealed class BattleEffect_E_Hands_9() : ExtraCoinEffect(EquipNameKey, coins: 5)
    {
        private const string EquipNameKey = "E_Hands_9_Name";
    }
}
