namespace Cinderkeep;

// The expedition knight is rewarded for holding cards back.

/// <summary>Lasting block when the monsters' round finds four cards in the off hand.</summary>
public sealed class YZ_SuitEffect_3(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_EnemyRound, OnEndPlayerRound);

    private void OnEndPlayerRound()
    {
        if (Wearer.PlayerBattleInfo.SupHandCards.Count >= 4)
        {
            Wearer.GetBuff(new Buff_JianShou(Wearer, 1));
        }
    }
}

/// <summary>Strength for ending a round with four cards in the main hand.</summary>
public sealed class YZ_SuitEffect_5(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerEndRound, OnPlayerEndRound);

    private void OnPlayerEndRound()
    {
        if (Wearer.PlayerBattleInfo.MainHandCards.Count >= 4)
        {
            Wearer.GetBuff(new Buff_Power(Wearer, 1));
        }
    }
}

/// <summary>Action points next round for the main-hand cards left at the end of this one.</summary>
public sealed class YZ_SuitEffect_7(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerEndRound, OnPlayerEndRound);

    private void OnPlayerEndRound()
    {
        var points = Wearer.PlayerBattleInfo.MainHandCards.Count switch
        {
            >= 8 => 3,
            >= 6 => 2,
            >= 4 => 1,
            _ => 0,
        };
        if (points > 0)
        {
            Wearer.GetBuff(new Buff_DefenceToAttack(Wearer, points));
        }
    }
}
