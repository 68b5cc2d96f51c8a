namespace Cinderkeep;

/// <summary>A monster that calls others into the battle and keeps track of those still standing.</summary>
public abstract class Summoner : EnemyBase
{
    private readonly List<EnemyBase> summons = [];

    /// <summary>Its living summons, oldest first.</summary>
    public IReadOnlyList<EnemyBase> Summons => summons;

    public override void StartBattle()
    {
        summons.Clear();
        base.StartBattle();
        Listen(EventEnum.E_EnemyDead, OnEnemyDead);
    }

    /// <summary>The summoner's action lasts until the newcomers have appeared.</summary>
    public void Summon(IEnumerable<string> codes, bool waitForNextRound)
    {
        List<string> called = [.. codes];
        if (called.Count > 0)
        {
            SetEnemyState(EnemyOnBattleState);
            List<bool> acted = [.. called.Select(_ => waitForNextRound)];
            summons.AddRange(EnemyController.Instance.SummorMonster(called, acted, () => SetEnemyState(EnemyIdleState)));
        }
    }

    /// <summary>The summons vanish without dying, so their death passives do not fire.</summary>
    public void DismissSummons()
    {
        var leaving = summons.ToList();
        summons.Clear();

        // A dying summoner keeps its place until its death has played; the line closes then.
        leaving.ForEach(summon => EnemyController.Instance.DismissMonster(summon, reAdjust: !IsDead));
    }

    protected virtual void OnSummonDied() { }

    private void OnEnemyDead(EventData? data)
    {
        if (data is SimpleEventData { objValue: EnemyBase dead } && summons.Remove(dead))
        {
            OnSummonDied();
        }
    }
}
