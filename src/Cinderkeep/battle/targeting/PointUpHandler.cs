namespace Cinderkeep;

/// <summary>Decides, when a held card or skill is let go, whether it is used or put back.</summary>
public abstract class PointUpHandler
{
    /// <summary>Runs exactly one of the two actions.</summary>
    public virtual void PointUp(Vector2 pointViewRect, Action tryUseAction, Action tryCancelAction)
    {
        (TakeAim(pointViewRect) ? tryUseAction : tryCancelAction)();
        BattleEnvironmentManager.Instance.HideAllEnemyHint();
    }

    protected virtual bool TakeAim(Vector2 pointViewRect) => PointDownHandler.IsInCastingArea(pointViewRect);
}

public sealed class SelfUpHandler : PointUpHandler;

public sealed class AllEnemyUpHandler : PointUpHandler;

public sealed class AllTargetUpHandler : PointUpHandler;

/// <summary>Uses the card exactly when a monster is chosen, wherever the pointer is.</summary>
public sealed class SingleEnemyUpHandler : PointUpHandler
{
    protected override bool TakeAim(Vector2 pointViewRect)
    {
        var chosen = Current.Battle.EnemyPlayerChoose;
        chosen?.EnemyCtrl.OnCancelHighlight();
        return chosen is not null;
    }
}
