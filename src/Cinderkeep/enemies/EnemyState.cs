namespace Cinderkeep;

/// <summary>Whether a monster is in the middle of an action.</summary>
public abstract class EnemyState
{
    public virtual void OnEnter(EnemyBase enemy) { }

    public virtual void OnExit(EnemyBase enemy) { }
}

public sealed class IdleState : EnemyState;

public sealed class OnBattleState : EnemyState;
