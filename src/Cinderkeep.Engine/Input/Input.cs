namespace Cinderkeep.Engine;

public enum Key { Space, E, G, P, Q, Backspace, Enter }

/// <summary>Something the player did, as a host reports it. Positions are screen points.</summary>
public abstract record InputEvent
{
    public sealed record Move(Vector2 Position) : InputEvent;

    public sealed record Press(Vector2 Position) : InputEvent;

    public sealed record Release(Vector2 Position) : InputEvent;

    /// <summary>Positive is away from the player.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;

    public sealed record FocusLost : InputEvent;
}

/// <summary>A widget that takes all keys while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyReceiver
{
    bool IsRunning { get; }

    void OnKey(Key key);

    void OnTyped(string text);
}

/// <summary>Queues the host's events, and tells the game what they came to in this frame.</summary>
public static class Input
{
    public const float DoubleClickTime = 0.5f;

    private static readonly Queue<InputEvent> Events = [];
    private static readonly List<Key> Keys = [];
    private static readonly List<Vector2> Touches = [];

    static Input() => Session.OnReset(() =>
    {
        Events.Clear();
        Focus = null;
    });

    /// <summary>The pointer as a screen point.</summary>
    public static Vector2 PointerPosition => Router.Position;

    public static Vector2 PointerWorld => Screen.ToWorld(PointerPosition);

    public static Vector2 PointerViewport => PointerPosition / Screen.Size;

    /// <summary>The screen points of the presses made in this frame.</summary>
    public static IReadOnlyList<Vector2> TouchesBegan => Touches;

    /// <summary>The wheel's notches in this frame.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The text field that has the keys. Any press takes them from it.</summary>
    public static IKeyReceiver? Focus
    {
        get => field is { IsRunning: true } ? field : null;
        set;
    }

    private static PointerRouter Router => Session.Get<PointerRouter>();

    public static bool WasPressed(Key key) => Keys.Contains(key);

    /// <summary>
    /// Drops the rest of a double click, for a click that puts something new under the pointer. A click elsewhere counts at once.
    /// </summary>
    public static void IgnoreRepeatClicks() => Router.IgnoreRepeatClicks();

    public static void Post(InputEvent input) => Events.Enqueue(input);

    internal static void Dispatch()
    {
        Keys.Clear();
        Touches.Clear();
        Wheel = 0;
        while (Events.TryDequeue(out var input))
        {
            Log.Guard(input, Handle);
        }

        // Things move under a still pointer too.
        Router.UpdateHover();
    }

    private static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Move move:
                Router.MoveTo(move.Position);
                break;
            case InputEvent.Press press:
                Focus = null;
                Touches.Add(press.Position);
                Router.MoveTo(press.Position);
                Router.Press();
                break;
            case InputEvent.Release release:
                Router.MoveTo(release.Position);
                Router.Release(mayClick: true);
                break;
            case InputEvent.FocusLost:
                Router.Release(mayClick: false);
                break;
            case InputEvent.Wheel wheel:
                Wheel += wheel.Notches;
                Router.Scroll(wheel.Notches);
                break;
            case InputEvent.KeyDown down when Focus is { } focus:
                focus.OnKey(down.Key);
                break;
            case InputEvent.KeyDown down:
                Keys.Add(down.Key);
                break;
            case InputEvent.Typed typed:
                Focus?.OnTyped(typed.Text);
                break;
        }
    }
}
