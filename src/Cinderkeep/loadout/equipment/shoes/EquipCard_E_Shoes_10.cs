namespace Cinderkeep;

/// <summary>Rusty greaves: four action points, but every battle opens with broken armour.</summary>
public sealed class EquipCard_E_Shoes_10(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_BrokenArmor];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_BrokenArmor(Wearer, 2));
}
