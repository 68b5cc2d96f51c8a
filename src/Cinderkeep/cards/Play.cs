namespace Cinderkeep;

/// <summary>What a card or skill is aimed at.</summary>
public enum Aim
{
    Self,
    OneEnemy,
    AllEnemies,

    /// <summary>Every monster and the player too.</summary>
    Everyone,
}

/// <summary>One use of a card or skill, from its release until its effect lands.</summary>
/// <param name="Targets">The monsters aimed at, as they stood at the release.</param>
/// <param name="IsMain">Whether a hand card was played from the main hand.</param>
/// <param name="HitNumber">Which hit of a volley this is, from 1.</param>
/// <param name="Amount">A number fixed at the release, for a card that keeps it apart from its other plays.</param>
public sealed record Play(IReadOnlyList<EnemyBase> Targets, bool IsMain, int HitNumber = 1, int Amount = 0)
{
    public EnemyBase Target => Targets[0];
}
