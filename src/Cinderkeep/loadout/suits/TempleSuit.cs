namespace Cinderkeep;

// The temple knight hoards faith.

/// <summary>Armour for ending a round with five faith.</summary>
public sealed class ST_SuitEffect_3(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerEndRound, OnPlayerEndRound);

    private void OnPlayerEndRound()
    {
        if (Wearer.PlayerAttr.Faith >= 5)
        {
            Wearer.PlayerAttr.AddArmor(5);
        }
    }
}

/// <summary>The starting skill adds the faith to its damage once more.</summary>
public sealed class ST_SuitEffect_5(Player player) : CardBonusEffect(BattleEffectType.UponUsingSkillCardPowUp, "S_K_0")
{
    protected override int Amount(EntityBase? target) => player.PlayerAttr.Faith;
}

/// <summary>Faith for every card in hand at the end of a round.</summary>
public sealed class ST_SuitEffect_7(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerEndRound, OnPlayerEndRound);

    private void OnPlayerEndRound() => Wearer.PlayerAttr.AddFaith(Wearer.PlayerBattleInfo.PlayerCurrentCardAmount);
}
