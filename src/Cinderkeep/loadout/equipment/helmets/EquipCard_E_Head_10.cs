namespace Cinderkeep;

/// <summary>Mute mask: five skills, but none in the first round.</summary>
public sealed class EquipCard_E_Head_10(EquipmentCardAttr attr) : HelmetCard(attr, memory: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Silence];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_Silence(Wearer, 1));
}
