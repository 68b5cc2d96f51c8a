namespace Cinderkeep;

/// <summary>A column of keyword boxes that shrinks when two pieces and their sets bring more than the screen can hold.</summary>
public sealed class KeywordColumn : Component
{
    private readonly Pool<KeyCtrl> allKeyCtrlPools = ResourceManager.PoolOf<KeyCtrl>("KeyCtrl");
    private readonly Dictionary<string, KeyCtrl> allShowingKeyCtrls = [];

    public float MaxHeight { get; set; } = 980;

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

        Layout.Rebuild(Node);
        Node.SetScale(Node.Size.Y > MaxHeight ? MaxHeight / Node.Size.Y : 1);
    }

    public void Clear()
    {
        allKeyCtrlPools.ReturnAll();
        allShowingKeyCtrls.Clear();
    }

    private KeyCtrl GetKeyCtrl(string key) => allShowingKeyCtrls[key] = allKeyCtrlPools.Take(Node);
}
