/*
 * Gives the wearer Buff_Power of 2 from a battle-start trigger, while HelmetCard sets the memory
 * to 5.
 */
namespace Cinderkeep;

/// <summary>Bull helm: strength in every battle.</summary>
public sealed class EquipCard_E_Head_15(EquipmentCardAttr attr) : HelmetCard(attr, memory: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_Power(Wearer, 2));
}
