/*
 * Counts blocked hits in a field that the icon also shows, and resets it at battle start so no
 * progress carries over.
 */
namespace Cinderkeep;

/// <summary>Veteran's shield: strength for every fifth blocked hit of a battle.</summary>
public sealed class EquipCard_E_Offhand_3(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 3)
{
    private int blockCount;

    protected override Keyword[] Keywords => [BuffType.Buff_Power, Keyword.Block];

    protected override int IconNumber => blockCount;

    protected override void OnWear()
    {
        AddIcon(OnBattleStart);
        Track(EventEnum.E_PlayerBlockDmg, OnPlayerBlockDmg);
    }

    private void OnBattleStart() => blockCount = 0;

    /// <summary>
    /// Count takes the field by reference to advance it, and grants Buff_Power of 1 at the goal of
    /// 5.
    /// </summary>
    private void OnPlayerBlockDmg() => Count(ref blockCount, goal: 5, () => Wearer.GetBuff(new Buff_Power(Wearer, 1)));
}
