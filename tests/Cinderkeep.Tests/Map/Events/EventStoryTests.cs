/*
 * Plays single events through to their outcome, with attention to what they remember between
 * visits, over a quit or on a new floor. Most tests face the event through Meet or AtEvent, choose
 * options by index and compare the change in holdings as text. Where chance matters, the test
 * scripts the roll or sets the prices that decide the odds. Events are fetched again from the
 * manager after a reload, since the loaded game must carry their state.
 */
using static Cinderkeep.Tests.EventSetUp;

namespace Cinderkeep.Tests;

// The events that do more than trade one thing for another.
public sealed class EventStoryTests
{
    /// <summary>
    /// These four pieces are what the shrine's options 0 to 3 take, one piece to an option.
    /// </summary>
    private static readonly string[] ThiefSet = ["E_Head_9", "E_Hands_9", "E_Armor_9", "E_Shoes_11"];

    /// <summary>
    /// Looks the event up at each use, so after a quit it reads the reloaded event and not one held
    /// from before.
    /// </summary>
    private static GameEvent_20 Furnace => (GameEvent_20)GameEventManager.Instace.GetEventOnMap(TestGame.EventCell)!;

    [Theory]
    [InlineData(1, 1, "0 1 2 5 6 8 21 32 34")]
    [InlineData(1, 2, "1 2 9 10 11 13 14 15 19 21 24 29 32 34")]
    [InlineData(2, 1, "1 9 10 11 13 14 15 16 18 19 21 22 31 32 34")]
    [InlineData(2, 2, "1 9 10 11 13 14 15 16 19 20 21 22 31 32 34")]
    [InlineData(3, 1, "1 9 10 13 14 15 18 21 23 31 32 34")]
    [InlineData(3, 2, "1 9 10 13 14 15 20 21 23 30 31 32 34")]
    public void EachFloorDrawsItsOwnEventsAndNoFollowUp(int level, int layer, string events)
    {
        using var game = TestGame.OnMap();
        // An event missing from 400 draws fails the test as surely as a foreign one. The code's
        // number is parsed so that 2 sorts before 10.
        var drawn = Enumerable.Range(0, 400).Select(_ => GameEventManager.Instace.GetRandomEvent(level, layer).GameEventCode);
        Assert.Equal(events, string.Join(' ', drawn.Select(code => int.Parse(code["Event_".Length..])).Distinct().Order()));
    }

    [Fact]
    public void CoinTableKeepsItsStakeOverAQuitButNotOverAFloor()
    {
        using var game = TestGame.OnMap();
        game.LayEvent(14);
        (Table().Coin, Table().RandomSeed) = (8, 77);
        GameSave.SaveGame(false);
        game.QuitAndContinue();
        var table = Table();
        Assert.Equal((8, 77), (table.Coin, table.RandomSeed));

        // The switch animation is turned off before the floor changes.
        Game.Instance.isShowingSwithAnim = false;
        GameManager.Instance.SwitchToNextRoom();
        // The local still holds the event after its floor is gone: the stake has fallen from 8
        // back to 5, while the seed stays 77.
        Assert.Equal((5, 77), (table.Coin, table.RandomSeed));

        static GameEvent_14 Table() => (GameEvent_14)GameEventManager.Instace.GetEventOnMap(TestGame.EventCell)!;
    }

