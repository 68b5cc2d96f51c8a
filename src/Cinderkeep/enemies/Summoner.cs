namespace Cinderkeep;

/// <summary>A monster that calls others into the battle.</summary>
public abstract class Summoner : EnemyBase
{
    /// <summary>Strikes the monster that has died off a list of summons, and tells whether it was on it.</summary>
    protected static bool Forget(List<EnemyBase> summons, EventData? death) =>
        death is SimpleEventData { objValue: EnemyBase dead } && summons.Remove(dead);

    /// <summary>Gives the newcomers at once. The summoner's action lasts until they have appeared.</summary>
    protected List<EnemyBase> Summon(IEnumerable<string> codes, bool waitForNextRound)
    {
        List<string> called = [.. codes];
        if (called.Count == 0)
        {
            return [];
        }

        SetEnemyState(EnemyOnBattleState);
        List<bool> acted = [.. called.Select(_ => waitForNextRound)];
        return EnemyController.Instance.SummorMonster(called, acted, () => SetEnemyState(EnemyIdleState));
    }
}
