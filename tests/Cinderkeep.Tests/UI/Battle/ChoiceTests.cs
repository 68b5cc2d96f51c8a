/*
 * Checks the windows in which cards or skills are chosen, enlarged or listed by pile. A pick takes
 * two steps: clicking an entry opens its large view, and the button there takes it. The confirm
 * button then hands the codes to a callback, which stores them in a shared field that the tests
 * inspect. The remaining tests cover windows and entries that are used a second time and must not
 * keep anything from the first.
 */
namespace Cinderkeep.Tests;

public sealed class ChoiceTests
{
    private const string PileButtons = "BattleUI/Bg/CardPanel/";

    /// <summary>
    /// Stays null until a callback runs, so null proves that nothing was handed back. xUnit creates
    /// a new instance for each case, so no result carries over.
    /// </summary>
    private List<string>? chosen;

    /// <summary>
    /// The limit is 2. Picks 0, 3, 2 drop the oldest and give back entries 3 and 2, in the order
    /// picked. Picking entry 2 twice counts once, while entries 0 and 1 share a code and still
    /// count as two.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new string[0])]
    [InlineData(new[] { 2, 2 }, new[] { "BC_M_1" })]
    [InlineData(new[] { 0, 1 }, new[] { "BC_M_0", "BC_M_0" })]
    [InlineData(new[] { 0, 3, 2 }, new[] { "BC_K_1", "BC_M_1" })]
    public void TheLatestPicksUpToTheLimitAreHandedBack(int[] picks, string[] expected)
    {
        using var game = TestGame.InBattle();
        var chooser = OfferCards(game);

        foreach (var index in picks)
        {
            game.Click(chooser.Entries[index].Node);
            game.Click("BagCardDesUI/Bg/FunctionBtn");
        }

        Assert.Equal($"留（{expected.Length}/2）", game.TextOf("ChooseCardUI/Title"));
        Assert.Equal(expected.Length, chooser.Entries.Count(entry => entry.Child("Outlight").Active));
        game.Click("ChooseCardUI/ConfirmBtn");
        Assert.Equal(expected, chosen);
        Assert.False(game.IsShowing<ChooseCardUI>());
    }

    [Fact]
    public void TheCardChooserCoversTheBattleAndEndsWithItWithoutCallingBack()
    {
        using var game = TestGame.InBattle();
        var chooser = OfferCards(game);
        // The click must hit the chooser and not the button beneath it, so the round goes on.
        game.ClickEndRound();
        Assert.True(game.Battle.IsPlayerRound);

        // Opens the large card as well, so that both windows are up when the battle ends.
        game.Click(chooser.Entries[0].Node);
        game.Monster(0).Kill();
        game.Settle();

        Assert.False(game.IsShowing<ChooseCardUI>() || game.IsShowing<BagCardDesUI>());
        Assert.Null(chosen);
    }

    [Fact]
    public void AnExactChoiceOfSkillsWaitsForItsPick()
    {
        using var game = TestGame.OnMap();
        var chooser = UIManager.Show<ChooseSkillUI>();
        // The count is 1 and the flag true demands exactly that many, where OfferCards passes
        // false and also accepts fewer.
        chooser.ShowSkillChoose("忘", ["S_K_0", "S_K_2"], 1, true, codes => chosen = codes);
        game.Step();

        game.Click(chooser.Entries[0].Node);
        // A click in the corner closes the description without picking, so confirming afterwards
        // must do nothing.
        game.Click(new Vector2(10, 10));
        game.Click("ChooseSkillUI/ComfirmBtn");
        Assert.Null(chosen);

        game.Click(chooser.Entries[1].Node);
        game.Click("SkillDescriptionUI/SkillDesPanel/Content/FunctionBtn");
        game.Click("ChooseSkillUI/ComfirmBtn");
        Assert.Equal(["S_K_2"], chosen);
    }

    [Fact]
    public void TheBigCardForgetsItsButtonAndKeywordsWhenItCloses()
    {
        using var game = TestGame.OnMap();
        var bought = false;
        var popup = UIManager.Show<BagCardDesUI>();
        int Boxes() => popup.Child("Bg/KeyRoot").Children.Count(box => box.Active);
        popup.ShowBigCard("BC_O_1", "买", () => bought = true, isInteractive: false);

        // The button is shown but not interactive: the click neither buys nor closes, and the four
        // keyword boxes stay.
        game.Click("BagCardDesUI/Bg/FunctionBtn");
        Assert.Equal((false, true, 4), (bought, popup.Node.Active, Boxes()));
        game.Click("BagCardDesUI/Bg/UsualWithDesBigCard");
        UIManager.Show<BagCardDesUI>().ShowBigCard("BC_M_0");

        Assert.Equal((false, 0), (popup.Child("Bg/FunctionBtn").Active, Boxes()));
    }

    [Fact]
    public void ThePileViewerPutsReusedEntriesInTheRightColumn()
    {
        // The health lets the monster outlive three attacks, so the battle is still on when the
        // piles are opened.
        using var game = TestGame.InBattle(hand: ["BC_M_0", "BC_M_0", "BC_M_1"], monsterHealth: 99);
        game.Play("BC_M_1");
        game.Play("BC_M_0");
        game.Play("BC_M_0");

        game.Click(PileButtons + "SupHandCardBtn");
        // Sorted because the order of the remaining pile is not checked here. The discard pile
        // below is compared in the order listed.
        Assert.Equal(["BC_K_0× 4", "BC_O_0× 6", "BC_O_1× 2"], Listed("CardRemain").Order());
        Assert.Empty(Listed("CardDiscard"));
        var confirm = game.Find("PlayerCardHeapUI/Bg/ConfirmBtn");
        // RunUntil returns the seconds that passed, so this checks that the confirm button appears
        // after about 0.8 s.
        Assert.Equal(0.8f, game.RunUntil(() => confirm.Active), 0.05f);
        game.Click(confirm);

        game.Click(PileButtons + "MainHandCardBtn");
        Assert.Equal("主手", game.TextOf("PlayerCardHeapUI/Bg/HandFlag/FlagText"));
        Assert.Equal(["BC_M_1× 1", "BC_M_0× 2"], Listed("CardDiscard"));
        game.Run(1);
        game.Click(Entries("CardDiscard").First().Node);
        Assert.Equal("破甲击", game.TextOf("BagCardDesUI/Bg/UsualWithDesBigCard/Name"));

        // Inactive entries are left out, as they belong to no pile at the moment.
        IEnumerable<CardHeapCardCtrl> Entries(string pile) =>
            game.Find($"PlayerCardHeapUI/Bg/{pile}Bg").Descendants<CardHeapCardCtrl>().Where(entry => entry.Node.Active);

        IEnumerable<string> Listed(string pile) =>
            Entries(pile).Select(entry => entry.CardCode + entry.Child<Text>("Amount").Value);
    }

    private ChooseCardUI OfferCards(TestGame game)
    {
        var chooser = UIManager.Show<ChooseCardUI>();
        chooser.ShowChooseCard("留", ["BC_M_0", "BC_M_0", "BC_M_1", "BC_K_1"], 2, false, codes => chosen = codes);
        game.Step();
        return chooser;
    }
}
