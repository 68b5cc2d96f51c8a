namespace Cinderkeep;

public static class Bezier
{
    public static Vector2 GetV2Point(Vector2 start, Vector2 end, float t) => start + (end - start) * t;

    public static Vector2 GetV3Point(Vector2 point1, Vector2 point2, Vector2 point3, float t) =>
        (1 - t) * (1 - t) * point1 + (t + t) * (1 - t) * point2 + t * t * point3;

    /// <summary>Degrees, anticlockwise, from straight up to the curve's direction.</summary>
    public static float GetV3PointAngle(Vector2 point1, Vector2 point2, Vector2 point3, float t)
    {
        var direction = GetV2Point(point2, point3, t) - GetV2Point(point1, point2, t);
        return float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
    }
}

/// <summary>The parabola y = a·x² + b·x + c.</summary>
public readonly record struct SecondOrderEquation(float a, float b, float c)
{
    public float GetY(float x) => c + (b * x + x * x * a);

    public Vector2 GetPos(float x) => new(x, GetY(x));

    public override string ToString() => $"y = {a}x^2 + {b}x + {c}";
}

public static class SecondOrderFunc
{
    /// <summary>A hop from the first point, up to the height y, and down to the same level at the second point's x.</summary>
    public static SecondOrderEquation GetSecondOrderEquation(Vector2 point1, Vector2 point2, float y)
    {
        var dx = point2.X - point1.X;
        var a = (y - point1.Y) * -4 / (dx * dx);
        return new(a, a * -2 * point1.X - a * dx, a * dx * point1.X + a * point1.X * point1.X + point1.Y);
    }
}
