namespace Cinderkeep;

/// <summary>Expedition gauntlet: keeps two chosen main-hand cards when storing force.</summary>
public sealed class EquipCard_E_Hands_4(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce];

    protected override void OnWear() => Lend(2, KeepMore, cards => KeepMore(-cards));

    private void KeepMore(int cards) => Wearer.PlayerAttr.StoringForceMainCardKeep += cards;
}
