namespace Cinderkeep;

/// <summary>A cell that holds an event. It can be opened again and again until the event is over.</summary>
public abstract class EventBlock : BaseBlock
{
    public BaseGameEvent? GameEvent { get; protected set; }

    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_EventBlock);

    public void StartEvent() => GameEvent?.StartEvent(RoomSeed, ClearEventBlock);

    /// <summary>Turns the cell into bare floor, once, when its event is over.</summary>
    public void ClearEventBlock()
    {
        if (GameEvent is not null)
        {
            GameEvent = null;
            LeaveMap();
            Map.AddEmptyBlock(BlockPosition, isSetSprite: false);
        }
    }

    protected abstract void LeaveMap();

    protected void Hold(Vec2Seri position, int seed, BaseGameEvent gameEvent, bool isAutoActive)
    {
        Bind(position, seed);
        GameEvent = gameEvent;
        if (isAutoActive)
        {
            StartAfterCountdown(StartEvent);
        }
    }

    protected override void OnClick() => StartEvent();
}

/// <summary>The cell of every event that has no look of its own.</summary>
public sealed class RandomEventBlock : EventBlock
{
    private Image randomEventImg = null!;

    public int MinMoveY { get; set; }

    public int MaxMoveY { get; set; }

    public void ActiveRandomEventBlock(Vec2Seri position, int seed, BaseGameEvent gameEvent, bool isAutoActive) =>
        Hold(position, seed, gameEvent, isAutoActive);

    protected override void LeaveMap() => Map.RecycleRandomEventBlock(BlockPosition);

    protected override void OnAwake() => randomEventImg = Child<Image>("Shadow/EventImg");

    protected override void OnEnable() => Bob(randomEventImg.Node, MinMoveY, MaxMoveY);
}
