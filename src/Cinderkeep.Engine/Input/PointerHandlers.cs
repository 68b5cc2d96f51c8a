namespace Cinderkeep.Engine;

/// <summary>The pointer's screen point, and how far it moved since the last event of a drag.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default)
{
    public Vector2 World => Screen.ToWorld(Position);
}

/// <summary>The release goes to whoever got the press, wherever it happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Reaches the node under the pointer and all its ancestors.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Hears the pointer on its node's <see cref="BoxCollider"/>, whatever widgets lie over it.</summary>
public interface IColliderHandler
{
    void OnColliderEnter();

    void OnColliderExit();

    void OnColliderDown();

    void OnColliderUp();
}
