/*
 * Ties 2 power to the defence buff: gaining that buff grants Buff_Power, and losing it grants the
 * same amount negated. The flag isPlayerDefence remembers that the bonus is out, and also drives
 * the icon's number and light.
 */
namespace Cinderkeep;

/// <summary>Iron guard's mace: strength while defending.</summary>
public sealed class EquipCard_E_Mainhand_5(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4)
{
    private const int Power = 2;

    private bool isPlayerDefence;

    protected override Keyword[] Keywords => [BuffType.Buff_Defence, BuffType.Buff_Power];

    protected override int IconNumber => isPlayerDefence ? Power : 0;

    protected override bool IsIconLit => isPlayerDefence;

    protected override void OnWear()
    {
        AddIcon(OnBattleStart);
        Track(EventEnum.E_PlayerGetNewBuff, When.BuffIsDefence, OnPlayerGetBuff);
        Track(EventEnum.E_PlayerRemoveBuff, When.BuffIsDefence, OnPlayerRemoveBuff);
    }

    private void OnBattleStart() => isPlayerDefence = false;

    private void OnPlayerGetBuff()
    {
        isPlayerDefence = true;
        Wearer.GetBuff(new Buff_Power(Wearer, Power));
    }

    private void OnPlayerRemoveBuff()
    {
        // Without this check, a removal that follows the battle-start reset with no new grant
        // would push the wearer to -2 power.
        if (isPlayerDefence)
        {
            isPlayerDefence = false;
            Wearer.GetBuff(new Buff_Power(Wearer, -Power));
        }
    }
}
