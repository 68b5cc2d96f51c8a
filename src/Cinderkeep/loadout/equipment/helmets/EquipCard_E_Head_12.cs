namespace Cinderkeep;

/// <summary>Plague doctor's beak: six skills, at the price of poison.</summary>
public sealed class EquipCard_E_Head_12(EquipmentCardAttr attr) : HelmetCard(attr, memory: 6)
{
    protected override Keyword[] Keywords => [BuffType.Buff_DeadPoison];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_DeadPoison(Wearer, 1));
}
