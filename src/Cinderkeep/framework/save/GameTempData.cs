namespace Cinderkeep;

/// <summary>What a run keeps in memory between saves.</summary>
public static class GameTempData
{
    static GameTempData() => Session.OnReset(ClearGameTempData);

    /// <summary>The stock of the shop last left or restored. It counts only for the floor and the kind that it names.</summary>
    public static ShopData? ShopData { get; set; }

    public static void ClearGameTempData() => ShopData = null;
}
