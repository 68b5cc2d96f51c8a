/*
 * Translates pointer input into calls on running components, remembering between calls what is
 * hovered and what was pressed. Input calls MoveTo before Press and before a release that may
 * click, because both act on the hover state that UpdateHover last found. Press fixes the press,
 * click and drag targets from that state, MoveTo feeds the drag, and Release notifies the targets
 * and clears them. Colliders are tracked apart from widgets, so one press can reach both.
 */
namespace Cinderkeep.Engine;

/// <summary>Turns the moves, presses and releases of the one pointer into calls on widgets and colliders.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 10;
    private const float DoubleClickRadius = 24;

    private readonly List<Node> hoverChain = [];
    private Node? hovered;
    private Node? hoveredCollider;
    private Node? pressed;
    private Node? pressedCollider;
    private Node? clickTarget;
    private Node? dragTarget;
    private Vector2 dragFrom;
    private bool isDown;
    private bool dragging;
    private (Vector2 At, double Until)? ignoredRepeats;

    /// <summary>Off the screen until the host reports it.</summary>
    public Vector2 Position { get; private set; } = new(-1000);

    public void MoveTo(Vector2 position)
    {
        Position = position;
        UpdateHover();
        // After a press at x = 0, a move to 6 sends nothing, and one to 12 sends begin and drag,
        // both with a delta of 12. Once dragging, the smallest movement counts, so going on to 13
        // sends a delta of 1.
        if (dragTarget is not { ActiveInHierarchy: true } target
            || Vector2.Distance(position, dragFrom) <= (dragging ? 0 : DragThreshold))
        {
            return;
        }

        var pointer = new PointerEvent(position, position - dragFrom);
        dragFrom = position;
        if (!dragging)
        {
            dragging = true;
            // A drag rules out the click, even if the pointer returns to its start.
            clickTarget = null;
            Send<IDragHandler>(target, handler => handler.OnBeginDrag(pointer));
        }

        Send<IDragHandler>(target, handler => handler.OnDrag(pointer));
    }

    public void IgnoreRepeatClicks() => ignoredRepeats = (Position, Clock.Time + Input.DoubleClickTime);

    public void Press()
    {
        // Ends a press whose release never came, before its targets are replaced.
        Release(mayClick: false);
        // Returning before isDown is set makes the matching release do nothing too. After a click
        // at time 5, a press at 5.3 within 24 points is dropped; one 30 points away counts and
        // ends the ignoring.
        if (ignoredRepeats is { } repeats && Clock.Time < repeats.Until
            && Vector2.Distance(Position, repeats.At) <= DoubleClickRadius)
        {
            return;
        }

        ignoredRepeats = null;
        (isDown, dragFrom) = (true, Position);
        pressedCollider = hoveredCollider;
        pressed = Nearest<IPressHandler>(hovered);
        clickTarget = Nearest<IClickHandler>(hovered);
        dragTarget = Nearest<IDragHandler>(hovered);
        Send<IColliderHandler>(pressedCollider, static handler => handler.OnColliderDown());
        Send<IPressHandler>(pressed, handler => handler.OnPointerDown(new PointerEvent(Position)));
    }

    public void Release(bool mayClick)
    {
        if (!isDown)
        {
            return;
        }

        isDown = false;
        var pointer = new PointerEvent(Position);
        // Chosen before the handlers run, since OnPointerUp may disable components and so change
        // what Nearest finds.
        var clicked = mayClick && clickTarget == Nearest<IClickHandler>(hovered) ? clickTarget : null;
        Send<IColliderHandler>(pressedCollider, static handler => handler.OnColliderUp());
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
        Send<IClickHandler>(clicked, handler => handler.OnPointerClick(pointer));
        Send<IDragHandler>(dragging ? dragTarget : null, handler => handler.OnEndDrag(pointer));
        (pressed, pressedCollider, clickTarget, dragTarget, dragging) = (null, null, null, null, false);
    }

    public void Scroll(float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(hovered), handler => handler.OnWheel(notches));

    public void UpdateHover()
    {
        if (BoxCollider.At(Position) is var collider && collider != hoveredCollider)
        {
            // A node hidden under the pointer still gets its exit; a destroyed one gets none.
            Send<IColliderHandler>(hoveredCollider, static handler => handler.OnColliderExit(), evenIfInactive: true);
            Send<IColliderHandler>(hoveredCollider = collider, static handler => handler.OnColliderEnter());
        }

        hovered = HitTest.Topmost(Position);
        for (var i = hoverChain.Count - 1; i >= 0; i--)
        {
            var node = hoverChain[i];
            // Going from A/B to A/C exits B and enters C, while A stays in the chain and hears
            // nothing.
            if (hovered?.IsWithin(node) != true)
            {
                hoverChain.RemoveAt(i);
                Send<IHoverHandler>(node, static handler => handler.OnPointerExit(), evenIfInactive: true);
            }
        }

        for (var node = hovered; node is not null; node = node.Parent)
        {
            if (!hoverChain.Contains(node))
            {
                hoverChain.Add(node);
                Send<IHoverHandler>(node, static handler => handler.OnPointerEnter());
            }
        }
    }

    private static Node? Nearest<T>(Node? node)
    {
        while (node is not null && !node.Components.Exists(static component => component is T && component.IsRunning))
        {
            node = node.Parent;
        }

        return node;
    }

    private static void Send<T>(Node? node, Action<T> call, bool evenIfInactive = false)
    {
        // The node's state and count are read anew at each step, because a handler may destroy the
        // node or add components.
        for (var i = 0; node is { IsDestroyed: false } && i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler && (evenIfInactive || node.Components[i].IsRunning))
            {
                Log.Guard(handler, call);
            }
        }
    }
}
