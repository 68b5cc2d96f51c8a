/*
 * Walks the node trees from front to back to find the graphics under a screen point. Layers are
 * tried from last to first, and within a node its children, last first, come before its own
 * graphic. Both public methods share this search: without a list it returns the first hit and
 * unwinds, while with a list it records each hit and returns null, so that the walk goes on.
 */
namespace Cinderkeep.Engine;

/// <summary>Finds the widgets that take the pointer at a screen point.</summary>
public static class HitTest
{
    public static Node? Topmost(Vector2 screenPoint) => Search(screenPoint, null);

    /// <summary>All of them, from front to back.</summary>
    public static List<Node> All(Vector2 screenPoint)
    {
        var hits = new List<Node>();
        Search(screenPoint, hits);
        return hits;
    }

    internal static Vector2 ToLocal(Node node, Vector2 screenPoint)
    {
        // A node scaled to nothing has no inverse; the resulting NaN lies inside no rectangle.
        Matrix3x2.Invert(node.LocalToPixels * Camera.ViewOf(node), out var inverse);
        return Vector2.Transform(screenPoint - Screen.Size / 2, inverse);
    }

    private static Node? Search(Vector2 screenPoint, List<Node>? hits)
    {
        var layers = Stage.SortedLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            // The walk starts at the layer itself, so a PassThrough on one of its ancestors has to
            // be looked for here.
            if (layers[i] is { ActiveInHierarchy: true } layer && !LetsPointerThrough(layer)
                && Search(layer, ToLocal(layer, screenPoint), hits) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? Search(Node node, Vector2 local, List<Node>? hits)
    {
        // Rules out the whole subtree: a child that reaches beyond a clipping node takes no
        // pointer there.
        if (node.PassThrough || (node.Clip && !node.Contains(local)))
        {
            return null;
        }

        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.Order is null && (child.ChildList.Count > 0 || child.Graphic is { Blocks: true })
                && Search(child, FromParent(child, local), hits) is { } hit)
            {
                return hit;
            }
        }

        if (node.Graphic is not { Blocks: true, Enabled: true } graphic || !graphic.IsHit(local))
        {
            return null;
        }

        hits?.Add(node);
        return hits is null ? node : null;
    }

    private static bool LetsPointerThrough(Node? node) =>
        node is not null && (node.PassThrough || LetsPointerThrough(node.Parent));

    private static Vector2 FromParent(Node node, Vector2 point)
    {
        // Undoes the node's move, then its turn, then its scale. With position (10, 0), rotation
        // 90 and scale 2, the point (10, 4) becomes (0, 4), then (4, 0), then (2, 0).
        point -= node.LocalPosition;
        if (node.Rotation != 0)
        {
            point = Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(-node.Rotation)));
        }

        return point / node.Scale;
    }
}
