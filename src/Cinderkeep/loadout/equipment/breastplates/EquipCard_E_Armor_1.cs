namespace Cinderkeep;

/// <summary>Gong cuirass: shocks every monster as a battle opens.</summary>
public sealed class EquipCard_E_Armor_1(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 3)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Shocked, Keyword.Armor];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => GiveEveryMonster(monster => new Buff_Shocked(monster, 1));
}
