namespace Cinderkeep;

/// <summary>Swamp waders: poison every monster as a battle opens.</summary>
public sealed class EquipCard_E_Shoes_14(EquipmentCardAttr attr) : ShoesCard(attr, ap: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_DeadPoison, Keyword.TrueDmg];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => GiveEveryMonster(monster => new Buff_DeadPoison(monster, 1));
}
