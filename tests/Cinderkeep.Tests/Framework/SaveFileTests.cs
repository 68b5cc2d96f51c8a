/*
 * Checks the save file of a run: its layout, that continuing restores the run, when saving is
 * allowed, and what happens when writing or reading fails. Tests start from a new map or from
 * RunInProgress, which SaveTorture supplies along with the random damage and the killed saves. A
 * good save is often kept as bytes and compared afterwards, since a failed save must leave the old
 * file as it was. Damages lists runs that are readable as data but must still be refused.
 */
using System.Formats.Nrbf;
using static Cinderkeep.Tools.SaveTorture;

namespace Cinderkeep.Tests;

public sealed class SaveFileTests
{
    /// <summary>
    /// Each entry makes one edit to a good save, and the result must still be writable, so that the
    /// refusal comes from loading. The map grid is 7 by 5: a 5 by 7 array has as many cells but the
    /// wrong shape, and cell (7, 0) lies just past the last index, 6.
    /// </summary>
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

        // Decoded without GameSaveInfo, so the test sees the names and order in the file itself
        // and not what the serializer makes of them.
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
        // Members without a value are still written, as nulls.
        Assert.Null(run.GetRawValue("allTriggeredEvents"));
        Assert.Null(run.GetRawValue("shopData"));
        // On the first of nine floors the other eight are still locked.
        Assert.Equal(8, GameSave.LoadGame()!.allLockedRoomInfo.Count);
    }

    [Fact]
    public void AContinuedRunIsTheRunThatWasSaved()
    {
        using var game = RunInProgress();
        // Both are taken before quitting, because the second save overwrites the file.
        var (saved, cells) = (File.ReadAllBytes(game.SaveFile), CellsOf(game));

        game.QuitAndContinue();
        GameSave.SaveGame(true);

        var player = Current.Player;
        Assert.Equal((31, 2, 5), (player.PlayerAttr.Health, player.PlayerAttr.Level, player.PlayerAttr.CurrentExp));
        Assert.Equal(("E_Head_3", 123), (player.PlayerEquipment.Helmet!.CardCode, player.PlayerInventory.PlayerMoney));
        Assert.Equal(cells, CellsOf(game));
        Assert.Equal(["BC_P_1"], GameTempData.ShopData!.allItemCodes);
        // The run is saved again after continuing, and both files must agree in the knight and the
        // events. The cells were compared above through CellsOf.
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
        // The elements of a tuple are evaluated from left to right, so IsHaveSaveData is read
        // after the attempt to save. With the switch off, SaveGame(true) declines, while
        // SaveGame(false) below saves regardless.
        Assert.Equal((false, false), (GameSave.SaveGame(true), GameSave.IsHaveSaveData));
        Assert.Equal((true, true), (GameSave.SaveGame(false), GameSave.IsHaveSaveData));

        Current.Player.Dead();
        // Death removes the save that was just written, and even a save that ignores the switch
        // cannot bring it back.
        Assert.Equal((false, false), (GameSave.SaveGame(false), GameSave.IsHaveSaveData));
    }

    [Fact]
    public void AFailedSaveKeepsThePreviousOne()
    {
        using var game = RunInProgress();
        var saved = File.ReadAllBytes(game.SaveFile);
        // Leaves the knight in a state that the serializer refuses to write.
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
        // Assert.All tries every entry and reports all that fail, not just the first.
        Assert.All(Damages, damage =>
        {
            // Read afresh from the good bytes each time, so that damages do not add up and one
            // cannot hide another.
            var save = GameSave.Serializer.Deserialize<GameSaveInfo>(saved);
            damage.Value(save);
            File.WriteAllBytes(game.SaveFile, GameSave.Serializer.Serialize(save));
            Assert.Throws<InvalidDataException>(GameSave.LoadGame);
        });
    }

    [Fact]
    public void DamagedBytesGiveTheMessageOrARunThatGoesOn()
    {
        var (refused, played) = ContinueDamagedSaves(300);
        // Both outcomes must occur among the 300 tries; otherwise one of the two paths would have
        // gone untested.
        Assert.True(refused > 0 && played > 0, $"{refused} refused, {played} played");
    }

    [Fact]
    public void AKillWhileSavingLeavesTheOldStateOrTheNew() => Assert.Null(Record.Exception(() => KillWhileSaving(5)));

    [Fact]
    public void ADiskThatRefusesTheSaveKeepsTheOldOneShowsTheErrorAndPlayGoesOn()
    {
        using var game = RunInProgress();
        var saved = File.ReadAllBytes(game.SaveFile);
        Game.Instance.isShowingSwithAnim = true;

        // A folder in the temporary file's place refuses even a user whom permissions do not bind.
        Directory.CreateDirectory(game.SaveFile + ".tmp");
        game.TakeDoor();

        game.ExpectProblem("Save game data failed!");
        // The player sees the error, yet the knight has reached the next floor. Only the file
        // stays at the earlier state.
        Assert.True(Stage.FindAll<UILogExample>().Single().panel.Active);
        Assert.Equal((1, 3), game.Floor);
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
    }

    /// <summary>
    /// Turns each cell into text, so that two maps can be compared by value after the cells
    /// themselves were rebuilt. Cells without an event end in a blank.
    /// </summary>
    private static List<string> CellsOf(TestGame game) =>
        [.. game.Map.Blocks.Select(cell => $"{cell.Node.Name} {cell.RoomSeed} {(cell as EventBlock)?.GameEvent?.GameEventCode}")];

    /// <summary>
    /// Moves the cells of one handler to another name, adding them to those already there. The
    /// handler must be present in the save: spreading a missing list throws, so a damage that does
    /// nothing cannot go unnoticed.
    /// </summary>
    private static void Rename(GameSaveInfo save, string handler, string newName)
    {
        save.allBlockLoadHandleInfos.Remove(handler, out var cells);
        save.allBlockLoadHandleInfos[newName] = [.. save.allBlockLoadHandleInfos.GetValueOrDefault(newName) ?? [], .. cells!];
    }
}
