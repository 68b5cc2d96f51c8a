/*
 * Plays events and their result and chooser screens through simulated clicks and checks what
 * reaches the player or the map. A test builds its own TestGame, opens an event or shows a screen
 * directly, then mixes clicks with slices of game time, because whether a click counts depends on
 * when it lands. Results are read from the holdings via ChangeBy, from texts and nodes of the
 * screen, or from the sounds played. The player and the managers are reached through statics, so
 * `using` ends one game before the next begins.
 */
using static Cinderkeep.Tests.EventSetUp;

namespace Cinderkeep.Tests;

public sealed class EventScreenTests
{
    [Fact]
    public void ClickDuringTheIntroChoosesNothing()
    {
        using var game = TestGame.OnMap();
        game.LayEvent(32);
        game.ClickCell(TestGame.EventCell);
        game.Run(0.6f);
        // Both sides of the intro's end are held: 0.6 s in, the click changes nothing, and 0.3 s
        // later the same click pays out a piece.
        Assert.Equal("", ChangeBy(() => game.ClickOption(0)));
        game.Run(0.3f);
        Assert.Equal("+piece", ChangeBy(() => game.ClickOption(0)));
    }

    [Fact]
    public void DoubleClickLeavesTheFollowUpToBeRead()
    {
        // The middle one of three options lies where the follow-up's only option comes up.
        using var game = Meet(6);
        // The point is read before the double click, since the final click must hit the same spot
        // once the follow-up has replaced the three options.
        var button = TestGame.PointOf(game.View<GameEventUI>().OptionalBtnArray[1].Node);
        game.DoubleClick(button);
        game.AssertTells(7);

        game.Run(1);
        game.Click(button);
        game.AssertBackOnMap(isEventOver: true);
    }

    [Fact]
    public void RewardCutOffByTheMenuDoesNotLockTheNextRunsMap()
    {
        using var game = Meet(1);
        game.ClickOption(0);
        // No game time runs between the choice and the return to the menu, so the reward is still
        // under way when the run ends.
        Game.Instance.ReturnToMenu();
        game.RunUntil(game.IsShowing<GameMenuUI>);
        game.Run(3);
        game.StartRun();
        game.LayEvent(32);
        game.OpenEvent();
        // This choice leaves the event unused, and AssertBackOnMap then finds no block interaction
        // still holding the map.
        game.ChooseOption(1);
        game.AssertBackOnMap(isEventOver: false);
    }

    [Fact]
    public void SeveralPiecesAreShownOneToAClick()
    {
        using var game = TestGame.OnMap();
        string[] pieces = ["E_Head_1", "E_Hands_9", "E_Armor_11"];
        BaseGameEvent.Event_GetEquipments([.. pieces]);
        // A click this early must not skip a piece: after it, the loop still begins with E_Head_1.
        game.Click("EventResultUI/Mask");
        game.Run(0.6f);
        foreach (var piece in pieces)
        {
            Assert.Equal($"{piece}_Name".LocalizeText(), game.TextOf("EventResultUI/Mask/SingleEquipDes/TitleRoot/EquipName"));
            game.Click("EventResultUI/Mask");
        }

        // A click on the shrinking card sends nothing more to the bag, and the bag may be opened before the flight lands.
        game.Click("EventResultUI/Mask");
        game.RunUntil(() => !game.IsShowing<EventResultUI>(), limit: 0.4f);
        game.Click("RoomUI/Bg/BagBtn");
        game.Run(1);
        Assert.Single(game.Sounds, "Fx_FlyLight");
    }

    [Fact]
    public void HiddenResultScreenForgetsWhatItWasShowing()
    {
        using var game = TestGame.OnMap();
        BaseGameEvent.Event_GetEquipments(["E_Head_1", "E_Head_2"]);
        // Hiding happens while the first head is on show and the second still waits. Had the
        // second survived, the single click below would not close the skill's screen.
        UIManager.Hide<EventResultUI>();
        BaseGameEvent.Event_GetSkill("S_K_9");
        Assert.False(game.Find("EventResultUI/Mask/SingleEquipDes").Active);
        game.Run(0.6f);
        game.Click("EventResultUI/Mask");
        game.Run(0.4f);
        Assert.False(game.IsShowing<EventResultUI>());
    }

    [Fact]
    public void ChooserSortsPiecesBySlotAndDropsTheOldestPick()
    {
        using var game = TestGame.OnMap();
        Carry(["E_Head_1", "E_Hands_1", "E_Mainhand_1"]);
        List<string>? chosen = null;
        UIManager.Show<ChooseEquipUI>().ShowAllEquipments("选择", 2, isMustEqualLimit: true, picks => chosen = picks);
        Assert.Equal(
            ["EquipedHelmet", "EquipedGlove", "EquipedMainHand"],
            game.View<ChooseEquipUI>().Entries.Select(entry => entry.Node.Parent!.Parent!.Name));

        game.PickPiece("E_Head_1");
        // One pick of two does not satisfy isMustEqualLimit, so the callback stays uncalled and
        // the title counts 1/2.
        game.Click("ChooseEquipUI/ComfirmBtn");
        Assert.Null(chosen);
        Assert.Equal("选择（1/2）", game.TextOf("ChooseEquipUI/Title"));

        // With a limit of 2, the third pick pushes out the first: head, hands, main hand ends as
        // hands, main hand.
        game.PickPiece("E_Hands_1");
        game.PickPiece("E_Mainhand_1");
        game.Click("ChooseEquipUI/ComfirmBtn");
        Assert.Equal(["E_Hands_1", "E_Mainhand_1"], chosen);
    }

    [Fact]
    public void TheChooserShowsEachValueBelowItsIconAndWithinItsPlate()
    {
        using var game = TestGame.OnMap();
        var dearest = Tables.Shipped.GetAllEquipmentCardDatas().MaxBy(piece => piece.Value.Price).Key;
        Carry([dearest, "E_Head_1", "E_Hands_1"]);
        UIManager.Show<ChooseEquipUI>().ShowAllEquipments("选择", 1, isMustEqualLimit: true, _ => { });
        game.Step();

        // Without this count, an empty chooser would pass, as the loop would have nothing to
        // check.
        Assert.Equal(3, game.View<ChooseEquipUI>().Entries.Count());
        foreach (var entry in game.View<ChooseEquipUI>().Entries.Select(entry => entry.Node))
        {
            var (icon, plate, price) = (entry.Child("Icon"), entry.Child("PricePlate"), entry.Child<Text>("Price"));
            Assert.False(ScreenBox.Of(icon).Overlaps(ScreenBox.Of(plate)), $"{entry.Path}: the value covers the icon");
            Assert.InRange(price.ContentSize.X, 1, plate.Size.X);
        }
    }
}
