/*
 * Gives the wearer Buff_Power of 1 from a battle-start trigger, while the base class takes a draw
 * of only 3.
 */
namespace Cinderkeep;

/// <summary>Brass knuckles: strength in every battle.</summary>
public sealed class EquipCard_E_Hands_1(EquipmentCardAttr attr) : GloveCard(attr, draw: 3)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_Power(Wearer, 1));
}
