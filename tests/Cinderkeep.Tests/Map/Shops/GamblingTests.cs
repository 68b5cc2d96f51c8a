/*
 * Plays two gambling tables, one staked in coins and one in health, through a driven copy of the
 * game. A test sets purse and health with AtTable, feeds Rng the draws it wants, plays, and then
 * compares the bag, the health and the captions. Scripted values must be in place before the draw
 * that uses them. Where no draw is scripted, the tests look at the run of luck itself, or at the
 * clicks and the save file around a play.
 */
namespace Cinderkeep.Tests;

public sealed class GamblingTests
{
    private const int ForCoins = 14;
    private const int ForHealth = 15;
    private const int NextSeed = 99;
    private const string Start = "GamblingUI/Bg/StartGambling";

    private static PlayerInventory Bag => Current.Player.PlayerInventory;

    /// <summary>
    /// The source is a bit mask that names the pool a card or piece must come from; it is 0 for
    /// prizes that have no pool. The same draw means different things at the two tables: 0.74 is a
    /// piece for coins, while 0.67 is already nothing for health.
    /// </summary>
    [Theory]
    [InlineData(ForCoins, 0.19f, "coins", 0)]
    [InlineData(ForCoins, 0.28f, "health", 0)]
    [InlineData(ForCoins, 0.38f, "card", 1)]
    [InlineData(ForCoins, 0.44f, "card", 4)]
    [InlineData(ForCoins, 0.54f, "card", 2)]
    [InlineData(ForCoins, 0.61f, "piece", 2)]
    [InlineData(ForCoins, 0.66f, "piece", 8)]
    [InlineData(ForCoins, 0.71f, "piece", 4)]
    [InlineData(ForCoins, 0.74f, "piece", 32)]
    [InlineData(ForCoins, 0.76f, "nothing", 0)]
    [InlineData(ForHealth, 0.19f, "coins", 0)]
    [InlineData(ForHealth, 0.21f, "card", 1)]
    [InlineData(ForHealth, 0.65f, "piece", 32)]
    [InlineData(ForHealth, 0.67f, "nothing", 0)]
    public void TheDrawGivesOnePrizeBeforeItIsCollected(int table, float draw, string prize, int source)
    {
        using var game = AtTable(table, coins: 100, health: 20);
        // The pools are read before the play, so they hold what the draw could choose from and not
        // what is left after the prize has joined the bag.
        var (cards, pieces) = (Current.Player.AllStatisfiedSpecialUsualCards(source), Current.Player.AllStatisfiedEquips(source));
        Rng.ScriptValues(draw);
        game.Gamble();
        Assert.Equal(prize != "nothing", game.HasWinnings);
        game.LeaveGambling();

        // The stake of 5 is taken out first: 100 coins become 95 at the coin table, and 20 health
        // becomes 15 at the other. What remains above that is the prize.
        var coinsWon = Bag.PlayerMoney - (table == ForCoins ? 95 : 100);
        var healed = game.Player.Health - (table == ForCoins ? 20 : 15);
        Assert.True(prize == "coins" ? coinsWon is >= 10 and <= 20 : coinsWon == 0);
        Assert.True(prize == "health" ? healed is >= 10 and <= 19 : healed == 0);
        Assert.Equal(prize == "card" ? 1 : 0, Bag.AllSpecialUsualCards.Values.Sum());
        Assert.Equal(prize == "piece" ? 1 : 0, Bag.AllEquipments.Count);
        Assert.Empty(Bag.AllSpecialUsualCards.Keys.Except(cards).Concat(Bag.AllEquipments.Except(pieces)));
    }

    /// <summary>
    /// The coin stake rises by one a play: 11 - 5 - 6 leaves 0, and the caption asks for 7. The
    /// health stake stays at 5 and may not take the last point, so 15 ends at 5 and the table
    /// closes although 5 is exactly the stake.
    /// </summary>
    [Theory]
    [InlineData(ForCoins, 11, 50, "占卜一次（-7G）", 0, 50)]
    [InlineData(ForHealth, 0, 11, "占卜一次（-5HP）", 0, 1)]
    [InlineData(ForHealth, 0, 15, "占卜一次（-5HP）", 0, 5)]
    public void TheTableClosesWhenTheStakeCannotBePaid(
        int table, int coins, int health, string caption, int coinsLeft, int healthLeft)
    {
        using var game = AtTable(table, coins, health);
        Rng.ScriptValues(0.9f, 0.9f);
        game.Gamble();
        game.Gamble();
        Assert.False(game.CanGamble);
        game.Gamble();
        Assert.Equal((coinsLeft, healthLeft, caption), (Bag.PlayerMoney, game.Player.Health, game.TextOf(Start + "/Text")));
    }

