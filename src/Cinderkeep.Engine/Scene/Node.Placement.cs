namespace Cinderkeep.Engine;

// Everything local is in pixels, y up. Only Position is in world units.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent's rectangle that this one is fastened to.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the rectangle that is placed, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond what the anchors span.</summary>
    public Vector2 ExtraSize { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades this node and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Cuts what is below this node, and its hits, to its rectangle.</summary>
    public bool Clip { get; set; }

    /// <summary>Lets the pointer through this node and everything below it.</summary>
    public bool PassThrough { get; set; }

    public bool IgnoreLayout { get; set; }

    /// <summary>Keeps this node and everything below it still while the camera moves.</summary>
    public bool ScreenSpace { get; set; }

    /// <summary>When set, the subtree is drawn and hit as a layer of its own; higher is in front, and roots are at 0.</summary>
    public int? Order
    {
        get;
        set
        {
            field = value;
            Stage.SetLayer(this, value is not null || Parent is null);
        }
    }

    public Vector2 Size
    {
        get => ExtraSize + AnchorSpan;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>From the parent's pivot to this node's.</summary>
    public Vector2 LocalPosition
    {
        get => AnchoredPosition + AnchorPoint;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world units.</summary>
    public Vector2 Position
    {
        get => LocalToPixels.Translation / Screen.PixelsPerUnit;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value * Screen.PixelsPerUnit;
    }

    /// <summary>The middle of the rectangle in world units.</summary>
    public Vector2 Centre => LocalToWorld((Middle - Pivot) * Size);

    internal Graphic? Graphic { get; private set; }

    /// <summary>How a control wants its whole subtree shaded.</summary>
    internal Shade Shade { get; set; }

    internal Vector2 LowerLeft => -Pivot * Size;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>To pixels from the middle of the world.</summary>
    internal Matrix3x2 LocalToPixels => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToPixels;

    internal bool InScreenSpace => ScreenSpace || (Parent?.InScreenSpace ?? false);

    private Vector2 ParentSize => Parent?.Size ?? Screen.Size;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentSize * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var fromPivot = AnchorMin + (AnchorMax - AnchorMin) * Pivot - (Parent?.Pivot ?? Middle);
            return fromPivot == Vector2.Zero ? fromPivot : ParentSize * fromPivot;
        }
    }

    public void SetScale(float scale) => Scale = new Vector2(scale);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, LocalToPixels) / Screen.PixelsPerUnit;

    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToPixels, out var inverse) ? Vector2.Transform(world * Screen.PixelsPerUnit, inverse) : default;

    internal bool Contains(Vector2 local)
    {
        var size = Size;
        var point = local + Pivot * size;
        return point.X >= 0 && point.Y >= 0 && point.X <= size.X && point.Y <= size.Y;
    }
}
