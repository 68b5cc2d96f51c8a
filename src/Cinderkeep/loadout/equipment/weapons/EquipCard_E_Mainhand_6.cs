namespace Cinderkeep;

/// <summary>Briar greatsword: every slash in the draw pile becomes a sundering blow.</summary>
public sealed class EquipCard_E_Mainhand_6(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 5)
{
    private readonly BaseBattleEffect battleEffect = new E_MainHand_6_BattleEffect();

    protected override Keyword[] Keywords => [BuffType.Buff_BrokenArmor];

    protected override void OnWear()
    {
        On(EventEnum.E_OnShuffleAllCards, OnShuffleAllCards);
        AddEffect(battleEffect);
    }

    private void OnShuffleAllCards() => TurnCards("BC_M_0", into: "BC_M_1");
}

/// <summary>A slash that reaches the hand some other way deals the weapon damage twice to broken armour.</summary>
public sealed class E_MainHand_6_BattleEffect() : CardBonusEffect(BattleEffectType.UponUsingUsualCardPowUp, "BC_M_0")
{
    protected override int Amount(EntityBase? target) =>
        target is not null && target.HasBuff(BuffType.Buff_BrokenArmor) ? Current.Player.PlayerAttr.AtkDmg : 0;
}
