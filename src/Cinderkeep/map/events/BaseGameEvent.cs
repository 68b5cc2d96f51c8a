namespace Cinderkeep;

/// <summary>An encounter on the map. The event manager makes one object of each class for a run.</summary>
public abstract partial class BaseGameEvent
{
    public const string GameEventAssetPath = "Sprites/GameEvent";
    public const string Stage1_1 = "1_1";
    public const string Stage1_2 = "1_2";
    public const string Stage1_3 = "1_3";
    public const string Stage2_1 = "2_1";
    public const string Stage2_2 = "2_2";
    public const string Stage2_3 = "2_3";
    public const string Stage3_1 = "3_1";
    public const string Stage3_2 = "3_2";
    public const string Stage3_3 = "3_3";

    public enum RepeatType
    {
        /// <summary>Once in a run.</summary>
        NoRepeat,

        /// <summary>May come again on the next floor.</summary>
        LayerRepeat,

        /// <summary>May come again on the next level.</summary>
        LevelRepeat,

        /// <summary>Never drawn; another event starts it.</summary>
        FollowUp,
    }

    public abstract string GameEventCode { get; }

    public abstract RepeatType repeatType { get; }

    /// <summary>The template of the cell that shows the event.</summary>
    public virtual string GameEventPrefab => nameof(RandomEventBlock);

    /// <summary>What the cell that started the event wants done when it is over.</summary>
    protected Action? eventOverAction { get; set; }

    protected Vec2Seri eventBlockPosition { get; private set; }

    /// <summary>Opens the event. The seed makes it offer the same things each time its cell is clicked.</summary>
    public virtual void StartEvent(int randomSeed, Action? overAction)
    {
        Rng.Seed(randomSeed);
        eventOverAction = overAction;
        AudioManager.Instance.PlaySound(SoundStatic.TriggerEventSoundName);
        OnStartEvent();
    }

    /// <summary>Finishes the event: its cell turns into bare floor and the run is saved.</summary>
    public void EventOver()
    {
        OnEventOver();
        var overAction = eventOverAction;
        eventOverAction = null;
        overAction?.Invoke();
        GameEventManager.Instace.OnEventOver(eventBlockPosition, this);
        GameSave.SaveGame(true);
    }

    public void SetBlockPosition(Vec2Seri pos) => eventBlockPosition = pos;

    /// <summary>The event was still on its floor when the player left.</summary>
    public virtual void ClearEvent() { }

    public virtual void InitEventByData(GameEventData data) { }

    /// <summary>Whether the event may be drawn at a stage such as "2_1".</summary>
    public abstract bool IsCanTrigger(string mapLayer);

    public virtual GameEventData GetGameEventData() => Stamp(new GameEventData());

    /// <summary>Fills and opens the event's screen.</summary>
    protected abstract void OnStartEvent();

    protected virtual void OnEventOver() { }

    /// <summary>Writes the event's cell and code into its saved record.</summary>
    protected T Stamp<T>(T data) where T : GameEventData
    {
        (data.x, data.y, data.eventCode) = (eventBlockPosition.x, eventBlockPosition.y, GameEventCode);
        return data;
    }
}
