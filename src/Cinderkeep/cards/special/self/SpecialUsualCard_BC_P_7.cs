/*
 * Supplies only the boon, 2 of Buff_Power; PotionCard's sealed Effect applies it before the
 * poison.
 */
namespace Cinderkeep;

/// <summary>Draught of might: 2 power.</summary>
public sealed class SpecialUsualCard_BC_P_7(UsualCardAttr attr) : PotionCard(attr, BuffType.Buff_Power, "2点力量")
{
    protected override BaseBuff Boon(Player player) => new Buff_Power(player, 2);
}
