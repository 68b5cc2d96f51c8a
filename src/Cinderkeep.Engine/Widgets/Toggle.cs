namespace Cinderkeep.Engine;

public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Raised when the player flips the toggle, not when <see cref="IsOn"/> is set.</summary>
    public event Action<bool>? Changed;

    /// <summary>The node that shows while the toggle is on.</summary>
    public Node? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Mark?.Active = value;
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Mark?.Active = IsOn;
    }
}
