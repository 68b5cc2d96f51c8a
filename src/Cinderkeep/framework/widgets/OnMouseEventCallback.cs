/*
 * Raises enter, exit, press and release as soon as the pointer callbacks arrive, and wheel, drag
 * and delayed single clicks from OnUpdate. A first click only sets isHavePreClick; a second within
 * clickInterval makes a double click, while a timeout or the pointer leaving settles it as a
 * single one. Holders are created when their property is first read, and a missing one changes the
 * flow, because Raise then returns false.
 */
namespace Cinderkeep;

public sealed class MouseEventTrigger
{
    public event Action? Event;

    public void Raise() => Event?.Invoke();
}

/// <summary>Turns the pointer and the wheel into named events, and tells a single click from a double one by waiting.</summary>
public sealed class OnMouseEventCallback : Component, IPressHandler, IClickHandler, IHoverHandler
{
    /// <summary>
    /// When set, a double click raises the click event first, and the double click event only if a
    /// click holder exists; when clear, it raises the double click event alone.
    /// </summary>
    public bool isCantainDoubleClick;
    public float clickInterval = 0.25f;

    // A kind that nobody has asked for has no holder, which matters below.
    private MouseEventTrigger? clickEventTrigger;
    private MouseEventTrigger? enterEventTrigger;
    private MouseEventTrigger? exitEventTrigger;
    private MouseEventTrigger? doubleClickEventTrigger;
    private MouseEventTrigger? wheelUpEventTrigger;
    private MouseEventTrigger? wheelDownEventTrigger;
    private MouseEventTrigger? mouseDragEventTrigger;
    private MouseEventTrigger? mouseUpEventTrigger;
    private MouseEventTrigger? mouseDownEventTrigger;
    private bool isMouseOn;
    private bool isMouseDown;
    private bool isHavePreClick;
    private float clickCounter;

    /// <summary>
    /// Reading this creates the holder, so from then on Raise returns true for clicks even if
    /// nobody subscribes.
    /// </summary>
    public MouseEventTrigger ClickEventTrigger => clickEventTrigger ??= new();

    public MouseEventTrigger EnterEventTrgger => enterEventTrigger ??= new();

    public MouseEventTrigger ExitEventTrigger => exitEventTrigger ??= new();

    public MouseEventTrigger DoubleClickEventTrigger => doubleClickEventTrigger ??= new();

    public MouseEventTrigger WheelUpEventTrigger => wheelUpEventTrigger ??= new();

    public MouseEventTrigger WheelDownEventTrigger => wheelDownEventTrigger ??= new();

    public MouseEventTrigger MouseDragEventTrigger => mouseDragEventTrigger ??= new();

    public MouseEventTrigger MouseUpEventTrigger => mouseUpEventTrigger ??= new();

    public MouseEventTrigger MouseDownEventTrigger => mouseDownEventTrigger ??= new();

    public void OnPointerEnter()
    {
        isMouseOn = true;
        Raise(enterEventTrigger);
    }

    public void OnPointerExit()
    {
        isMouseOn = false;
        Raise(exitEventTrigger);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        isMouseDown = true;
        Raise(mouseDownEventTrigger);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isMouseDown = false;
        Raise(mouseUpEventTrigger);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!isHavePreClick)
        {
            isHavePreClick = true;
        }
        else if (clickCounter <= clickInterval)
        {
            (isHavePreClick, clickCounter) = (false, 0);
            if (!isCantainDoubleClick || Raise(clickEventTrigger))
            {
                Raise(doubleClickEventTrigger);
            }
        }
    }

    // An element hidden while it is pressed never hears the release.
    protected override void OnDisable() => isMouseDown = false;

    protected override void OnUpdate()
    {
        // A wheel turn without its holder, or a held press without a drag holder, ends the frame
        // here, so the click timer stands still meanwhile.
        if (isMouseOn && !RaiseWheelAndDrag())
        {
            return;
        }

        // Leaving the element settles the wait without adding time. Otherwise, with frames of 0.1
        // and an interval of 0.25, the counter goes 0.1, 0.2, 0.3, and the third frame raises the
        // click.
        if (isHavePreClick && (!isMouseOn || (clickCounter += Clock.DeltaTime) > clickInterval))
        {
            Raise(clickEventTrigger);
            (isHavePreClick, clickCounter) = (false, 0);
        }
    }

    /// <summary>False when a needed holder is missing, which ends this frame's handling.</summary>
    private bool RaiseWheelAndDrag() =>
        (Input.Wheel == 0 || Raise(Input.Wheel > 0 ? wheelUpEventTrigger : wheelDownEventTrigger))
        && (!isMouseDown || Raise(mouseDragEventTrigger));

    private static bool Raise(MouseEventTrigger? trigger)
    {
        trigger?.Raise();
        return trigger is not null;
    }
}
