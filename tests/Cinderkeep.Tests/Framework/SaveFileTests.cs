using System.Formats.Nrbf;

namespace Cinderkeep.Tests;

public sealed class SaveFileTests
{
    private static readonly Dictionary<string, Action<GameSaveInfo>> Damages = new()
    {
        ["a floor off the route"] = save => save.currentMapLevel = 4,
        ["a missing floor"] = save => save.allLockedRoomInfo.Remove("3-2"),
        ["a small grid"] = save => save.currentRoomSeeds = new int[5, 7],
        ["a floor without an entry"] = save => Array.Clear(save.allLockedRoomInfo["2-1"].room),
        ["an unknown kind"] = save => save.allLockedRoomInfo["1-3"].room[5, 1] = 77,
        ["a cell off the grid"] = save => save.allBlockLoadHandleInfos["HandleLoad_EmptyBlock"].Add(new Vec2Seri(7, 0)),
        ["nothing opened"] = save => save.allBlockLoadHandleInfos.Remove("HandleLoad_EmptyBlock"),
        ["an operation that is no handler"] = save => Rename(save, "HandleLoad_ObstacleBlock", "RecycleRoomBlock"),
        ["a walled-up door"] = save => Rename(save, "HandleLoad_ExitBlock", "HandleLoad_ObstacleBlock"),
        ["an unknown event"] = save => save.allTriggeredEvents = ["Event_99"],
        ["an unknown card"] = save => save.PlayerSaveInfo.allEquipedMainHandCards["BC_M_77"] = 1,
        ["a billion cards"] = save => save.PlayerSaveInfo.allEquipedSupHandCards["BC_O_0"] = 1_000_000_000,
        ["an unknown skill"] = save => save.PlayerSaveInfo.allInventorySkills.Add("S_K_99"),
        ["shoes on the head"] = save => save.PlayerSaveInfo.equipedHelmet = "E_Shoes_1",
        ["a dead knight"] = save => save.PlayerSaveInfo.playerCurrentHealth = 0,
        ["endless levels"] = save => save.PlayerSaveInfo.currentExp = 2_000_000_000,
        ["unknown goods"] = save => save.shopData = new ShopData { allItemCodes = ["E_Hat_0"] },
    };

    [Fact]
    public void TheFileHasItsMembersInOrder()
    {
        using var game = TestGame.OnMap();
        GameSave.SaveGame(true);

        var run = NrbfDecoder.DecodeClassRecord(new MemoryStream(File.ReadAllBytes(game.SaveFile)));

        Assert.Equal(
            "PlayerSaveInfo currentMapLayer currentMapLevel allLockedRoomInfo currentRoomInfo currentRoomSeeds "
            + "allBlockLoadHandleInfos allGameEventsOnMap allTriggeredEvents allTriggeredEnemytHeap shopData",
            string.Join(' ', run.MemberNames));
        Assert.Equal(
            "playerOccupation playerMaxHealth playerCurrentHealth maxSpecialAttr playerLevel currentExp nextLevelExp "
            + "allEquipedMainHandCards allEquipedSupHandCards equipedHelmet equipedOrnament equipedGlove equipedShoes "
            + "equipedBreastplate equipedMainHand equipedSupHand allEquipedSkills allInventoryMainHandCards "
            + "allInventorySupHandCards allInventoryOccupationCards allInventoryEquipments allInventorySkills unlockedCards "
            + "money allGift",
            string.Join(' ', run.GetClassRecord("PlayerSaveInfo")!.MemberNames));
        Assert.Equal([7, 5], run.GetArrayRecord("currentRoomInfo")!.Lengths.ToArray());
        Assert.Null(run.GetRawValue("allTriggeredEvents"));
        Assert.Null(run.GetRawValue("shopData"));
        Assert.Equal(8, GameSave.LoadGame()!.allLockedRoomInfo.Count);
    }

    [Fact]
    public void AContinuedRunIsTheRunThatWasSaved()
    {
        using var game = RunInProgress();
        var (saved, cells) = (File.ReadAllBytes(game.SaveFile), CellsOf(game));

        game.QuitAndContinue();
        GameSave.SaveGame(true);

        var player = Current.Player;
        Assert.Equal((31, 2, 5), (player.PlayerAttr.Health, player.PlayerAttr.Level, player.PlayerAttr.CurrentExp));
        Assert.Equal(("E_Head_3", 123), (player.PlayerEquipment.Helmet!.CardCode, player.PlayerInventory.PlayerMoney));
        Assert.Equal(cells, CellsOf(game));
        Assert.Equal(["BC_P_1"], GameTempData.ShopData!.allItemCodes);
        Assert.Equivalent(Plain(saved), Plain(File.ReadAllBytes(game.SaveFile)), strict: true);

        // The stock belongs to its floor.
        game.TakeDoor();
        Assert.Null(GameSave.LoadGame()!.shopData);

        static object Plain(byte[] bytes)
        {
            var save = GameSave.Serializer.Deserialize<GameSaveInfo>(bytes);
            return new { save.PlayerSaveInfo, save.allGameEventsOnMap, save.allTriggeredEvents, save.allTriggeredEnemytHeap };
        }
    }

