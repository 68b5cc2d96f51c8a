using System.Runtime.InteropServices;

namespace Cinderkeep;

/// <summary>The monsters of the running battle: their turn order, their pool, and the groups already fought.</summary>
public sealed partial class EnemyController : Singleton<EnemyController>
{
    private readonly Dictionary<string, Queue<EnemyBaseCtrl>> allEnemyPool = [];
    private readonly List<EnemyBase> allEnemies = [];
    private readonly List<bool> allEnemiesActionFlag = [];
    private readonly List<EnemyBase> dieingEnemies = [];
    private HashSet<string> triggeredEnemyHeap = [];
    private int currentActionEnemyIndex = -1;

    /// <summary>The roster in the order of joining, which is the turn order. Copy it before a walk that may kill.</summary>
    public List<EnemyBase> AllEnemies => allEnemies;

    /// <summary>The groups whose battles have ended in this run. None is drawn twice.</summary>
    public HashSet<string> TriggeredEnemyHeap => triggeredEnemyHeap;

    public string triggeringEnemyHeapCode { get; set; } = "";

    public EnemyHeapData? GetRandomEnemyHeapData(int level, int layer, int type)
    {
        var fresh = DataManager.Instance.AllEnemyHeapDatas.Values
            .Where(heap => heap.IsMetAt(level, layer, type) && !triggeredEnemyHeap.Contains(heap.EnemyHeapCode))
            .ToList();
        if (fresh.Count > 0)
        {
            return Rng.Pick(fresh);
        }

        Log.Error($"Cannot load satisfied enemy heap data , LevelLimit : {level}, LayerLimit : {layer}, EnemyType : {type}");
        return null;
    }

    public void SetTriggeringEnemyHeap(string heapCode) => triggeringEnemyHeapCode = heapCode;

    public void LoadSaveData(IEnumerable<string> triggeredHeaps) => triggeredEnemyHeap = [.. triggeredHeaps];

    /// <summary>Brings in a battle's starting monsters.</summary>
    public void AddMonster(IReadOnlyList<string> codes, IReadOnlyList<bool> actedFlags, Action? callback)
    {
        var placed = allEnemies.Count;
        for (var i = 0; i < codes.Count; i++)
        {
            // Each starts before the next joins: a first choice sees only the monsters to its left.
            Enlist(codes[i], actedFlags[i], alternateSides: false)?.StartBattle();
        }

        allEnemies[placed..].ForEach(enemy => enemy.OnBattleReady());
        ReAdjustMonstersPos(placed, callback);
    }

    public EnemyBase? AddMonster(string code, bool acted)
    {
        var placed = allEnemies.Count;
        var enemy = Enlist(code, acted, alternateSides: true);
        ReAdjustMonstersPos(placed, null);
        enemy?.StartBattle();
        enemy?.OnBattleReady();
        return enemy;
    }

    /// <summary>The summons join the roster at once, but appear and start only when the line has made room for them.</summary>
    public List<EnemyBase> SummorMonster(IReadOnlyList<string> codes, IReadOnlyList<bool> actedFlags, Action? endAction)
    {
        List<EnemyBase> summons = [.. codes.Select((code, i) => Enlist(code, actedFlags[i], true)).OfType<EnemyBase>()];
        summons.ForEach(summon => summon.enemyCtrl.Node.Active = false);
        MakeRoomFor(summons, () =>
        {
            // Any may have been dismissed meanwhile, with its summoner's death.
            summons.FindAll(allEnemies.Contains).ForEach(Reveal);
            endAction?.Invoke();
        });
        return [.. summons];
    }

    /// <summary>Marks the acting monster as done and gives the next one to act in this round.</summary>
    public EnemyBase? GetNextEnemy()
    {
        if (!Current.Battle.IsInBattle)
        {
            currentActionEnemyIndex = -1;
            return null;
        }

        if (currentActionEnemyIndex >= 0)
        {
            allEnemiesActionFlag[currentActionEnemyIndex] = true;
        }

        var next = allEnemies.Where((enemy, i) => enemy.IsOnField && !allEnemiesActionFlag[i]).FirstOrDefault();
        currentActionEnemyIndex = next is null ? -1 : allEnemies.IndexOf(next);
        return next;
    }

    public void ResetEnemyFlags()
    {
        CollectionsMarshal.AsSpan(allEnemiesActionFlag).Clear();
        currentActionEnemyIndex = -1;
    }

