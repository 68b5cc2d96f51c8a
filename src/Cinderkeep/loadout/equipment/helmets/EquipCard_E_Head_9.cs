namespace Cinderkeep;

/// <summary>Thief's hood: more coins in the spoils.</summary>
public sealed class EquipCard_E_Head_9(EquipmentCardAttr attr) : HelmetCard(attr, memory: 3)
{
    protected override void OnWear() => AddEffect(new BattleEffect_E_Head_9());

    private sealed class BattleEffect_E_Head_9() : ExtraCoinEffect("E_Head_9_Name", coins: 5);
}