    [Fact]
    public void WatchtowerUncoversTheFloor()
    {
        using var game = Meet(13);
        game.ChooseOption(0);
        Assert.DoesNotContain(game.Map.Blocks, cell => cell is RoomBlock { IsEverInteracted: false });
        Assert.Single(game.Map.Blocks.OfType<NextRoomBlock>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DevilsShortCutEndsOnItsOwnFloorAndMovesOnOnce(bool isRouteShown)
    {
        using var game = Meet(18);
        Game.Instance.isShowingSwithAnim = isRouteShown;
        var before = Holdings.Now();
        // Two clicks come with no time between them, yet the floor checked below is (1, 2), not
        // one further on.
        game.ClickOption(2);
        game.ClickOption(2);
        game.SettleEvent();
        game.WaitForMap();

        game.QuitAndContinue();
        Assert.Equal((1, 2), game.Floor);
        Assert.Equal("+damnation", Holdings.Now().Since(before));
        // One cell alone is anything but an unbroken room block, so the new floor has been entered
        // but not yet explored.
        Assert.Single(game.Map.Blocks, cell => cell is not RoomBlock { IsEverInteracted: false });
    }

    /// <summary>
    /// With a maximum of 50, a knight at 20 gains 30; at 50 nothing is gained, and Holdings leaves
    /// a zero change out of the text.
    /// </summary>
    [Theory]
    [InlineData(20, "health+30 -skill")]
    [InlineData(50, "-skill")]
    public void StatueEatsAnEquippedSkillAndHeals(int health, string outcome)
    {
        using var game = Meet(19, health);
        var skill = game.Player.PlayerBattleInfo.CurrentSkillList[0];
        game.ChooseOption(0);
        Assert.Equal(outcome, ChangeBy(() => game.ChooseSkillToForget(skill)));
        Assert.DoesNotContain(skill, game.Player.GetPlayerAllSkills());
        game.AssertSaved();
    }

    [Fact]
    public void StatueOffersNoChooserToAKnightWithoutSkills()
    {
        using var game = TestGame.AtEvent(19, setUp: at =>
        {
            at.Player.PlayerBattleInfo.CurrentSkillList.Clear();
            at.Player.PlayerInventory.AllSkills.Clear();
        });
        // Option 0, which opens the chooser, is missing once both the equipped and the owned
        // skills are cleared.
        Assert.Equal([1, 2], game.EnabledOptions);
    }

    [Fact]
    public void FurnaceGathersChanceUntilItForges()
    {
        using var game = Meet(20, bag: ["E_Head_1", "E_Head_3"]);
        // Known prices fix the odds. The first melt brings 30 / 375 = 0.08, so a roll of 0.09
        // fails; the second raises the sum to 90 / 375 = 0.24, so 0.23 forges.
        DataManager.Instance.GetEquipmentCardAttr("E_Head_1")!.Price = 30;
        DataManager.Instance.GetEquipmentCardAttr("E_Head_3")!.Price = 60;
        Assert.Equal("-piece", Melt(game, "E_Head_1", roll: 0.09f));
        game.AssertTells(35);
        Assert.Equal(30 / 375f, Furnace.AccumulateRate, 0.0001f);

        Assert.Equal("-piece +piece", Melt(game, "E_Head_3", roll: 0.23f));
        game.AssertTells(36);
        // Forging spends the gathered chance, which starts again from zero.
        Assert.Equal(0, Furnace.AccumulateRate);
        var forged = Assert.Single(game.Player.PlayerInventory.AllEquipments);
        // The forged piece must carry bit 32 in SourceLimit, the same limit by which the tests
        // below pick out the furnace's pieces.
        Assert.Equal(32, DataManager.Instance.GetEquipmentCardAttr(forged)!.SourceLimit & 32);

        // Melting the last piece with a roll of 1 forges nothing and leaves the bag empty, so just
        // the way out stays enabled.
        Assert.Equal("-piece", Melt(game, forged, roll: 1));
        Assert.Equal([1], game.EnabledOptions);
        game.ChooseOption(1);
        game.AssertSaved(isEventOver: false);
    }

    [Fact]
    public void FurnaceClosesWhenItHasForgedItsLastPiece()
    {
        // The bag holds all the pieces under limit 32 but one. Once that one is forged, melting is
        // closed although the bag is far from empty.
        using var game = TestGame.AtEvent(20, setUp: at => Carry(["E_Head_1", .. at.Player.AllStatisfiedEquips(32).Skip(1)]));
        Assert.Equal("-piece +piece", Melt(game, "E_Head_1", roll: 0));
        Assert.Equal([1], game.EnabledOptions);
    }

    /// <summary>
    /// A first roll of 0 forges at once and resets the chance; a roll of 1 fails and leaves it
    /// gathered, so both states go through the quit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FurnaceGoesOnAfterAQuitAsIfThePlayerHadStayed(float firstRoll)
    {
        Assert.Equal(MeltTwice(quitBetween: false), MeltTwice(quitBetween: true));

        (float, int, string) MeltTwice(bool quitBetween)
        {
            using var game = Meet(20, bag: ["E_Head_1", "E_Head_3"]);
            Melt(game, "E_Head_1", firstRoll);
            if (quitBetween)
            {
                game.ChooseOption(1);
                game.QuitAndContinue();
                game.OpenEvent();
            }

            // This second melt is not scripted, so its result rests on what the furnace kept;
            // chance, seed and bag must match with and without the quit.
            game.ChooseOption(0);
            game.ChoosePiece("E_Head_3");
            return (Furnace.AccumulateRate, Furnace.RandomSeed, string.Join(' ', game.Player.PlayerInventory.AllEquipments));
        }
    }

    /// <summary>
    /// The prices sit on the edges of the bands: 10 is the last for follow-up 37, 11 to 75 lead to
    /// 38, and 76 is the first for 39.
    /// </summary>
    [Theory]
    [InlineData(10, 37, "+damnation")]
    [InlineData(11, 38, "health+10")]
    [InlineData(75, 38, "health+10")]
    [InlineData(76, 39, "+piece")]
    public void AltarAnswersByPriceAndReturnsThePiece(int price, int followUp, string outcome)
    {
        using var game = Meet(22, bag: ["E_Head_1"]);
        DataManager.Instance.GetEquipmentCardAttr("E_Head_1")!.Price = price;
        game.ChooseOption(0);
        // The empty change shows that the piece is back in the bag before the follow-up is
        // answered.
        Assert.Equal("", ChangeBy(() => game.ChoosePiece("E_Head_1")));
        game.AssertTells(followUp);
        Assert.Equal(outcome, game.Outcome(0));
        game.AssertSaved();
    }

    [Theory]
    [InlineData(0, "E_Head_")]
    [InlineData(1, "E_Hands_")]
    [InlineData(2, "E_Armor_")]
    [InlineData(3, "E_Shoes_")]
    public void DollGivesAPieceForThePinsSlot(int pin, string slot)
    {
        using var game = Meet(23);
        Assert.Equal([0, 1, 2, 3], game.EnabledOptions);
        Assert.Equal("+piece +damnation", game.Outcome(pin));
        Assert.StartsWith(slot, Assert.Single(game.Player.PlayerInventory.AllEquipments));
    }

    [Fact]
    public void DollWithNothingToGiveLetsThePlayerGo()
    {
        // With all missing pieces already carried, no pin has anything to give, and the event
        // stays on the map after the player leaves.
        using var game = TestGame.AtEvent(23, setUp: at => Carry(at.Player.AllHaventGetEquips()));
        Assert.Equal([4], game.EnabledOptions);
        game.ChooseOption(4);
        game.AssertBackOnMap(isEventOver: false);
    }

    [Fact]
    public void ShrineCountsOfferingsAcrossAQuitAndRewardsTheFourth()
    {
        using var game = Meet(30, bag: ThiefSet);
        // Choosing option 0 twice counts once: two pieces go for 10 coins each, and options 0 and
        // 2 are gone on the next visit.
        Assert.Equal("coins+20 -piece -piece", game.Outcome(0, 0, 2, 4));
        game.AssertSaved(isEventOver: false);

        game.OpenEvent();
        Assert.Equal([1, 3, 4], game.EnabledOptions);
        // The two offerings from before the quit still count, so these two complete the four and
        // bring four pieces in return.
        Assert.Equal("coins+20 -piece -piece +piece +piece +piece +piece", game.Outcome(1, 3, 4));
        game.AssertSaved();
    }

    [Fact]
    public void ShrineWithAnEmptyHoardOnlyPays()
    {
        // Owning all the pieces under limit 32 leaves nothing to hand out: the offerings pay 4 x
        // 10 coins, and the event still ends.
        using var game = TestGame.AtEvent(30, setUp: at => Carry([.. ThiefSet, .. at.Player.AllStatisfiedEquips(32)]));
        Assert.Equal("coins+40 -piece -piece -piece -piece", game.Outcome(0, 1, 2, 3, 4));
        game.AssertBackOnMap(isEventOver: true);
    }

    [Fact]
    public void BeggarsBlessingIsSavedEvenIfThePlayerQuitsOnTheNextPage()
    {
        using var game = Meet(24);
        // The reload lies inside the measured action, so the lost coins and the blessing are seen
        // only if they had been saved before the next page was answered.
        Assert.Equal("coins-5 +blessing", ChangeBy(() =>
        {
            game.ClickOption(1);
            game.Run(1);
            game.QuitAndContinue();
        }));
    }

    /// <summary>
    /// The roll is scripted after the pick and right before the confirming click, so that the
    /// furnace's draw is the one to take it.
    /// </summary>
    private static string Melt(TestGame game, string piece, float roll) => ChangeBy(() =>
    {
        game.ChooseOption(0);
        game.PickPiece(piece);
        Rng.ScriptValues(roll);
        game.Click("ChooseEquipUI/ComfirmBtn");
        game.SettleEvent();
    });
}
