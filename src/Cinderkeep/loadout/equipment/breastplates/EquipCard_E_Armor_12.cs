namespace Cinderkeep;

/// <summary>Berserker's harness: strength while health is below half.</summary>
public sealed class EquipCard_E_Armor_12(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power, Keyword.Armor];

    protected override void OnWear() => While(
        () => Wearer.PlayerAttr.Health < Wearer.PlayerAttr.MaxHealth / 2.0,
        changesAt: [EventEnum.E_UpdatePlayerHealth],
        amount: 3,
        power => new Buff_Power(Wearer, power));
}
