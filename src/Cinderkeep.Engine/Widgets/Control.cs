namespace Cinderkeep.Engine;

/// <summary>A widget that answers the pointer, and shades its subtree to show hover, press and being disabled.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool hovered;
    private bool pressed;

    /// <summary>A control that is not interactable still swallows its clicks.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>Off for a control that must not change its look, such as a backdrop.</summary>
    public bool Shaded
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(hovered, true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(hovered, false);

    public void OnPointerEnter() => SetState(true, pressed);

    public void OnPointerExit() => SetState(false, pressed);

    protected override void OnCreate() => (Node.Graphic ?? Node.Add<HitArea>()).Blocks = true;

    protected override void OnDisable() => SetState(hovered, false);

    private void SetState(bool isHovered, bool isPressed)
    {
        (hovered, pressed) = (isHovered, isPressed);
        ShowState();
    }

    private void ShowState() => Node.Shade = (Shaded, Interactable, hovered, pressed) switch
    {
        (false, _, _, _) => Shade.None,
        (_, false, _, _) => Shade.Disabled,
        (_, _, true, true) => Shade.Pressed,
        (_, _, true, _) => Shade.Hovered,
        _ => Shade.None,
    };
}
