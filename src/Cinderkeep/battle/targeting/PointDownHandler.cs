namespace Cinderkeep;

/// <summary>Draws the aiming hints while a card or skill is held. Positions are fractions of the screen, y up.</summary>
public abstract class PointDownHandler
{
    public static bool IsInCastingArea(Vector2 pointViewRect) => pointViewRect.Y > BattleUI.CardPanelRectY;

    /// <summary>Every frame of the hold.</summary>
    public virtual void HandleDown(Vector2 pointViewRect) { }

    /// <summary>The held card has entered the casting area.</summary>
    public virtual void HandleShowCastHint(Node target) { }

    /// <summary>The held card has gone back to the hand area, or has been let go.</summary>
    public virtual void HandleEndCastHit() => HideAreaHint();

    protected static void ShowAreaHint() => UIManager.Show<ScreenEffectDefaultLayerUI>().ShowEnemyAreaHint();

    protected static void HideAreaHint() => UIManager.Get<ScreenEffectDefaultLayerUI>()?.HideEnemyAreaHint();

    protected static void Mark(IEnumerable<EnemyBase> monsters)
    {
        ShowAreaHint();
        foreach (var widget in monsters.Select(monster => monster.EnemyCtrl))
        {
            BattleEnvironmentManager.Instance.ShowEnemyHint(widget, widget.hintOffset.X, widget.hintOffset.Y, widget.EnemySize);
        }
    }

    protected static void ClearMarks()
    {
        HideAreaHint();
        BattleEnvironmentManager.Instance.HideAllEnemyHint();
    }
}

public sealed class SelfDownHandler : PointDownHandler
{
    public override void HandleShowCastHint(Node target)
    {
        UIManager.Get<BattleUI>()?.HighlightSelfCast();
        ShowAreaHint();
    }

    public override void HandleEndCastHit()
    {
        UIManager.Get<BattleUI>()?.CancelHighlighSelfCast();
        base.HandleEndCastHit();
    }
}

public class AllEnemyDownHandler : PointDownHandler
{
    private bool isPointOnTopScreen;

    public override void HandleDown(Vector2 pointViewRect)
    {
        if (IsInCastingArea(pointViewRect) == isPointOnTopScreen)
        {
            return;
        }

        isPointOnTopScreen = !isPointOnTopScreen;
        if (isPointOnTopScreen)
        {
            Mark(Current.Enemies);
        }
        else
        {
            ClearMarks();
        }
    }
}

/// <summary>Aims at every monster and at the player too.</summary>
public sealed class AllTargetDownHandler : AllEnemyDownHandler
{
    public override void HandleShowCastHint(Node target) => UIManager.Get<BattleUI>()?.HighlightSelfCast();

    public override void HandleEndCastHit()
    {
        UIManager.Get<BattleUI>()?.CancelHighlighSelfCast();
        base.HandleEndCastHit();
    }
}

public sealed class SingleEnemyDownHandler : PointDownHandler
{
    /// <summary>The monster that wears the mark.</summary>
    private EnemyBase? enemyBase;

    public override void HandleDown(Vector2 pointViewRect)
    {
        var chosen = Current.Battle.EnemyPlayerChoose;
        if (chosen == enemyBase)
        {
            return;
        }

        if (enemyBase is not null)
        {
            ClearMarks();
        }

        enemyBase = chosen;
        if (chosen is not null)
        {
            Mark([chosen]);
        }
    }

    public override void HandleShowCastHint(Node target) => UIManager.Show<CastHintUI>().StartShowCastHint(target);

    public override void HandleEndCastHit()
    {
        UIManager.Get<CastHintUI>()?.EndShowCastHint();
        base.HandleEndCastHit();
    }
}
