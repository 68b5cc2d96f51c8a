/*
 * Gives 4 Buff_DamageRestrik at battle start, and deals the wearer 2 absolute damage each player
 * round while IsWillTakeFlameDevourDmg holds; Trigger flashes the picture after either.
 */
namespace Cinderkeep;

/// <summary>Flame-eater's furnace: armour and thorns, but it burns.</summary>
public sealed class EquipCard_E_Armor_14(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 10)
{
    protected override Keyword[] Keywords => [BuffType.Buff_DamageRestrik, Keyword.Armor, Keyword.TrueDmg];

    protected override void OnWear()
    {
        Trigger(EventEnum.E_PlayerRound, WhenFlamesBurnWearer, OnPlayerRound);
        Trigger(EventEnum.E_OnBattleStart, OnBattleStart);
    }

    private void OnPlayerRound() => BurnWearer();

    private void OnBattleStart() => Wearer.GetBuff(new Buff_DamageRestrik(Wearer, 4));
}
