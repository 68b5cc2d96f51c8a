/*
 * Leaves the reaction to blocked hits to Buff_SeekChance, which the card grants with a value of 1
 * at battle start.
 */
namespace Cinderkeep;

/// <summary>Watching targe: blocked attackers are shocked.</summary>
public sealed class EquipCard_E_Offhand_9(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_SeekChance];

    protected override void OnWear() => On(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_SeekChance(Wearer, 1));
}
