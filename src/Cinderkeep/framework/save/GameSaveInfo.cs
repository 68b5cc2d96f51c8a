namespace Cinderkeep;

// The names and the order of these fields are the file format, misspellings included.

/// <summary>A run as it is written to the save file.</summary>
public sealed class GameSaveInfo
{
    public required PlayerSaveInfo PlayerSaveInfo;
    public int currentMapLayer;
    public int currentMapLevel;
    public required OrderedDictionary<string, RoomInfo> allLockedRoomInfo;
    public required int[,] currentRoomInfo;
    public required int[,] currentRoomSeeds;
    public required OrderedDictionary<string, List<Vec2Seri>> allBlockLoadHandleInfos;
    public required List<GameEventData> allGameEventsOnMap;
    public List<string>? allTriggeredEvents;
    public required HashSet<string> allTriggeredEnemytHeap;
    public ShopData? shopData;
}

/// <summary>The player's part of the save. What equipment decides, such as damage and armour, is not stored.</summary>
public sealed class PlayerSaveInfo
{
    public PlayerOccupation playerOccupation;
    public int playerMaxHealth;
    public int playerCurrentHealth;

    /// <summary>Faith.</summary>
    public int maxSpecialAttr;
    public int playerLevel;
    public int currentExp;
    public int nextLevelExp;
    public required OrderedDictionary<string, int> allEquipedMainHandCards;
    public required OrderedDictionary<string, int> allEquipedSupHandCards;
    public required string equipedHelmet;
    public required string equipedOrnament;
    public required string equipedGlove;
    public required string equipedShoes;
    public required string equipedBreastplate;
    public required string equipedMainHand;
    public required string equipedSupHand;
    public required List<string> allEquipedSkills;
    public required OrderedDictionary<string, int> allInventoryMainHandCards;
    public required OrderedDictionary<string, int> allInventorySupHandCards;

    /// <summary>The special cards, which either hand can play.</summary>
    public required OrderedDictionary<string, int> allInventoryOccupationCards;
    public required List<string> allInventoryEquipments;
    public required List<string> allInventorySkills;
    public required List<string> unlockedCards;
    public int money;
    public required List<int> allGift;
}
