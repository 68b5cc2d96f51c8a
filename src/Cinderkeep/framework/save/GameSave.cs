namespace Cinderkeep;

/// <summary>The one save file, which holds the one run.</summary>
public static class GameSave
{
    public const string SaveName = "QVGData.dat";

    internal static readonly NrbfSerializer Serializer = new(
        typeof(GameSaveInfo), typeof(PlayerSaveInfo), typeof(RoomInfo), typeof(Vec2Seri), typeof(ShopData), typeof(GameEventData),
        typeof(GameEventSeedData), typeof(GameEvent14Data), typeof(GameEvent20Data), typeof(GameEvent30Data));

    public static bool IsHaveSaveData => File.Exists(SavePath);

    internal static string SavePath => Path.Combine(Stage.Host.DataFolder, SaveName);

    /// <summary>Writes the run. A failure leaves the previous save as it was.</summary>
    /// <param name="isNeedCheckGameValue">True at the game's own save points, which obey the auto-save switch.</param>
    public static bool SaveGame(bool isNeedCheckGameValue)
    {
        // A lost run has had its file deleted; whatever ends after the death must not bring it back.
        if ((isNeedCheckGameValue && !Game.Instance.isNeedAutoSave) || Current.Player.IsDead)
        {
            return false;
        }

        try
        {
            AtomicFile.Write(SavePath, Serializer.Serialize(GatherRun()));
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure);
            Log.Error("Save game data failed!");

            // A full or read-only disk is the player's to mend; the run must not hang at its save point meanwhile.
            if (IsDiskFailure(failure))
            {
                return false;
            }

            throw;
        }

        Log.Info("Save game data success !");
        return true;
    }

    /// <summary>The saved run, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or holds a run that could not be played.</exception>
    public static GameSaveInfo? LoadGame()
    {
        if (!IsHaveSaveData)
        {
            return null;
        }

        try
        {
            var save = Serializer.Deserialize<GameSaveInfo>(File.ReadAllBytes(SavePath));
            SaveCheck.Verify(save);
            return save;
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure.Message);
            throw;
        }
    }

    public static void DeleteOldSaveData()
    {
        try
        {
            if (IsHaveSaveData)
            {
                File.Delete(SavePath);
            }
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Exception(failure);
        }
    }

    private static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static GameSaveInfo GatherRun()
    {
        var run = GameManager.Instance;
        var map = UIManager.ForceGet<RoomUI>() ?? throw new InvalidOperationException("No floor has been entered yet.");
        return new GameSaveInfo
        {
            PlayerSaveInfo = GatherPlayer(run.Player),
            currentMapLayer = run.CurrentMapLayer,
            currentMapLevel = run.CurrentMapLevel,
            allLockedRoomInfo = RoomManager.Instance.AllRoomInfo,
            currentRoomInfo = map.CurrentRoomInfo.room,
            currentRoomSeeds = map.CurrentRoomInfo.seeds,
            allTriggeredEvents = GameEventManager.Instace.GetTriggeredEventList(),
            allGameEventsOnMap = GameEventManager.Instace.GetGameEventDatas(),
            allTriggeredEnemytHeap = EnemyController.Instance.TriggeredEnemyHeap,
            allBlockLoadHandleInfos = map.GetAllBlockLoadHandleInfos(),
            shopData = UIManager.ForceGet<ShopUI>()?.GetShopData()
                ?? UIManager.ForceGet<CardShopUI>()?.GetShopData()
                ?? KeptStock(run),
        };
    }

    /// <summary>The stock of a continued run whose shop has not been entered again.</summary>
    private static ShopData? KeptStock(GameManager run) =>
        GameTempData.ShopData is { } kept && kept.currentLevel == run.CurrentMapLevel && kept.currentLayer == run.CurrentMapLayer
            ? kept
            : null;

    private static PlayerSaveInfo GatherPlayer(Player player)
    {
        var (attr, loadout, bag) = (player.PlayerAttr, player.PlayerBattleInfo, player.PlayerInventory);
        return new PlayerSaveInfo
        {
            playerOccupation = player.PlayerOccupation,
            playerLevel = attr.Level,
            currentExp = attr.CurrentExp,
            nextLevelExp = attr.NextLevelExp,
            playerMaxHealth = attr.MaxHealth,
            playerCurrentHealth = attr.Health,
            maxSpecialAttr = attr.Faith,
            allEquipedMainHandCards = loadout.AllEquipedMainHandCards,
            allEquipedSupHandCards = loadout.AllEquipedSupHandCards,
            equipedHelmet = Worn(EquipmentType.Helmet),
            equipedOrnament = Worn(EquipmentType.Ornament),
            equipedGlove = Worn(EquipmentType.Glove),
            equipedShoes = Worn(EquipmentType.Shoes),
            equipedBreastplate = Worn(EquipmentType.Breastplate),
            equipedMainHand = Worn(EquipmentType.MainHandWeapon),
            equipedSupHand = Worn(EquipmentType.SupHandWeapon),
            allEquipedSkills = loadout.CurrentSkillList,
            allInventoryMainHandCards = bag.AllMainHandCards,
            allInventorySupHandCards = bag.AllSupHandCards,
            allInventoryOccupationCards = bag.AllSpecialUsualCards,
            allInventoryEquipments = bag.AllEquipments,
            allInventorySkills = bag.AllSkills,
            money = bag.PlayerMoney,
            unlockedCards = bag.UnlockedCards,
            allGift = loadout.GetGiftList(),
        };

        string Worn(EquipmentType slot) =>
            player.PlayerEquipment[slot]?.CardCode ?? throw new InvalidOperationException($"The {slot} slot is empty.");
    }
}
