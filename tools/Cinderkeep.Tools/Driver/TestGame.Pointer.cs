namespace Cinderkeep.Tools;

// The scripted pointer. Points are screen points; a node stands for the middle of its rectangle.
public sealed partial class TestGame
{
    public static Vector2 PointOf(Node node) => Screen.FromWorld(node.Centre);

    public void MoveTo(Vector2 point) => Send(new InputEvent.Move(point));

    public void MoveTo(Node node) => MoveTo(PointOf(node));

    public void Press(Vector2 point) => Send(new InputEvent.Press(point));

    public void Press(Node node) => Press(PointOf(node));

    public void Release() => Send(new InputEvent.Release(Input.PointerPosition));

    /// <summary>Down and up within one frame, like a tap on a touchpad. It lands on whatever is on top there.</summary>
    public void Click(Vector2 point)
    {
        Input.Post(new InputEvent.Press(point));
        Send(new InputEvent.Release(point));
    }

    public void Click(Node node) => Click(PointOf(node));

    public void Click(string path) => Click(Find(path));

    public void DoubleClick(Vector2 point)
    {
        Click(point);
        Run(0.2f);
        Click(point);
    }

    /// <summary>Moves the pointer in a straight line over a few frames.</summary>
    public void GlideTo(Vector2 point, int frames = 4)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, point, i / (float)frames));
        }
    }

    public void Drag(Vector2 from, Vector2 onto)
    {
        Press(from);
        GlideTo(onto);
        Step();
        Release();
    }

    public void Drag(Node from, Node onto) => Drag(PointOf(from), PointOf(onto));

    public void TurnWheel(float notches) => Send(new InputEvent.Wheel(notches));

    public void PressKey(Key key) => Send(new InputEvent.KeyDown(key));

    public void Type(string text) => Send(new InputEvent.Typed(text));

    private void Send(InputEvent input)
    {
        Input.Post(input);
        Step();
    }
}
