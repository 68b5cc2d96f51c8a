namespace Cinderkeep;

/// <summary>The pooled keyword boxes of one screen.</summary>
public sealed class KeywordBoxes
{
    private readonly Pool<KeyCtrl> allKeyCtrlPool = ResourceManager.PoolOf<KeyCtrl>("KeyCtrl");

    /// <summary>Adds a box for each keyword after those already shown, and stacks the column at once.</summary>
    public void Add(IReadOnlyDictionary<string, string>? keywords, Node column)
    {
        foreach (var (name, des) in keywords?.AsEnumerable() ?? [])
        {
            Add(name, des, column);
        }

        Layout.Rebuild(column);
    }

    public KeyCtrl Add(string name, string des, Node parent)
    {
        var box = GetKeyCtrl(parent);
        box.LoadKey(name, des);
        return box;
    }

    public void Clear() => allKeyCtrlPool.ReturnAll();

    private KeyCtrl GetKeyCtrl(Node parent) => allKeyCtrlPool.Take(parent);
}
