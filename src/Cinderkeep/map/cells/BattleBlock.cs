namespace Cinderkeep;

/// <summary>A cell that starts one battle and changes when that battle ends, won or lost.</summary>
public abstract class BattleBlock : BaseBlock
{
    /// <summary>Whether the battle has started or is about to.</summary>
    protected bool isEverInteracted;

    /// <summary>Draws a group for the current floor, and notes it as the one about to be fought.</summary>
    public static EnemyHeapData DrawGroup(int enemyType)
    {
        var (level, layer) = (GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer);
        var group = EnemyController.Instance.GetRandomEnemyHeapData(level, layer, enemyType) ?? DrawGroupAlreadyMet();
        EnemyController.Instance.SetTriggeringEnemyHeap(group.EnemyHeapCode);
        return group;

        EnemyHeapData DrawGroupAlreadyMet() =>
            Rng.Pick(DataManager.Instance.AllEnemyHeapDatas.Values.Where(met => met.IsMetAt(level, layer, enemyType)).ToList());
    }

    protected void StartBattle(EnemyHeapData group, string logLine)
    {
        RoomUI.IsAnyBlockInteractiong = true;
        isEverInteracted = true;
        GameManager.Instance.StartBattle(group, Screen.WorldToViewport(Node.Position));
        EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
        GameReportUI.System(logLine);
    }

    protected abstract void AfterBattle();

    private void OnBattleEnd(EventData? data)
    {
        EventManager.UnregisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
        RoomUI.IsAnyBlockInteractiong = false;
        AfterBattle();
    }
}
