/*
 * Holds the generated floors of a run under keys such as "2-3" for level and layer. GenerateRoom
 * fills the store in route order, or LoadRoom replaces it with a given one, and GetRoomInfo hands
 * each floor out once.
 */
namespace Cinderkeep;

/// <summary>The floors of the run that the player has not entered yet.</summary>
public sealed class RoomManager
{
    public const int LevelAmount = 3;
    public const int BossLayer = 3;

    private OrderedDictionary<string, RoomInfo> allRoomInfo = [];

    public static RoomManager Instance => Session.Get<RoomManager>();

    /// <summary>The nine floors in the order they are crossed.</summary>
    public static IEnumerable<(int Level, int Layer)> Route =>
        from level in Enumerable.Range(1, LevelAmount)
        from layer in Enumerable.Range(1, BossLayer)
        select (level, layer);

    public OrderedDictionary<string, RoomInfo> AllRoomInfo => allRoomInfo;

    public static string KeyOf(int level, int layer) => $"{level}-{layer}";

    public void GenerateRoom()
    {
        if (Game.Instance.isTest && !Game.Instance.isRandomSeed)
        {
            // Must come before the first floor, as the floors draw from the random numbers one
            // after another.
            Rng.Seed(Game.Instance.RandomSeed);
        }

        foreach (var (level, layer) in Route)
        {
            allRoomInfo[KeyOf(level, layer)] =
                layer == BossLayer ? RoomGenerator.GenerateBossRoom() : RoomGenerator.GenerateNormalRoom();
        }
    }

    /// <summary>Takes a floor out of the store.</summary>
    public RoomInfo? GetRoomInfo(int level, int layer)
    {
        // A second request for the same floor finds nothing: it is logged, and the caller gets
        // null.
        if (!allRoomInfo.Remove(KeyOf(level, layer), out var floor))
        {
            QVDebugger.LogError("Can not get room info from RoomManager : " + KeyOf(level, layer));
        }

        return floor;
    }

    /// <summary>
    /// The given dictionary becomes the store itself, so GetRoomInfo removes floors from the
    /// caller's object too.
    /// </summary>
    public void LoadRoom(OrderedDictionary<string, RoomInfo> floors) => allRoomInfo = floors;
}
