/*
 * Registers a battle effect in OnWear that raises the power of card BC_M_0 by 3; other card ids
 * get nothing from it.
 */
namespace Cinderkeep;

/// <summary>Briar talons: the slash hits harder.</summary>
public sealed class EquipCard_E_Hands_6(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    private readonly BaseBattleEffect _effect = new E_Hands_6();

    protected override void OnWear() => AddEffect(_effect);

    private sealed class E_Hands_6() : CardBonusEffect(BattleEffectType.UponUsingUsualCardPowUp, "BC_M_0", amount: 3);
}
