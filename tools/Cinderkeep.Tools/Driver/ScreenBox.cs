namespace Cinderkeep.Tools;

/// <summary>The rectangle that a node covers, in screen pixels with y up. Rotation is left out.</summary>
public readonly record struct ScreenBox(Vector2 Low, Vector2 High)
{
    public static ScreenBox Of(Node node)
    {
        var (a, b) = (Corner(node, Vector2.Zero), Corner(node, Vector2.One));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>How far the box keeps from the nearest edge of the screen; below 0 when it reaches past one.</summary>
    public float Margin => MathF.Min(MathF.Min(Low.X, Low.Y), MathF.Min(Screen.Width - High.X, Screen.Height - High.Y));

    public bool Overlaps(ScreenBox other) =>
        Low.X < other.High.X && other.Low.X < High.X && Low.Y < other.High.Y && other.Low.Y < High.Y;

    private static Vector2 Corner(Node node, Vector2 corner) =>
        Screen.FromWorld(node.LocalToWorld((corner - node.Pivot) * node.Size));
}
