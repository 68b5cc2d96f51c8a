/*
 * Wearing these registers a battle-start handler that gives the wearer a new Buff_Power of 2,
 * beside the 3 action points.
 */
namespace Cinderkeep;

/// <summary>Briar spurs: strength in every battle.</summary>
public sealed class EquipCard_E_Shoes_6(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_Power(Wearer, 2));
}
