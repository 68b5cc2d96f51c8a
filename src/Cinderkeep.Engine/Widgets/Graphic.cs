using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>A component that is drawn, under its node's children. A node has at most one.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether its rectangle takes the pointer. Controls turn this on for their own graphic.</summary>
    public bool Blocks { get; set; }

    internal virtual bool IsHit(Vector2 local) => Node.Contains(local);

    internal abstract void Draw(Painter painter);

    /// <summary>
    /// Adds to the digest whatever of its own decides how it is drawn, or gives false if it changes from frame to frame.
    /// The node's space, alpha and shade are already in.
    /// </summary>
    internal virtual bool AddLook(ref Look look) => false;

    /// <summary>The part of the node's own pixels, with y down, that its drawing can reach; null when it cannot be told.</summary>
    internal virtual SKRect? Reach => null;
}

/// <summary>An invisible rectangle that takes the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => Blocks = true;

    internal override void Draw(Painter painter) { }

    internal override bool AddLook(ref Look look) => true;

    internal override SKRect? Reach => SKRect.Empty;
}
