namespace Cinderkeep;

/// <summary>Whatever stands on one cell of the map.</summary>
public abstract class BaseBlock : Control, IClickHandler
{
    /// <summary>Seconds from the click that uncovers a monster or an event to its start.</summary>
    public const float WaitBlockActivenTime = 0.8f;
    public const string RoomSpriteAssetPath = "Sprites/RoomUI";

    private readonly List<Tween> idleMotions = [];

    public Vec2Seri BlockPosition { get; private set; }

    public int RoomSeed { get; private set; }

    /// <summary>The name under which the cell is saved, and by which the map screen restores it.</summary>
    public abstract string HandleLoadActionName { get; }

    /// <summary>The map screen, which is hidden while a cell's battle ends.</summary>
    protected static RoomUI Map => UIManager.ForceGet<RoomUI>()!;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!RoomUI.IsAnyBlockInteractiong)
        {
            OnClick();
        }
    }

    public virtual void ResetBlock() { }

    /// <summary>A click while no cell is busy.</summary>
    protected abstract void OnClick();

    protected virtual void OnAwake() { }

    protected sealed override void OnCreate()
    {
        base.OnCreate();
        OnAwake();
    }

    /// <summary>Stops the look's endless motion, which starts anew when the cell shows again.</summary>
    protected sealed override void OnDisable()
    {
        base.OnDisable();
        idleMotions.ForEach(motion => motion.Kill());
        idleMotions.Clear();
    }

    protected void Bind(Vec2Seri position, int seed) => (BlockPosition, RoomSeed) = (position, seed);

    /// <summary>Locks the map and gives the player a moment to see what was uncovered.</summary>
    protected void StartAfterCountdown(Action start)
    {
        RoomUI.IsAnyBlockInteractiong = true;
        After(WaitBlockActivenTime, start);
    }

    /// <summary>The look of a piece of scenery on the current level; those of the first level have no suffix.</summary>
    protected static Sprite? LoadScenery(string name)
    {
        var level = GameManager.Instance.CurrentMapLevel;
        return ResourceManager.Instance.LoadSprite(level == 1 ? name : $"{name}_{level}", RoomSpriteAssetPath);
    }

    /// <summary>Floats a figure up and down for ever, at a pace of its own.</summary>
    protected void Bob(Node figure, float minY, float maxY)
    {
        var duration = Rng.Range(1f, 1.5f);
        figure.LocalPosition = new Vector2(0, minY);
        LoopWhileShown(new Sequence(figure)
            .Append(figure.LocalMoveYTo(maxY, duration).SetEase(Ease.InOutQuad))
            .Append(figure.LocalMoveYTo(minY, duration).SetEase(Ease.InOutQuad)));
    }

    protected void LoopWhileShown(Tween motion) => idleMotions.Add(motion.Loop());
}
