/*
 * Drives the training screen in its two forms, one that adds a copy of a card and one that teaches
 * a skill. Both open the screen, click a choice, confirm, and then look at what the bag gained.
 */
namespace Cinderkeep.Tests;

public sealed class TrainingTests
{
    private const string Confirm = "TrainUI/Bg/ComfirmBtn";

    private static PlayerInventory Bag => Current.Player.PlayerInventory;

    [Theory]
    [InlineData("BC_M_0", true)]
    [InlineData("BC_O_0", false)]
    public void OnlyACardBelowItsLimitIsOfferedAndThePickGainsACopy(string card, bool isMainHand)
    {
        using var game = TestGame.OnMap();
        var decks = Current.Player.PlayerBattleInfo;
        var owned = isMainHand ? Bag.AllMainHandCards : Bag.AllSupHandCards;
        // The one copy left lies in the deck and none in the bag, so the row must count the deck
        // to read "1 / ". The new copy then goes to the bag.
        owned.Remove(card);
        (isMainHand ? decks.AllEquipedMainHandCards : decks.AllEquipedSupHandCards)[card] = 1;
        var screen = UIManager.Show<TrainUI>();
        screen.ShowTrainCard();
        game.Step();
        var row = Assert.Single(screen.allShowingTrainUICards);
        Assert.StartsWith("1 / ", row.Child<Text>("Amount").Value);

        // Without a pick, confirming must leave the screen open.
        game.Click(Confirm);
        Assert.True(game.IsShowing<TrainUI>());
        game.Click(row.Node);
        game.Click(Confirm);
        Assert.False(game.IsShowing<TrainUI>());
        Assert.Equal(1, owned[card]);
    }

    [Fact]
    public void TheSkillPickedLastIsLearntOnce()
    {
        using var game = TestGame.OnMap();
        var skills = Current.Player.AllStatisfiedConditionSkills(3)[..2];
        for (var visit = 0; visit < 2; visit++)
        {
            var screen = UIManager.Show<TrainUI>();
            screen.ShowSkillTrain(skills);
            game.Step();
            // The slots are clicked in turn, so the last one replaces the earlier pick. The second
            // visit offers the same skills and must not add a second entry.
            screen.allShowingTrainUISkillSlots.ToList().ForEach(slot => game.Click(slot.Node));
            game.Click(Confirm);
            Assert.False(game.IsShowing<TrainUI>());
        }

        Assert.Equal([skills[1]], Bag.AllSkills.Where(skills.Contains));
    }
}
