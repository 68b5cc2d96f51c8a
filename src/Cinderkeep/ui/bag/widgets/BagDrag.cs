namespace Cinderkeep;

/// <summary>What dragging a card and dragging a skill have in common.</summary>
internal static class BagDrag
{
    // The sine of about 14.5 degrees.
    private const float MinSteepness = 0.25f;

    /// <summary>Whether a drag that begins like this picks an entry up. A flatter one scrolls its list.</summary>
    public static bool IsPickUp(PointerEvent pointer) => MathF.Abs(Vector2.Normalize(pointer.Delta).Y) >= MinSteepness;
}
