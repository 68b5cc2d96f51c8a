namespace Cinderkeep.Engine;

public enum Align { Center, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight }

/// <summary>The axes along which a node takes the size of its content.</summary>
[Flags]
public enum Fit { None = 0, Width = 1, Height = 2, Both = Width | Height }

public static class AlignExtensions
{
    /// <summary>The point as fractions of a rectangle, from its lower left corner.</summary>
    public static Vector2 Fraction(this Align align) => new(
        align switch
        {
            Align.Left or Align.TopLeft or Align.BottomLeft => 0,
            Align.Right or Align.TopRight or Align.BottomRight => 1,
            _ => 0.5f,
        },
        align switch
        {
            Align.Bottom or Align.BottomLeft or Align.BottomRight => 0,
            Align.Top or Align.TopLeft or Align.TopRight => 1,
            _ => 0.5f,
        });

    internal static void FitTo(this Node node, Fit fit, Vector2 content) => node.Size = new Vector2(
        (fit & Fit.Width) != 0 ? content.X : node.Size.X,
        (fit & Fit.Height) != 0 ? content.Y : node.Size.Y);
}
