namespace Cinderkeep;

/// <summary>Iron guard's mace: strength while defending.</summary>
public sealed class EquipCard_E_Mainhand_5(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Defence, BuffType.Buff_Power];

    protected override void OnWear() => WhileDefending(2, power => new Buff_Power(Wearer, power), flash: false);
}
