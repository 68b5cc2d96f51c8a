namespace Cinderkeep;

/// <summary>Veteran's shield: strength for every fifth blocked hit of a battle.</summary>
public sealed class EquipCard_E_Offhand_3(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 3)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power, Keyword.Block];

    protected override void OnWear() => Every(5, EventEnum.E_PlayerBlockDmg, () => Wearer.GetBuff(new Buff_Power(Wearer, 1)));
}
