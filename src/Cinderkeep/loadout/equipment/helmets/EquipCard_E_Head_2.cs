namespace Cinderkeep;

/// <summary>Bell helm: shocks every monster as a battle opens.</summary>
public sealed class EquipCard_E_Head_2(EquipmentCardAttr attr) : HelmetCard(attr, memory: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Shocked];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => GiveEveryMonster(monster => new Buff_Shocked(monster, 1));
}
