/*
 * Follows a run from floor to floor and through quitting and continuing, and checks what the save
 * file holds at each point. The tests drive GameManager directly or through TestGame, then compare
 * the live run with GameSave.
 */
namespace Cinderkeep.Tests;

public sealed class RunManagerTests
{
    /// <summary>
    /// Looked up at each use, so the tests do not hold on to an instance across QuitAndContinue.
    /// </summary>
    private static GameManager Run => GameManager.Instance;

    [Fact]
    public void TheDoorLeadsThroughNineFloorsSavingOnEachAndNoFurther()
    {
        using var game = TestGame.OnMap();
        Assert.False(GameSave.IsHaveSaveData);
        List<string> route = [];
        EventManager.RegisterEvent(EventEnum.E_SwitchToNextLayer, _ => route.Add($"{Run.CurrentMapLayer}"));
        EventManager.RegisterEvent(EventEnum.E_SwitchToNextLevel, _ => route.Add(AudioManager.Instance.MainBGMName));

        for (var i = 0; i < 9; i++)
        {
            Run.SwitchToNextRoom();
            var saved = GameSave.LoadGame()!;
            Assert.Equal((Run.CurrentMapLevel, Run.CurrentMapLayer), (saved.currentMapLevel, saved.currentMapLayer));
        }

        // Nine calls leave eight entries: two new layers in each of three levels and two changes
        // of level. The ninth call, made on the last floor, announces nothing.
        Assert.Equal(["2", "3", "探索界面_第二关", "2", "3", "探索界面_第三关", "2", "3"], route);
    }

    [Fact]
    public void WithTheAnimationOnTheNextFloorLoadsOnlyAfterIt()
    {
        using var game = TestGame.OnMap();
        Game.Instance.isShowingSwithAnim = true;

        Run.SwitchToNextRoom();
        game.RunUntil(() => UIManager.Get<RoomSwitchUI>() is not null);
        // While the switch screen is up nothing is saved yet; the save appears only with the new
        // floor.
        Assert.False(GameSave.IsHaveSaveData);

        game.RunUntil(() => GameSave.IsHaveSaveData);
        Assert.Equal(2, GameSave.LoadGame()!.currentMapLayer);
    }

    [Fact]
    public void AContinuedKnightGetsHisNumbersBackFromWhatHeWears()
    {
        using var game = TestGame.OnMap();
        game.Player.PlayerEquipment.Equip(EquipmentType.MainHandWeapon, "E_Mainhand_1");
        game.Player.PlayerAttr.GainExp(175);
        game.Player.PlayerAttr.ReduceHealth(8);
        // Taken after equipping, so that the continued knight is measured against the armed value.
        var weapon = game.Player.PlayerAttr.AtkDmg;
        Run.SwitchToNextRoom();

        game.QuitAndContinue();

        var knight = game.Player.PlayerAttr;
        // Of the 175 points, 165 went into four level-ups, which leaves 10 of the 55 needed next.
        Assert.Equal((5, 10, 55, 42), (knight.Level, knight.CurrentExp, knight.NextLevelExp, knight.Health));
        Assert.Equal((weapon, 3, 3), (knight.AtkDmg, knight.BaseArmor, knight.BaseBlock));
        Assert.Equal((3, 4), (knight.BaseApAmount, knight.DrawCardAmount));
        Assert.Equal((1, 2), (Run.CurrentMapLevel, Run.CurrentMapLayer));
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAndThePlayerToldAndSentBack()
    {
        using var game = TestGame.AtMenu();
        File.WriteAllText(game.SaveFile, "ashes");

        game.QuitAndContinue();
        game.Answer();
        game.RunUntil(() => Game.Instance.CurrentGameState is GameMenuState);

        // Neither the failed load nor the return to the menu may delete or overwrite the player's
        // file.
        Assert.Equal("ashes", File.ReadAllText(game.SaveFile));
    }
}
