namespace Cinderkeep.Engine;

/// <summary>Reuses widgets of one kind, oldest first. <paramref name="create"/> makes a new one under the given parent.</summary>
public sealed class Pool<T>(Func<Node, T> create) where T : Component
{
    private readonly Queue<T> idle = [];
    private readonly List<T> taken = [];
    private Vector2? restScale;

    /// <summary>The items now in use, in the order they were taken.</summary>
    public IReadOnlyList<T> Taken => taken;

    /// <summary>An active item, last under <paramref name="parent"/>, at its origin and with its template's scale.</summary>
    public T Take(Node parent)
    {
        T? item;
        while (idle.TryDequeue(out item) && item.IsDestroyed)
        {
            // It went with the node it was last shown under.
        }

        item ??= create(parent);
        var node = item.Node;
        node.SetParent(parent);
        (node.LocalPosition, node.Rotation, node.Scale) = (Vector2.Zero, 0, restScale ??= node.Scale);
        taken.Add(item);
        node.Active = true;
        return item;
    }

    /// <summary>Deactivates the item and kills its node's tweens. Returning it twice is harmless.</summary>
    public void Return(T item)
    {
        if (taken.Remove(item))
        {
            item.Node.KillTweens();
            item.Node.Active = false;
            idle.Enqueue(item);
        }
    }

    public void ReturnAll()
    {
        while (taken.Count > 0)
        {
            Return(taken[0]);
        }
    }
}
