namespace Cinderkeep;

/// <summary>A column of keyword boxes that shrinks when two pieces and their sets bring more than the screen can hold.</summary>
public sealed class KeywordColumn : Component
{
    private readonly Pool<KeyCtrl> boxes = ResourceManager.PoolOf<KeyCtrl>("KeyCtrl");
    private readonly HashSet<string> shownKeys = [];

    public float MaxHeight { get; set; } = 980;

    /// <summary>Whether a keyword that is already on show is left out.</summary>
    public bool MergesRepeats { get; set; }

    public void AddKeys(IReadOnlyDictionary<string, string>? keys)
    {
        foreach (var (key, description) in keys?.AsEnumerable() ?? [])
        {
            if (shownKeys.Add(key) || !MergesRepeats)
            {
                boxes.Take(Node).LoadKey(key, description);
            }
        }

        Layout.Rebuild(Node);
        Node.SetScale(Node.Size.Y > MaxHeight ? MaxHeight / Node.Size.Y : 1);
    }

    public void Clear()
    {
        boxes.ReturnAll();
        shownKeys.Clear();
    }
}
