namespace Cinderkeep.Engine;

/// <summary>
/// The screen as the game sees it, whatever the window's size. Y is always up. Screen points are pixels and viewport points
/// fractions, both from the lower left corner; world points are units of 100 pixels from the middle.
/// </summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float PixelsPerUnit = 100;

    public static readonly Vector2 Size = new(Width, Height);

    public static Vector2 ToWorld(Vector2 screenPoint) => (screenPoint - Size / 2) / PixelsPerUnit;

    public static Vector2 FromWorld(Vector2 worldPoint) => worldPoint * PixelsPerUnit + Size / 2;

    public static Vector2 WorldToViewport(Vector2 worldPoint) => FromWorld(worldPoint) / Size;

    /// <summary>The screen point under a point of a window (y down) that shows the screen between black bars.</summary>
    public static Vector2 FromWindow(Vector2 windowPoint, Vector2 windowSize)
    {
        var fromMiddle = (windowPoint - windowSize / 2) / FitScale(windowSize);
        return Size / 2 + new Vector2(fromMiddle.X, -fromMiddle.Y);
    }

    internal static float FitScale(Vector2 windowSize) => MathF.Min(windowSize.X / Width, windowSize.Y / Height);
}
