namespace Cinderkeep;

/// <summary>Where the run is: on the map, in a battle or in the tutorial.</summary>
public abstract class GameManagerState
{
    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }
}

public sealed class GameManager_RoomState : GameManagerState
{
    public override void OnEnter() => UIManager.Show<RoomUI>();
}

public sealed class GameManager_BattleState : GameManagerState
{
    public override void OnEnter() => UIManager.Show<BattleUI>();

    public override void OnExit()
    {
        UIManager.Hide<BattleUI>();
        UIManager.Hide<EnemyMeanHintUI>();
    }
}

/// <summary>The tutorial's script shows and hides the screens itself.</summary>
public sealed class GameManager_GuideState : GameManagerState;
