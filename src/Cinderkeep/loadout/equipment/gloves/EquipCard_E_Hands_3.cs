namespace Cinderkeep;

/// <summary>Gambler's glove: one more card in each opening hand.</summary>
public sealed class EquipCard_E_Hands_3(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => DrawIntoBothHands(1);
}
