/*
 * Leaves the reaction to blocked hits to Buff_ShengYou: the card itself only grants that buff,
 * with a value of 2, at battle start.
 */
namespace Cinderkeep;

/// <summary>Temple sun shield: blocked hits give faith.</summary>
public sealed class EquipCard_E_Offhand_7(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 4)
{
    protected override Keyword[] Keywords => [Keyword.Faith, Keyword.Block, BuffType.Buff_ShengYou];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_ShengYou(Wearer, 2));
}
