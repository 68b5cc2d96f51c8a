namespace Cinderkeep;

/// <summary>Briar shield: thorns while defending.</summary>
public sealed class EquipCard_E_Offhand_6(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Defence, BuffType.Buff_DamageRestrik, Keyword.Block, Keyword.TrueDmg];

    protected override void OnWear() => WhileDefending(3, thorns => new Buff_DamageRestrik(Wearer, thorns));
}
