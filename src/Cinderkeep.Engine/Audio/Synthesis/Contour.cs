namespace Cinderkeep.Engine;

/// <summary>A value that glides through evenly spaced points over a sound's length: "200 900 400" rises, then falls.</summary>
internal sealed class Contour(params float[] points)
{
    public static Contour Parse(string text) => SoundElement.Split(text) is { Length: > 0 } words
        ? new([.. words.Select(SoundElement.ParseNumber)])
        : throw new FormatException("a contour needs at least one value");

    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return index + 1 < points.Length ? float.Lerp(points[index], points[index + 1], place - index) : points[^1];
    }
}
