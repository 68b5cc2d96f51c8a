namespace Cinderkeep.Engine;

/// <summary>
/// A box in the world, in the node's pixels, that reports the pointer to the node's <see cref="IColliderHandler"/>.
/// </summary>
public sealed class BoxCollider : Component
{
    private static readonly List<BoxCollider> Running = [];

    static BoxCollider() => Session.OnReset(Running.Clear);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>The middle of the box in world units.</summary>
    public Vector2 Centre => Node.LocalToWorld(Offset);

    /// <summary>The box under a screen point; of several, the one whose middle is nearest.</summary>
    internal static Node? At(Vector2 screenPoint)
    {
        var (found, nearest) = ((Node?)null, float.MaxValue);
        foreach (var box in Running)
        {
            var distance = Vector2.Abs(HitTest.ToLocal(box.Node, screenPoint) - box.Offset);
            if (distance.X <= box.Size.X / 2 && distance.Y <= box.Size.Y / 2 && distance.X < nearest)
            {
                (found, nearest) = (box.Node, distance.X);
            }
        }

        return found;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
