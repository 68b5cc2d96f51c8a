namespace Cinderkeep;

/// <summary>Flame-eater's claw: five cards to a hand, but it burns.</summary>
public sealed class EquipCard_E_Hands_15(EquipmentCardAttr attr) : GloveCard(attr, draw: 5)
{
    protected override Keyword[] Keywords => [Keyword.TrueDmg];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerRound, WhenFlamesBurnWearer, OnPlayerRound);

    private void OnPlayerRound() => BurnWearer();
}
