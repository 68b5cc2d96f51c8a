namespace Cinderkeep;

// A turn: perform the announced action, then choose and announce the next one and hand the round on.
public abstract partial class EnemyBase
{
    public static readonly EnemyState EnemyIdleState = new IdleState();
    public static readonly EnemyState EnemyOnBattleState = new OnBattleState();

    /// <summary>The bag of <see cref="DrawWithoutRepeat"/>.</summary>
    private readonly List<EnemyMean> allActions = [];

    public EnemyMean[] enemyActionArray => field ??= [.. CreateActions().Select(action => action.BelongingTo(this))];

    /// <summary>The action announced for the next turn; during a choice, the one just performed.</summary>
    public EnemyMean? currentEnemyMean { get; private set; }

    public EnemyState? currentEnemyState { get; private set; }

    public override bool IsActionOver => currentEnemyState == EnemyIdleState;

    /// <summary>Player rounds begun so far. A choice made in round N is performed in round N + 1; the first sees 0.</summary>
    protected static int RoundNumber => Battle.BattleRoundAmount;

    /// <summary>Whether a defence stance outlasts the kind's actions, unless an action says otherwise.</summary>
    protected virtual bool KeepsStance => false;

    public void SetEnemyState(EnemyState state)
    {
        currentEnemyState?.OnExit(this);
        currentEnemyState = state;
        state.OnEnter(this);
    }

    public virtual void StartBattleAction()
    {
        if (!IsOnField)
        {
            return;
        }

        if (currentEnemyMean is not { } action)
        {
            EndTurn();
            return;
        }

        SetEnemyState(EnemyOnBattleState);
        action.OnLogic();
        if (action.ItWillBreakDefence)
        {
            TryRemoveDefence();
        }
    }

    public virtual void NextAction()
    {
        if (IsOnField)
        {
            enemyCtrl.ShowEnemyMean();
            Announce(ForcedAction() ?? GetNextAction());
            EndTurn();
        }
    }

    /// <summary>The kind's actions, as nested classes named "Enemy{n}_Action{k}".</summary>
    protected abstract EnemyMean[] CreateActions();

    /// <summary>The kind's choice rule.</summary>
    protected abstract EnemyMean? GetNextAction();

    protected virtual EnemyMean? GetFirstAction() => GetNextAction();

    /// <summary>Hands the round on. For a monster that has left the field the roster does that instead.</summary>
    protected virtual void EndTurn()
    {
        if (IsOnField)
        {
            Battle.EndEnemyRound();
        }
    }

    /// <summary>Makes an action the next one and shows its intent.</summary>
    protected void Announce(EnemyMean? action)
    {
        currentEnemyMean = action;
        action?.OnSetMean();
    }

    /// <summary>The action whose class name ends in this number.</summary>
    protected EnemyMean Mean(int number) => enemyActionArray.First(action => action.Number == number);

    /// <summary>The actions with these numbers in turn, by the round count: the first in round 1, and so on.</summary>
    protected EnemyMean Cycle(params ReadOnlySpan<int> numbers) => CycleFrom(0, numbers);

    /// <summary>A cycle shifted so that its first action falls on the choice made in round <paramref name="offset"/>.</summary>
    protected EnemyMean CycleFrom(int offset, params ReadOnlySpan<int> numbers) =>
        Mean(numbers[(RoundNumber - offset) % numbers.Length]);

    /// <summary>Any action but the one just performed, with even odds.</summary>
    protected EnemyMean DrawWithoutRepeat()
    {
        var drawn = Rng.Take(allActions);
        if (currentEnemyMean is { } last && !allActions.Contains(last))
        {
            allActions.Add(last);
        }

        return drawn;
    }

    private EnemyMean? ForcedAction() =>
        Game.Instance.isTest ? enemyActionArray.ElementAtOrDefault(enemyCtrl.actionIndex - 1) : null;

    private void ResetActions()
    {
        currentEnemyMean = null;
        allActions.Clear();
        allActions.AddRange(enemyActionArray);
        allActions.ForEach(action => action.ResetMean());
    }

    private void RefreshIntent()
    {
        if (IsOnField && currentEnemyMean is { IsNeedUpdateByBuffChange: true } action)
        {
            action.UpdateMean();
        }
    }
}
