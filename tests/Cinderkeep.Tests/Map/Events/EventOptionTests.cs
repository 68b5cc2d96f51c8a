/*
 * Checks what the options of the map events pay, cost and leave behind. Meet opens an event by its
 * number, the test picks options, and Holdings compares what the player owns before and after as a
 * short text in which unchanged things are left out. The tests then check whether the event is
 * over or still waiting on its cell, and in places that the result was saved. Separate cases cover
 * impatient clicking, options that cannot be paid, the limits of health, exhausted prizes, and
 * quitting to try for a better one.
 */
using static Cinderkeep.Tests.EventSetUp;

namespace Cinderkeep.Tests;

// The knight has 20 of 50 health and 100 coins unless a test says otherwise.
public sealed class EventOptionTests
{
    /// <summary>Event, option, the follow-up it leads to (or none), and what has changed at the end.</summary>
    public static TheoryData<int, int, int?, string> Endings => new()
    {
        { 0, 0, null, "+skill" },
        { 0, 1, null, "+card" },
        { 0, 2, null, "" },
        { 1, 0, null, "+blessing" },
        { 2, 0, 3, "health+10" },
        { 2, 1, 3, "health+3 max+3 coins-1" },
        { 2, 2, 4, "health-8 coins+15" },
        { 5, 0, null, "health-5 +skill" },
        { 5, 1, null, "health+5 max+5" },
        { 5, 2, null, "health-5 +card" },
        { 6, 0, null, "coins+10 +piece +damnation" },
        { 6, 1, 7, "health+10 max+10" },
        { 6, 2, null, "" },
        { 8, 0, null, "coins-10 +piece" },
        { 8, 1, null, "coins-10 +skill" },
        { 8, 2, null, "coins-10 +card" },
        { 8, 3, null, "" },
        { 9, 0, null, "coins-50 +piece" },
        { 9, 1, null, "" },
        { 10, 0, null, "coins-30 +card" },
        { 10, 1, null, "" },
        { 11, 0, null, "health+15" },
        { 11, 1, 12, "health+30 +blessing" },
        { 13, 0, null, "" },
        { 16, 0, null, "max-25 +piece" },
        { 16, 1, 17, "health-10 +skill" },
        { 16, 2, null, "+damnation" },
        { 18, 0, null, "health+5 max+5 +damnation" },
        { 18, 1, null, "coins+40 +damnation" },
        { 19, 1, null, "coins+20 +damnation" },
        { 21, 0, null, "+piece +damnation" },
        { 21, 1, null, "" },
        { 23, 0, null, "+piece +damnation" },
        { 24, 0, 28, "coins-1" },
        { 24, 1, 25, "coins-5 +blessing" },
        { 24, 2, 26, "coins-10 +skill +blessing" },
        { 24, 3, 27, "coins-20 +piece +blessing" },
        { 24, 4, 28, "" },
        { 29, 0, null, "health+5 max+5" },
        { 29, 1, null, "+piece" },
        { 29, 2, null, "+card" },
        { 29, 3, null, "coins+20" },
        { 31, 0, null, "health+25 coins-20" },
        { 31, 1, null, "health+30 coins-50" },
        { 31, 2, null, "health+20 max+20 coins-70" },
        { 32, 0, null, "+piece" },
        { 33, 0, null, "health+30" },
        { 34, 0, null, "+card" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void OptionPaysOutOnceHoweverFastThePlayerClicksAndIsSaved(int number, int option, int? followUp, string outcome)
    {
        using var game = Meet(number);
        // Taken before the first click, because that click may already pay something out.
        var before = Holdings.Now();
        game.ClickOption(option);
        if (followUp is { } next)
        {
            game.AssertTells(next);
            // The assignment matters as much as the click: from here on option means the
            // follow-up's first button, and that is the one looked up and clicked again below.
            game.ClickOption(option = 0);
        }

        // Both points are worked out while the dialog is still open, since the clicking below goes
        // on while it closes.
        var button = TestGame.PointOf(UIManager.ForceGet<GameEventUI>()!.OptionalBtnArray[option].Node);
        var cell = TestGame.PointOf(game.Map.BlockAt(TestGame.EventCell)!.Node);
        // The condition does the clicking itself, once each time it is evaluated. The option is
        // pressed again as long as the event holds the map, and the cell beneath is pressed as
        // well, until the event lets go.
        game.RunUntil(() =>
        {
            if (RoomUI.IsAnyBlockInteractiong)
            {
                game.Click(button);
            }

            game.Click(cell);
            return !RoomUI.IsAnyBlockInteractiong;
        });
        // Gives a late effect of those clicks time to appear before the holdings are compared.
        game.Run(1);
        game.SettleEvent();

        // A second payout would show here: event 2 with option 2 would read coins+30 instead of
        // coins+15.
        Assert.Equal(outcome, Holdings.Now().Since(before));
        game.AssertBackOnMap(isEventOver: true);
        game.AssertSaved();
    }

    /// <summary>
    /// The second number is the option that leaves. Leaving changes nothing the player owns and
    /// does not end the event, so the cell must open the same event again.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 3)]
    [InlineData(11, 2)]
    [InlineData(13, 1)]
    [InlineData(19, 2)]
    [InlineData(20, 1)]
    [InlineData(22, 1)]
    [InlineData(30, 4)]
    [InlineData(31, 3)]
    [InlineData(32, 1)]
    [InlineData(33, 1)]
    [InlineData(34, 1)]
    public void LeftEventWaitsOnItsCellAndOpensAgainAtOnce(int number, int leave)
    {
        using var game = Meet(number);
        Assert.Equal("", game.Outcome(leave));
        game.AssertBackOnMap(isEventOver: false);

        // Well within the fade of the dialog that has just closed.
        game.OpenEvent();
        game.Run(1);
        game.AssertTells(number);
        // The fade of the closed dialog must not carry on into the reopened one, so it has to be
        // active and fully opaque.
        Assert.True(game.Find("GameEventUI") is { Active: true, Alpha: 1 });
    }

    /// <summary>
    /// Health may not be spent down to 0: an option costing 5 is disabled at 5 health and enabled
    /// at 6. Coins may be spent to the last one, so 30 are enough for a price of 30 and 29 are not.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 0, new[] { 0, 2, 3 })]
    [InlineData(5, 5, 0, new[] { 1, 3 })]
    [InlineData(5, 6, 0, new[] { 0, 1, 2, 3 })]
    [InlineData(8, 20, 9, new[] { 3 })]
    [InlineData(9, 20, 49, new[] { 1 })]
    [InlineData(10, 20, 29, new[] { 1 })]
    [InlineData(10, 20, 30, new[] { 0, 1 })]
    [InlineData(20, 20, 0, new[] { 1 })]
    [InlineData(22, 20, 0, new[] { 1 })]
    [InlineData(24, 20, 4, new[] { 0, 4 })]
    [InlineData(24, 20, 20, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(31, 20, 69, new[] { 0, 1, 3 })]
    public void OnlyWhatThePlayerCanAffordIsEnabled(int number, int health, int coins, int[] enabled)
    {
        using var game = Meet(number, health, coins: coins);
        Assert.Equal(enabled, game.EnabledOptions);
    }

    /// <summary>
    /// Losses stop at 1 health and gains at the maximum: 5 health loses only 4 of the usual 8, and
    /// a full knight gains nothing. Amounts taken from the maximum are halved and rounded down, so
    /// 41 heals 20 and 45 loses 22. In that last case health falls too, from 45 to the new maximum
    /// of 23.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 0 }, 9, 50, "health-8 coins+15")]
    [InlineData(2, new[] { 2, 0 }, 5, 50, "health-4 coins+15")]
    [InlineData(2, new[] { 2, 0 }, 1, 50, "coins+15")]
    [InlineData(11, new[] { 1, 0 }, 50, 50, "+blessing")]
    [InlineData(16, new[] { 0 }, 45, 45, "health-22 max-22 +piece")]
    [InlineData(16, new[] { 1, 0 }, 8, 50, "health-7 +skill")]
    [InlineData(16, new[] { 1, 0 }, 1, 50, "+skill")]
    [InlineData(31, new[] { 0 }, 1, 41, "health+20 coins-20")]
    [InlineData(33, new[] { 0 }, 50, 50, "")]
    public void HealthStaysBetweenOneAndItsMaximum(int number, int[] options, int health, int maxHealth, string outcome)
    {
        using var game = Meet(number, health, maxHealth);
        Assert.Equal(outcome, game.Outcome(options));
        game.AssertBackOnMap(isEventOver: true);
        game.AssertSaved();
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(6, "coins+10")]
    [InlineData(18, "health+5 max+5")]
    [InlineData(32, "")]
    public void EventStillEndsWhenItsGiftsAndPiecesHaveRunOut(int number, string outcome)
    {
        // The set-up empties both prize pools before any option is chosen. The outcomes then list
        // only the health and coins, with no piece, blessing or damnation.
        using var game = TestGame.AtEvent(number, setUp: at =>
        {
            Carry(at.Player.AllHaventGetEquips());
            // Each gift has to be taken for the pool to shrink; the loop ends when the draw
            // returns null.
            while (GiftManager.Instace.GetRandomPlayerGift() is { } gift)
            {
                at.Player.PlayerBattleInfo.GetGift(gift);
            }
        });
        Assert.Equal(outcome, game.Outcome(0));
        game.AssertBackOnMap(isEventOver: true);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(6, 0)]
    [InlineData(9, 0)]
    [InlineData(21, 0)]
    [InlineData(34, 0)]
    public void QuittingDoesNotRedrawThePrize(int number, int option)
    {
        using var game = Meet(number);
        GameSave.SaveGame(false);
        // Choosing an option writes the save again, so the file is copied now and put back later
        // to stand for a player who quit before choosing.
        var save = File.ReadAllBytes(game.SaveFile);
        game.ChooseOption(option);
        var firstTime = Holdings.Now();

        File.WriteAllBytes(game.SaveFile, save);
        game.QuitAndContinue();
        // Proves that the reload really took the prize away. Without this, the comparison below
        // could pass on things still held from the first choice.
        Assert.NotEmpty(firstTime.GainedSince(Holdings.Now()));
        game.OpenEvent();
        game.ChooseOption(option);
        Assert.Equal(firstTime.Things, Holdings.Now().Things);
    }
}
