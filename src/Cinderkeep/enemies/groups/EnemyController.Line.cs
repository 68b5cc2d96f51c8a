namespace Cinderkeep;

// The monsters stand in one line, centred on the stage.
public sealed partial class EnemyController
{
    public const int MaxEnemyAmount = 5;

    private const float SlideTime = 0.4f;

    /// <summary>From left to right. Latecomers join at either end in turn, so this is not the turn order.</summary>
    private readonly List<EnemyBaseCtrl> allEnemyQueueTrans = [];
    private bool isAddLeft;

    public Vector2[] GetReAdjustMonsterPos(int count)
    {
        var stage = BattleEnvironmentManager.Instance;
        var start = stage.enemyStartPoint.Position;
        var step = (stage.enemyEndPoint.Position.X - start.X) / (MaxEnemyAmount - 1);
        var firstPlace = (MaxEnemyAmount - count) / 2f;
        return [.. Enumerable.Range(0, count).Select(i => start with { X = start.X + (firstPlace + i) * step })];
    }

    /// <summary>Spaces the line out: the first <paramref name="placed"/> monsters jump to their places, the rest slide.</summary>
    public void ReAdjustMonstersPos(int placed, Action? callback)
    {
        Arrange(jumps: ctrl => allEnemyQueueTrans.IndexOf(ctrl) < placed);
        if (callback is not null)
        {
            After(SlideTime, callback);
        }
    }

    private void MakeRoomFor(List<EnemyBase> summons, Action callback)
    {
        Arrange(jumps: ctrl => summons.Contains(ctrl.enemyEntity));
        if (allEnemyQueueTrans.Count == summons.Count)
        {
            callback();
        }
        else
        {
            After(SlideTime, callback);
        }
    }

    private void Arrange(Predicate<EnemyBaseCtrl> jumps)
    {
        foreach (var (ctrl, place) in allEnemyQueueTrans.Zip(GetReAdjustMonsterPos(allEnemyQueueTrans.Count)))
        {
            ctrl.MoveInLine(place, jumps(ctrl) ? 0 : SlideTime);
        }
    }

    private void JoinLine(EnemyBaseCtrl ctrl, bool alternateSides)
    {
        allEnemyQueueTrans.Insert(alternateSides && isAddLeft ? 0 : allEnemyQueueTrans.Count, ctrl);
        isAddLeft ^= alternateSides;
        ctrl.MoveInLine(GetReAdjustMonsterPos(1)[0], 0);
    }
}
