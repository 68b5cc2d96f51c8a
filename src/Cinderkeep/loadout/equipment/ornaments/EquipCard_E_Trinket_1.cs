namespace Cinderkeep;

/// <summary>Needle brooch: storing force throws a needle at a random monster for each card in hand.</summary>
public sealed class EquipCard_E_Trinket_1(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce, Keyword.TrueDmg];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    private void OnPlayerStoringForce()
    {
        for (var needles = Wearer.PlayerBattleInfo.PlayerCurrentCardAmount; needles > 0 && Current.Enemies.Length > 0; needles--)
        {
            Rng.Pick(Current.Enemies).TakeDamage(1, null, isAbsDmg: true);
        }
    }
}
