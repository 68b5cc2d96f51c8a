namespace Cinderkeep;

// The iron guard builds up block and strikes with it.

/// <summary>The skill that strikes with the shield hits once more.</summary>
public sealed class TW_SuitEffect_3() : CardBonusEffect(BattleEffectType.UponUsingUsualCardEffectTimeAdd, "S_K_2", amount: 1);

/// <summary>One off-hand card also steadies the stance.</summary>
public sealed class TW_SuitEffect_5(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerUseUsualCard, When.CardIs("BC_O_4"), OnPlayerUseUsualCard);

    private void OnPlayerUseUsualCard() => Wearer.GetBuff(new Buff_Stable(Wearer, 1));
}

/// <summary>Lasting block each time that the defence stance is taken up.</summary>
public sealed class TW_SuitEffect_7(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerGetNewBuff, When.BuffIsDefence, OnPlayerGetNewBuff);

    private void OnPlayerGetNewBuff() => Wearer.GetBuff(new Buff_JianShou(Wearer, 1));
}
