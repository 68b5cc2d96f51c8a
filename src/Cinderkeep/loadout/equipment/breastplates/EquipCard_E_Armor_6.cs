/*
 * Pairs a base armour of 7 with a battle-start handler, registered through On rather than Trigger,
 * that grants Buff_DamageRestrik of 2.
 */
namespace Cinderkeep;

/// <summary>Briar plate: thorns in every battle.</summary>
public sealed class EquipCard_E_Armor_6(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 7)
{
    protected override Keyword[] Keywords => [BuffType.Buff_DamageRestrik];

    protected override void OnWear() => On(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_DamageRestrik(Wearer, 2));
}
