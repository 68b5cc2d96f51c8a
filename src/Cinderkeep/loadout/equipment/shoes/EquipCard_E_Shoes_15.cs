namespace Cinderkeep;

/// <summary>Flame-eater's boots: five action points, but they burn.</summary>
public sealed class EquipCard_E_Shoes_15(EquipmentCardAttr attr) : ShoesCard(attr, ap: 5)
{
    protected override Keyword[] Keywords => [Keyword.TrueDmg];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerRound, WhenFlamesBurnWearer, OnPlayRound);

    private void OnPlayRound() => BurnWearer();
}
