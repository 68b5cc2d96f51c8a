/*
 * Hands an armour of 2 to the base class and, through a battle-start trigger set in OnWear, gives
 * the wearer Buff_DamageRestrik of 2.
 */
namespace Cinderkeep;

/// <summary>Spiked jerkin: thorns in every battle.</summary>
public sealed class EquipCard_E_Armor_2(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 2)
{
    protected override Keyword[] Keywords => [Keyword.Armor, BuffType.Buff_DamageRestrik];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_DamageRestrik(Wearer, 2));
}
