namespace Cinderkeep;

/// <summary>Briar helm: breaks every monster's armour as a battle opens.</summary>
public sealed class EquipCard_E_Head_6(EquipmentCardAttr attr) : HelmetCard(attr, memory: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_BrokenArmor];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => GiveEveryMonster(monster => new Buff_BrokenArmor(monster, 1));
}