    [Fact]
    public void SavePointsObeyTheAutoSaveSwitchAndNeverReviveALostRun()
    {
        using var game = TestGame.OnMap();
        Game.Instance.isNeedAutoSave = false;
        Assert.Equal((false, false), (GameSave.SaveGame(true), GameSave.IsHaveSaveData));
        Assert.Equal((true, true), (GameSave.SaveGame(false), GameSave.IsHaveSaveData));

        Current.Player.Dead();
        Assert.Equal((false, false), (GameSave.SaveGame(false), GameSave.IsHaveSaveData));
    }

    [Fact]
    public void AFailedSaveKeepsThePreviousOne()
    {
        using var game = RunInProgress();
        var saved = File.ReadAllBytes(game.SaveFile);
        Current.Player.PlayerEquipment.ClearPlayerEquip();

        Assert.Throws<InvalidOperationException>(() => GameSave.SaveGame(true));

        game.ExpectProblem("Save game data failed!");
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
    }

    [Fact]
    public void ARunThatCouldNotBePlayedIsRefused()
    {
        using var game = RunInProgress();
        var saved = File.ReadAllBytes(game.SaveFile);
        Assert.All(Damages, damage =>
        {
            var save = GameSave.Serializer.Deserialize<GameSaveInfo>(saved);
            damage.Value(save);
            File.WriteAllBytes(game.SaveFile, GameSave.Serializer.Serialize(save));
            Assert.Throws<InvalidDataException>(GameSave.LoadGame);
        });
    }

    [Fact]
    public void DamagedBytesGiveTheMessageOrARunThatGoesOn()
    {
        using var game = RunInProgress();
        game.FrameTime = 1 / 20f;
        var saved = File.ReadAllBytes(game.SaveFile);
        var random = new Random(3);
        var (refused, played) = (0, 0);
        for (var i = 0; i < 300; i++)
        {
            var damaged = i % 10 == 0 ? saved[..random.Next(saved.Length)] : Mutated(saved, random);
            File.WriteAllBytes(game.SaveFile, damaged);
            game.PressKey(Key.Space);
            game.Run(1.5f);
            game.ContinueRun();
            if (game.IsShowing<SystemHintUI>())
            {
                refused++;
                game.Answer();
                game.RunUntil(game.IsShowing<GameMenuUI>);
                Assert.Equal(damaged, File.ReadAllBytes(game.SaveFile));
            }
            else
            {
                played++;
                DismissLostEvents(game);
                game.Map.ForceOpenAllRoomBlocks();
                game.TakeDoor();
                Assert.Single(game.Map.Blocks.OfType<BossBlock>());
            }
        }

        Assert.True(refused > 0 && played > 0, $"{refused} refused, {played} played");
    }

    private static TestGame RunInProgress()
    {
        var game = TestGame.OnMap(1, 2);
        var player = Current.Player;
        game.Map.ForceOpenAllRoomBlocks();
        game.Map.AddEmptyBlock(game.Map.Blocks.OfType<NormalMonsterBlock>().First().BlockPosition, isSetSprite: false);
        EnemyController.Instance.TriggeredEnemyHeap.Add("MHeap_1");
        player.PlayerAttr.Health = 31;
        player.PlayerAttr.GainExp(35);
        player.PlayerEquipment.Equip(EquipmentType.Helmet, "E_Head_3");
        player.PlayerInventory.PlayerMoney = 123;
        player.PlayerInventory.AddEquipment("E_Shoes_2", isNew: true);
        player.PlayerInventory.AddSpecialUsualCards("BC_P_3", 2);
        player.PlayerBattleInfo.GetGift(GiftManager.Instace.GetRandomDamnationGift()!);
        GameTempData.ShopData = new ShopData { currentLevel = 1, currentLayer = 2, allItemCodes = ["BC_P_1"] };
        GameSave.SaveGame(true);
        return game;
    }

    /// <summary>An event cell that has lost its record is reported, stays covered and is drawn anew.</summary>
    private static void DismissLostEvents(TestGame game)
    {
        game.Step();
        if (game.Problems.Count > 0)
        {
            game.ExpectProblem("Event do not exist in event map");
            game.Click(Stage.FindAll<UILogExample>().Single().closeBtn.Node);
        }
    }

    private static List<string> CellsOf(TestGame game) =>
        [.. game.Map.Blocks.Select(cell => $"{cell.Node.Name} {cell.RoomSeed} {(cell as EventBlock)?.GameEvent?.GameEventCode}")];

    private static byte[] Mutated(byte[] bytes, Random random)
    {
        byte[] mutated = [.. bytes];
        mutated[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return mutated;
    }

    private static void Rename(GameSaveInfo save, string handler, string newName)
    {
        save.allBlockLoadHandleInfos.Remove(handler, out var cells);
        save.allBlockLoadHandleInfos[newName] = [.. save.allBlockLoadHandleInfos.GetValueOrDefault(newName) ?? [], .. cells!];
    }
}
