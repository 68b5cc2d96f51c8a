namespace Cinderkeep;

/// <summary>The run's events: those still to be drawn, those already met, and those standing on the current floor.</summary>
public sealed class GameEventManager
{
    // Sorted, so that a cell's seed draws the same event whatever has left the pool and come back, also after a reload.
    private readonly SortedDictionary<string, BaseGameEvent> allEvents = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, BaseGameEvent> allTriggeredEvents = [];
    private readonly OrderedDictionary<Vec2Seri, BaseGameEvent> allEventsOnMap = [];
    private readonly HashSet<string> metOnThisFloor = [];

    public static GameEventManager Instace => Session.Get<GameEventManager>();

    public void InitGameEventManager() => LoadAllEvent();

    public void InitGameEventManager(List<string>? triggeredList, List<GameEventData>? allMap)
    {
        LoadAllEvent();
        foreach (var data in allMap ?? [])
        {
            // The chest that fills in for an empty pool may stand on several cells, and each needs its own object.
            var pooled = allEvents[data.eventCode];
            var gameEvent = metOnThisFloor.Add(data.eventCode) ? pooled : new GameEvent_34();
            gameEvent.InitEventByData(data);
            gameEvent.SetBlockPosition(new Vec2Seri(data.x, data.y));
            allEventsOnMap.Add(new Vec2Seri(data.x, data.y), gameEvent);
        }

        foreach (var code in triggeredList ?? [])
        {
            allTriggeredEvents.Add(code, allEvents[code]);
            allEvents.Remove(code);
        }
    }

    /// <summary>Draws the event of a cell, leaving it in the pool. The caller has seeded the generator.</summary>
    public BaseGameEvent GetRandomEvent(int mapLevel, int mapLayer)
    {
        var stage = $"{mapLevel}_{mapLayer}";
        var candidates = allEvents.Values.Where(candidate => !IsFollowUp(candidate) && candidate.IsCanTrigger(stage)).ToList();
        if (candidates.Count > 0)
        {
            return Rng.Pick(candidates);
        }

        // Whatever repeats by floor was met on this one, so only events that repeat by level can come back now.
        ReturnToPool(met => met.repeatType == BaseGameEvent.RepeatType.LevelRepeat
            && !metOnThisFloor.Contains(met.GameEventCode));
        return new GameEvent_34();
    }

    public BaseGameEvent? GetEvent(string eventCode) => allEvents.GetValueOrDefault(eventCode);

    /// <summary>A boss's reward, which does not come from the pool.</summary>
    public BaseGameEvent GetGameEvent33() => new GameEvent_33();

    public BaseGameEvent? GetEventOnMap(Vec2Seri pos) => allEventsOnMap.GetValueOrDefault(pos);

    public void TriggeredEvent(Vec2Seri pos, BaseGameEvent gameEvent)
    {
        if (!IsFollowUp(gameEvent))
        {
            allEvents.Remove(gameEvent.GameEventCode);
            allTriggeredEvents[gameEvent.GameEventCode] = gameEvent;
            allEventsOnMap[pos] = gameEvent;
            metOnThisFloor.Add(gameEvent.GameEventCode);
        }
    }

    public void OnEventOver(Vec2Seri pos, BaseGameEvent gameEvent)
    {
        // An event that no cell started must not take away the one that stands at its stale position.
        if (GetEventOnMap(pos) == gameEvent)
        {
            allEventsOnMap.Remove(pos);
        }
    }

    public void OnNextLayer(EventData? data) => ResetGameEvent(isLevelReset: false);

    public void OnNextLevel(EventData? data) => ResetGameEvent(isLevelReset: true);

    public void ResetGameEvent(bool isLevelReset)
    {
        foreach (var gameEvent in allEventsOnMap.Values)
        {
            gameEvent.ClearEvent();
        }

        allEventsOnMap.Clear();
        metOnThisFloor.Clear();
        ReturnToPool(met => met.repeatType == BaseGameEvent.RepeatType.LayerRepeat
            || (isLevelReset && met.repeatType == BaseGameEvent.RepeatType.LevelRepeat));
    }

    public List<string>? GetTriggeredEventList() => allTriggeredEvents.Count == 0 ? null : [.. allTriggeredEvents.Keys];

    public List<GameEventData> GetGameEventDatas() => [.. allEventsOnMap.Values.Select(onMap => onMap.GetGameEventData())];

    private static bool IsFollowUp(BaseGameEvent gameEvent) => gameEvent.repeatType == BaseGameEvent.RepeatType.FollowUp;

    private void LoadAllEvent()
    {
        EventManager.RegisterEvent(EventEnum.E_SwitchToNextLayer, OnNextLayer);
        EventManager.RegisterEvent(EventEnum.E_SwitchToNextLevel, OnNextLevel);
        allEvents.Clear();
        allTriggeredEvents.Clear();
        allEventsOnMap.Clear();
        metOnThisFloor.Clear();
        foreach (var gameEvent in FactoryManager.GetAllGameEventInstance())
        {
            allEvents.Add(gameEvent.GameEventCode, gameEvent);
        }
    }

    private void ReturnToPool(Func<BaseGameEvent, bool> mayReturn)
    {
        foreach (var gameEvent in allTriggeredEvents.Values.Where(mayReturn).ToList())
        {
            allEvents[gameEvent.GameEventCode] = gameEvent;
            allTriggeredEvents.Remove(gameEvent.GameEventCode);
        }
    }
}
