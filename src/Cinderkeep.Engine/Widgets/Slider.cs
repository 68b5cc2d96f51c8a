namespace Cinderkeep.Engine;

/// <summary>Picks a number from 0 to 1 along its node's width.</summary>
public class Slider : Control, IDragHandler
{
    /// <summary>Raised when the player moves the slider, not when <see cref="Value"/> is set.</summary>
    public event Action<float>? Changed;

    public Image? Fill { get; set; }

    public Node? Knob { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Fill?.FillAmount = field;
            Knob?.LocalPosition = Knob.LocalPosition with { X = Node.LowerLeft.X + Node.Size.X * field };
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
        {
            Value = (Node.WorldToLocal(pointer.World).X - Node.LowerLeft.X) / Node.Size.X;
            Changed?.Invoke(Value);
        }
    }

    public void OnEndDrag(PointerEvent pointer) { }
}