    [Fact]
    public void FastClicksPayOnceWinOnceAndCannotLeaveMidPlay()
    {
        using var game = AtTable(ForCoins, coins: 100, health: 50);
        Rng.ScriptValues(0.1f);
        // The second number is the amount won, so the purse must end at 100 - 5 + 17 = 112 however
        // many clicks arrive.
        Rng.ScriptInts(NextSeed, 17);
        for (var i = 0; i < 40; i++)
        {
            game.Click(Start);
            game.LeaveGambling();
        }

        game.WaitForGamble();
        // The label still shows the purse after the stake alone; the 17 coins appear on it once
        // the winnings are collected.
        Assert.Equal("95G", game.TextOf("GamblingUI/Bg/CoinRemain"));
        game.Click("GamblingUI/Bg/ResultImg");
        game.CollectWinnings();
        Assert.Equal((112, "112G"), (Bag.PlayerMoney, game.TextOf("GamblingUI/Bg/CoinRemain")));

        RoomUI.IsAnyBlockInteractiong = true;
        game.LeaveGambling();
        Assert.False(RoomUI.IsAnyBlockInteractiong);
    }

    [Fact]
    public void AnItemIsShownWhenClickedAndPocketedSilentlyByTheNextPlay()
    {
        using var game = AtTable(ForCoins, coins: 100, health: 50);
        Rng.ScriptValues(0.3f);
        game.Gamble();
        game.Click(Start);
        // The second play is already under way here, and its draw has yet to be made.
        Rng.ScriptValues(0.6f);
        game.WaitForGamble();
        Assert.False(game.IsShowing<EventResultUI>());

        game.CollectWinnings();
        var name = FactoryManager.GetEquipmentCard(Bag.AllEquipments.Single())!.CardName;
        Assert.Equal(name, game.TextOf("EventResultUI/Mask/SingleEquipDes/TitleRoot/EquipName"));
        game.SettleEvent();
        Assert.False(game.HasWinnings);
        Assert.Equal(1, Bag.AllSpecialUsualCards.Values.Sum());
    }

    [Fact]
    public void WithEveryPieceOwnedTheDrawIsRepeated()
    {
        using var game = TestGame.AtEvent(ForCoins, _ =>
            Current.Player.AllStatisfiedEquips(~0).ForEach(code => Bag.AddEquipment(code, isNew: false)));
        // 0.6 and 0.74 both ask for a piece, and none is left to give. The draw is made again
        // until 0.3 yields a card.
        Rng.ScriptValues(0.6f, 0.74f, 0.3f);
        game.Gamble();
        Assert.Single(Bag.AllSpecialUsualCards);
    }

    [Theory]
    [InlineData(ForCoins)]
    [InlineData(ForHealth)]
    public void NeitherCollectingNorReloadingChangesTheRunOfLuck(int table)
    {
        // Nothing is scripted, so equal histories mean that the luck and the rising stake both
        // survive collecting, leaving and a reload. All five plays can be paid: 5 + 6 + 7 + 8 + 9
        // = 35 of 100 coins, or 25 of 40 health.
        var straightThrough = Play(_ => { });
        var interrupted = Play(game =>
        {
            game.CollectWinnings();
            game.SettleEvent();
            game.LeaveGambling();
            game.QuitAndContinue();
            game.OpenEvent();
        });
        Assert.Equal(straightThrough, interrupted);

        List<string> Play(Action<TestGame> between)
        {
            using var game = AtTable(table, coins: 100, health: 40);
            List<string> history = [];
            for (var i = 0; i < 5; i++)
            {
                game.Gamble();
                between(game);
                var items = string.Join(' ', Bag.AllEquipments.Concat(Bag.AllSpecialUsualCards.Keys));
                history.Add($"{Bag.PlayerMoney} {game.Player.Health} {game.TextOf(Start + "/Text")} {items}");
            }

            return history;
        }
    }

    [Fact]
    public void ADoubleClickOnTheCellStakesNothing()
    {
        using var game = TestGame.OnMap();
        game.LayEvent(ForHealth);
        var (cell, health) = (game.Map.BlockAt(TestGame.EventCell)!.Node, game.Player.Health);
        game.OpenEvent();
        var playButton = game.Find(Start).Centre;
        game.LeaveGambling();

        // The cell is moved under the spot where the play button will open, so the second half of
        // the double click lands on the button.
        cell.Position += playButton - cell.Centre;
        game.DoubleClick(TestGame.PointOf(cell));
        Assert.True(game.CanGamble);
        Assert.Equal(health, game.Player.Health);
    }

    [Fact]
    public void LeavingWithoutAPlaySavesNothing()
    {
        using var game = TestGame.AtEvent(ForHealth);
        game.LeaveGambling();
        Assert.False(File.Exists(game.SaveFile));
    }

    /// <summary>
    /// Health is brought down by the difference and not set: from 50, a wish for 20 is a loss of
    /// 30.
    /// </summary>
    private static TestGame AtTable(int table, int coins, int health) => TestGame.AtEvent(table, game =>
    {
        Bag.PlayerMoney = coins;
        Current.Player.PlayerAttr.ReduceHealth(game.Player.Health - health);
    });
}
