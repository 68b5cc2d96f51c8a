namespace Cinderkeep;

/// <summary>Censer of judgement: storing force deals the faith to every monster.</summary>
public sealed class EquipCard_E_Trinket_2(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.Faith, Keyword.StoringForce, Keyword.TrueDmg];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    private void OnPlayerStoringForce()
    {
        foreach (var monster in Current.Enemies)
        {
            monster.TakeDamage(Faith, Wearer, isAbsDmg: true);
        }
    }
}
