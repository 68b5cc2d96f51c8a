namespace Cinderkeep.Tools;

/// <summary>The configuration tables, for whoever needs a row before a game has started.</summary>
public static class Tables
{
    public static DataManager Shipped { get; } = Load();

    private static DataManager Load()
    {
        var data = new DataManager();
        data.LoadData();
        return data;
    }
}
