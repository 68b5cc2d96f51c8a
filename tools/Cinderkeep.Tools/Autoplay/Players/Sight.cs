namespace Cinderkeep.Tools;

/// <summary>What a player sees: which screen is in front, and what the pointer can reach on it.</summary>
internal static class Sight
{
    /// <summary>Where to try a widget, as fractions of its rectangle. A neighbour may cover its middle.</summary>
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.12f, 0.6f), new(0.88f, 0.4f), new(0.5f, 0.12f), new(0.5f, 0.88f), new(0.02f, 0.02f)];

    /// <summary>The screen that takes a click in the middle; where none does, the one that fills the stage.</summary>
    public static UIView? FrontScreen =>
        Nearest<UIView>(HitTest.Topmost(Screen.Size / 2)) is { } screen and not CharacterInfoUI
            ? screen
            : UIManager.Instance.ShowingViews.LastOrDefault(view => view is GameMenuUI or BattleUI or RoomUI or BagUI);

    /// <summary>A point at which a click lands on the widget, if there is one.</summary>
    public static Vector2? Reach(Node widget)
    {
        foreach (var part in widget.Subtree().Where(node => node.TryGet<Graphic>() is { IsRunning: true, Blocks: true }))
        {
            foreach (var spot in Spots)
            {
                var point = Screen.FromWorld(part.LocalToWorld((spot - part.Pivot) * part.Size));
                if (point == Vector2.Clamp(point, Vector2.Zero, Screen.Size)
                    && (Nearest<IClickHandler>(HitTest.Topmost(point)) as Component)?.Node == widget)
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>The widgets of a class that are showing below a node and are not greyed out.</summary>
    public static IEnumerable<T> Offered<T>(Node root) where T : class =>
        root.Descendants<T>().Where(widget => widget is Component { IsRunning: true } and not Control { Interactable: false });

    public static T? Nearest<T>(Node? node) where T : class => node is null ? null : node.TryGet<T>() ?? Nearest<T>(node.Parent);
}
