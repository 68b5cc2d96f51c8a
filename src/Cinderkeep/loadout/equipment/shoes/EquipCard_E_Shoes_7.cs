/*
 * Wearing these registers a battle-start handler that adds 4 faith to the wearer, beside the 3
 * action points.
 */
namespace Cinderkeep;

/// <summary>Temple greaves: every battle opens with faith.</summary>
public sealed class EquipCard_E_Shoes_7(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [Keyword.Faith];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.PlayerAttr.AddFaith(4);
}
