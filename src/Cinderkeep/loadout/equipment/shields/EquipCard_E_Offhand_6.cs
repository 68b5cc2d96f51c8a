/*
 * Follows the defence stance through two filtered buff events, adding thorns when it is gained and
 * taking them back when it is removed. The isInDefence flag links the two handlers and also drives
 * the icon.
 */
namespace Cinderkeep;

/// <summary>Briar shield: thorns while defending.</summary>
public sealed class EquipCard_E_Offhand_6(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 4)
{
    private const int Thorns = 3;

    private bool isInDefence;

    protected override Keyword[] Keywords => [BuffType.Buff_Defence, BuffType.Buff_DamageRestrik, Keyword.Block, Keyword.TrueDmg];

    protected override int IconNumber => isInDefence ? Thorns : 0;

    protected override bool IsIconLit => isInDefence;

    protected override void OnWear()
    {
        AddIcon(OnBattleStart);
        Track(EventEnum.E_PlayerGetNewBuff, When.BuffIsDefence, OnPlayerGetNewBuff);
        Track(EventEnum.E_PlayerRemoveBuff, When.BuffIsDefence, OnPlayerRemoveBuff);
    }

    private void OnBattleStart() => isInDefence = false;

    private void OnPlayerGetNewBuff()
    {
        isInDefence = true;
        Wearer.GetBuff(new Buff_DamageRestrik(Wearer, Thorns));
        ShowPlayerEquipEffectHint();
    }

    private void OnPlayerRemoveBuff()
    {
        // Without this check, a removal with no recorded gain would apply -3 and eat into thorns
        // from other equipment, such as the 2 from EquipCard_E_Armor_2.
        if (isInDefence)
        {
            isInDefence = false;
            Wearer.GetBuff(new Buff_DamageRestrik(Wearer, -Thorns));
        }
    }
}
