namespace Cinderkeep;

/// <summary>Thief's glove: more coins in the spoils.</summary>
public sealed class EquipCard_E_Hands_9(EquipmentCardAttr attr) : GloveCard(attr, draw: 3)
{
    protected override void OnWear() => AddEffect(new BattleEffect_E_Hands_9());

    private sealed class BattleEffect_E_Hands_9() : ExtraCoinEffect("E_Hands_9_Name", coins: 5);
}
