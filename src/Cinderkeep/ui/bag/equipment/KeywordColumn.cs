namespace Cinderkeep;

/// <summary>
/// A column of keyword boxes that goes on in a second column when two pieces and their sets bring more than the screen's
/// height, and shrinks only when even that is more than it can hold.
/// </summary>
public sealed class KeywordColumn : Component
{
    private readonly Pool<KeyCtrl> allKeyCtrlPools = ResourceManager.PoolOf<KeyCtrl>("KeyCtrl");
    private readonly Dictionary<string, KeyCtrl> allShowingKeyCtrls = [];

    public float MaxHeight { get; set; } = 980;

    /// <summary>The most that the columns may take across; 0 for no limit.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Whether a keyword that is already on show is left out.</summary>
    public bool MergesRepeats { get; set; }

    public void AddKeys(IReadOnlyDictionary<string, string>? keys)
    {
        foreach (var (key, description) in keys?.AsEnumerable() ?? [])
        {
            if (!MergesRepeats || !allShowingKeyCtrls.ContainsKey(key))
            {
                GetKeyCtrl(key).LoadKey(key, description);
            }
        }

        var column = Node.Get<Column>();
        column.Wrap = MaxHeight - column.Padding.Total.Y;
        Layout.Rebuild(Node);
        var room = new Vector2(MaxWidth > 0 ? MaxWidth : float.MaxValue, MaxHeight);
        var ratio = room / Vector2.Max(Node.Size, room);
        Node.SetScale(MathF.Min(ratio.X, ratio.Y));
    }

    public void Clear()
    {
        allKeyCtrlPools.ReturnAll();
        allShowingKeyCtrls.Clear();
    }

    private KeyCtrl GetKeyCtrl(string key) => allShowingKeyCtrls[key] = allKeyCtrlPools.Take(Node);
}
