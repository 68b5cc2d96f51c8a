namespace Cinderkeep;

/// <summary>Feathered cap: a battle's first skill costs no action points.</summary>
public sealed class EquipCard_E_Head_13(EquipmentCardAttr attr) : HelmetCard(attr, memory: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Agile, Keyword.ActionPoint];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_Agile(Wearer, 1));
}
