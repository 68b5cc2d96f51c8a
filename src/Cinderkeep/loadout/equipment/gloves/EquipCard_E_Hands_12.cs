namespace Cinderkeep;

/// <summary>Card-sharp's sleeve: full opening hands, small ones afterwards.</summary>
public sealed class EquipCard_E_Hands_12(EquipmentCardAttr attr) : GloveCard(attr, draw: 3)
{
    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => DrawIntoBothHands(5);
}
