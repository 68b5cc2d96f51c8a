using System.Globalization;

namespace Cinderkeep.Engine;

/// <summary>One line of typed text. A click gives it the keys; Enter, or a press anywhere, takes them away.</summary>
public sealed class TextField : Control, IClickHandler, IKeyReceiver
{
    private const float BlinkPeriod = 1;

    public Text Label { get; set; } = null!;

    /// <summary>Blinks behind the text while the field has the keys. It lies under a left-aligned <see cref="Label"/>.</summary>
    public Node? Caret { get; set; }

    /// <summary>Shows while the field is empty and idle.</summary>
    public Node? Placeholder { get; set; }

    public string Value
    {
        get => Label.Value;
        set => Label.Value = value;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Input.Focus = this;
        }
    }

    public void OnKey(Key key)
    {
        if (key == Key.Enter)
        {
            Input.Focus = null;
        }
        else if (key == Key.Backspace && Value != "")
        {
            Value = Value[..StringInfo.ParseCombiningCharacters(Value)[^1]];
        }
    }

    public void OnTyped(string text) => Value += text;

    protected override void OnDisable()
    {
        base.OnDisable();

        // Focus reads as none once its field has stopped; forget it too, or it would come back with the field.
        Input.Focus = Input.Focus == this ? null : Input.Focus;
    }

    protected override void OnUpdate()
    {
        var hasKeys = Input.Focus == this;
        Placeholder?.Active = !hasKeys && Value == "";
        Caret?.Active = hasKeys && Clock.Time % BlinkPeriod < BlinkPeriod / 2;
        if (hasKeys)
        {
            Caret?.AnchoredPosition = new Vector2(MathF.Min(Label.ContentSize.X, Label.Node.Size.X), 0);
        }
    }
}