    /// <summary>Takes a monster off the roster. If it was its turn, the round goes on once no monster is dying.</summary>
    public void RemoveMonster(EnemyBase enemy, bool reAdjust)
    {
        var wasActing = Discharge(enemy);
        if (allEnemies.Count == 0 && GameManager.Instance.CurrentManagerState is GameManager_BattleState)
        {
            Current.Battle.EndBattle();
            return;
        }

        if (reAdjust)
        {
            ReAdjustMonstersPos(-1, null);
        }

        if (wasActing)
        {
            StartRoutine(HandOnAfterDeaths());
        }
    }

    /// <summary>The monster vanishes without dying: its buffs end, its action stops and it returns to the pool.</summary>
    public void DismissMonster(EnemyBase enemy, bool reAdjust)
    {
        Current.Buffs.RemoveBuff(enemy);
        RemoveMonster(enemy, reAdjust);
        RecycleEnemy(enemy.EnemyCode, enemy.enemyCtrl);
    }

    public void AddDieingMonster(EnemyBase enemy) => dieingEnemies.Add(enemy);

    public void RemoveDieingMonster(EnemyBase enemy) => dieingEnemies.Remove(enemy);

    public void RecycleEnemy(string code, EnemyBaseCtrl ctrl)
    {
        ctrl.DeAtiveThisEntity();
        allEnemyPool.TryAdd(code, []);
        allEnemyPool[code].Enqueue(ctrl);
    }

    public void RecycleAllEnemy()
    {
        StopAllRoutines();
        allEnemies.ForEach(enemy => RecycleEnemy(enemy.EnemyCode, enemy.enemyCtrl));
        allEnemies.Clear();
        allEnemiesActionFlag.Clear();
        allEnemyQueueTrans.Clear();
        currentActionEnemyIndex = -1;
    }

    public bool IsAllEnemyActionOver() => allEnemies.TrueForAll(enemy => enemy.IsActionOver);

    public int GetSpecificMonsterAmount(string code) => allEnemies.Count(enemy => enemy.EnemyCode == code);

    public EnemyBase? GetEemeyByCode(string code) => allEnemies.Find(enemy => enemy.EnemyCode == code);

    protected override void OnInstanceCreated() => EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);

    private static void Reveal(EnemyBase summon)
    {
        summon.enemyCtrl.Node.Active = true;
        summon.StartBattle();
        summon.OnBattleReady();
        VfxManager.Instance.PlayAt("SummorSmoke", summon.enemyCtrl.ShadowTrans.Position);
    }

    private void OnBattleEnd(EventData? data)
    {
        if (triggeringEnemyHeapCode != "")
        {
            triggeredEnemyHeap.Add(triggeringEnemyHeapCode);
            triggeringEnemyHeapCode = "";
        }
    }

    private EnemyBase? Enlist(string code, bool acted, bool alternateSides)
    {
        if (GetEnemyCtrl(code) is not { } ctrl)
        {
            return null;
        }

        allEnemies.Add(ctrl.enemyEntity);
        allEnemiesActionFlag.Add(acted);
        JoinLine(ctrl, alternateSides);
        return ctrl.enemyEntity;
    }

    /// <returns>Whether it was this monster's turn.</returns>
    private bool Discharge(EnemyBase enemy)
    {
        var index = allEnemies.IndexOf(enemy);
        if (index < 0)
        {
            return false;
        }

        allEnemies.RemoveAt(index);
        allEnemiesActionFlag.RemoveAt(index);
        allEnemyQueueTrans.Remove(enemy.enemyCtrl);
        var wasActing = index == currentActionEnemyIndex;
        if (index <= currentActionEnemyIndex)
        {
            currentActionEnemyIndex = wasActing ? -1 : currentActionEnemyIndex - 1;
        }

        return wasActing;
    }

    private EnemyBaseCtrl? GetEnemyCtrl(string code)
    {
        if (allEnemyPool.TryGetValue(code, out var idle) && idle.TryDequeue(out var pooled))
        {
            pooled.Node.Active = true;
            return pooled;
        }

        if (DataManager.Instance.GetEnemyAttr(code) is null)
        {
            return null;
        }

        if (ResourceManager.Instance.LoadPrefab(code, "Prefabs/Monster") is not { } template)
        {
            Log.Error($"The monster {code} has no template");
            return null;
        }

        return template.Instantiate(BattleEnvironmentManager.Instance.enemyRoot).Get<EnemyBaseCtrl>();
    }

    private IEnumerable<Wait> HandOnAfterDeaths()
    {
        // Never inside the removal, which may be in the middle of a hit.
        yield return Wait.Frame;
        yield return Wait.Until(() => dieingEnemies.Count == 0);
        Current.Battle.EndEnemyRound();
    }
}
