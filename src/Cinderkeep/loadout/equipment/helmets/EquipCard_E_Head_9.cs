/*
 * Registers one ExtraCoinEffect of 5 coins in OnWear, labelled by its own name key, while
 * HelmetCard sets the memory to 3.
 */
namespace Cinderkeep;

/// <summary>Thief's hood: more coins in the spoils.</summary>
public sealed class EquipCard_E_Head_9(EquipmentCardAttr attr) : HelmetCard(attr, memory: 3)
{
    private readonly BaseBattleEffect battleEffect = new BattleEffect_E_Head_9();

    protected override void OnWear() => AddEffect(battleEffect);

    private sealed class BattleEffect_E_Head_9() : ExtraCoinEffect(EquipNameKey, coins: 5)
    {
        private const string EquipNameKey = "E_Head_9_Name";
    }
}
