namespace Cinderkeep;

/// <summary>Fortress gate: the most block of all, but it takes an action point more to raise.</summary>
public sealed class EquipCard_E_Offhand_8(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 7)
{
    private readonly BaseBattleEffect battleEffect = new BattleEffect_E_Offhand_8();

    protected override Keyword[] Keywords => [Keyword.ActionPoint, Keyword.Block];

    protected override void OnWear() => AddEffect(battleEffect);

    private sealed class BattleEffect_E_Offhand_8()
        : CardBonusEffect(BattleEffectType.UponUsingUsualCardApCostReduce, "BC_O_0", amount: -1);
}
