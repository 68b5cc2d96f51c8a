/*
 * Gives 3 Buff_Power when health drops below half and cancels it with -3 on recovery;
 * isHaveGetBuff keeps either step from repeating.
 */
namespace Cinderkeep;

/// <summary>Berserker's harness: strength while health is below half.</summary>
public sealed class EquipCard_E_Armor_12(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 5)
{
    private const int Power = 3;

    private bool isHaveGetBuff;

    protected override Keyword[] Keywords => [BuffType.Buff_Power, Keyword.Armor];

    protected override int IconNumber => isHaveGetBuff ? Power : 0;

    protected override bool IsIconLit => isHaveGetBuff;

    protected override void OnWear()
    {
        Track(EventEnum.E_UpdatePlayerHealth, OnPlayerHealthChanged);
        AddIcon(OnBattleStart);
    }

    private void OnBattleStart()
    {
        // Each battle starts from no buff and tests health again, before AddIcon reads the number
        // for the new icon.
        isHaveGetBuff = false;
        OnPlayerHealthChanged();
    }

    private void OnPlayerHealthChanged()
    {
        // Dividing by 2.0 keeps the fraction: with a maximum of 25, health 12 is below 12.5.
        // Exactly half does not count.
        var isBelowHalf = Wearer.PlayerAttr.Health < Wearer.PlayerAttr.MaxHealth / 2.0;
        if (isBelowHalf && !isHaveGetBuff)
        {
            isHaveGetBuff = true;
            Wearer.GetBuff(new Buff_Power(Wearer, Power));
            ShowPlayerEquipEffectHint();
        }
        else if (!isBelowHalf && isHaveGetBuff)
        {
            isHaveGetBuff = false;
            Wearer.GetBuff(new Buff_Power(Wearer, -Power));
        }
    }
}
