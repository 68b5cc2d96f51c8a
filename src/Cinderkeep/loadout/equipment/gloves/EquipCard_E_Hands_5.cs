/*
 * Lowers the action point cost of card BC_O_1 by 1 through a battle effect that OnWear registers.
 */
namespace Cinderkeep;

/// <summary>Iron guard's fist: the counter-attack card costs less.</summary>
public sealed class EquipCard_E_Hands_5(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    private readonly BaseBattleEffect _baseBattleEffect = new E_Hands_5_BattleEffect();

    protected override Keyword[] Keywords =>
        [BuffType.Buff_Defence, BuffType.Buff_DefenceRestrik, Keyword.Block, Keyword.TrueDmg];

    protected override void OnWear() => AddEffect(_baseBattleEffect);

    /// <summary>
    /// The amount is a reduction, so a positive number makes the card cheaper and a negative one
    /// makes it dearer.
    /// </summary>
    private sealed class E_Hands_5_BattleEffect()
        : CardBonusEffect(BattleEffectType.UponUsingUsualCardApCostReduce, "BC_O_1", amount: 1);
}
