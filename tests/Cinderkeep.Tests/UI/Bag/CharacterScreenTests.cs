/*
 * Checks the screens that describe the character: the strip on the map, the detail sheet in
 * battle, the hints shown while something is pressed, and the comparison of two pieces of
 * equipment. Tests change the player directly, then read texts, pictures and active nodes. Numbers
 * reads the same six values from either sheet, Compare opens a comparison and returns its two
 * cards, and Shown leaves out inactive children, so hidden leftovers do not count.
 */
namespace Cinderkeep.Tests;

public sealed class CharacterScreenTests
{
    /// <summary>
    /// Both sheets name their children alike, which lets Numbers take either path.
    /// </summary>
    private const string Strip = "CharacterInfoUI/Bg";
    private const string Details = "PlayerDetailInfoUI/Mask/Bg";

    [Fact]
    public void TheStripFollowsThePlayerWhileItShowsAndCatchesUpWhenItReturns()
    {
        using var game = TestGame.OnMap();
        game.Wear("E_Head_3", "E_Hands_11", "E_Armor_3", "E_Shoes_3", "E_Mainhand_3", "E_Offhand_2");
        game.Player.PlayerAttr.ReduceHealth(30);
        game.Player.PlayerAttr.GainExp(40);
        Assert.Equal("6 1 7 4 5 5", Numbers(game, Strip));
        // Losing 30 of 50 health leaves 20, and 20 / 50 fills the bar to 0.4.
        Assert.Equal(("20 / 50", 0.4f), (game.TextOf($"{Strip}/HealthBar/HealthText"), Fill("HealthBar/Fill")));
        Assert.Equal(("Lv:2", 0.25f), (game.TextOf($"{Strip}/LevelText"), Fill("ExpBar")));
        Assert.Equal("E_Offhand_2", Picture("SupHand/SupHand"));

        UIManager.Hide<CharacterInfoUI>();
        // Worn while the strip is hidden, so it has to read the player again when shown. Damage
        // goes from 6 to 7 and the picture changes with it.
        game.Wear("E_Mainhand_9");
        UIManager.Show<CharacterInfoUI>();
        Assert.Equal(("7 1 7 4 5 5", "E_Mainhand_9"), (Numbers(game, Strip), Picture("MainHand/MainHand")));

        float Fill(string path) => game.Find($"{Strip}/{path}").Get<Image>().FillAmount;
        string? Picture(string path) => game.Find($"{Strip}/{path}").Get<Image>().Sprite?.Name;
    }

    [Fact]
    public void AGiftShowsOnceAndExplainsItselfWhilePressed()
    {
        using var game = TestGame.OnMap();
        game.GiveGift(BaseGift.GiftName.PowerBlessing);
        // Showing the strip a second time must not add a second icon for the same gift;
        // Assert.Single below fails if it does.
        UIManager.Hide<CharacterInfoUI>();
        UIManager.Show<CharacterInfoUI>();
        game.Step();

        game.Press(Assert.Single(Shown(game, $"{Strip}/HealthBar/GiftRoot")));
        Assert.Contains("力量", game.TextOf("MessageHintUI/NormalMessage/Bg/Content"));
        game.Release();
        Assert.False(game.IsShowing<MessageHintUI>());
    }

    [Theory]
    [InlineData("Armor", "护甲")]
    [InlineData("ApAmount", "体力")]
    [InlineData("DrawCardAmount", "抽牌")]
    [InlineData("Memory", "技能槽")]
    public void ANumberExplainsItselfWhilePressed(string stat, string term)
    {
        using var game = TestGame.OnMap();
        game.Press(game.Find($"{Strip}/{stat}"));
        Assert.StartsWith(term, game.TextOf("MessageHintUI/NormalMessage/Bg/Content"));
    }

    [Fact]
    public void AWornPieceIsDescribedUntilItIsLetGoOrTheStripHides()
    {
        using var game = TestGame.OnMap();
        game.Press(game.Find($"{Strip}/Breastplate"));
        Assert.Equal("旧棉甲", game.TextOf("EquipedMessageHintUI/EquipMessage/SingleEquipDes/TitleRoot/EquipName"));
        // The pointer leaves the piece before the release, so the description must also close when
        // let go elsewhere.
        game.GlideTo(new Vector2(900, 500));
        game.Release();
        Assert.False(game.IsShowing<EquipedMessageHintUI>());

        game.Press(game.Find($"{Strip}/SupHand"));
        Assert.Equal(["格挡"], Keywords(game, "EquipedMessageHintUI/KeyRoot"));
        // No release is sent here: hiding the strip must by itself take the description along.
        UIManager.Hide<CharacterInfoUI>();
        game.Step();
        Assert.False(game.IsShowing<EquipedMessageHintUI>());
    }

    [Fact]
    public void TheDetailsAreASnapshotOfTheBattleAndListEachSkillOnce()
    {
        using var game = TestGame.InBattle();
        game.Player.PlayerAttr.AddBlock(2);
        game.Player.PlayerAttr.AddArmor(6);
        Open();
        // Added while the sheet is open, this block must not appear in it. The second number stays
        // at 5, where a sheet that follows the player would show one more.
        game.Player.PlayerAttr.AddBlock(1);
        Assert.Equal("4 5 9 3 4 3", Numbers(game, Details));
        game.Click($"{Details}/CloseBtn");
        Assert.False(game.IsShowing<PlayerDetailInfoUI>());

        // Opening the sheet again must not append the skills to those listed before, so two
        // entries are still expected.
        Open();
        var skills = Shown(game, $"{Details}/SkillRoot");
        Assert.Equal(["S_K_0", "S_K_2"], skills.Select(skill => skill.Child<Image>("Icon").Sprite?.Name));
        game.Click(skills[1]);
        Assert.True(game.IsShowing<SkillDescriptionUI>());

        void Open()
        {
            UIManager.Show<PlayerDetailInfoUI>();
            game.Run(0.3f);
        }
    }

    [Fact]
    public void AComparisonMarksWhatIsWornOfTheSetAndExplainsEachKeywordOnce()
    {
        using var game = TestGame.OnMap();
        game.Wear("E_Shoes_15", "E_Armor_14", "E_Hands_10");
        var (worn, candidate) = Compare(game, "E_Hands_15");
        Assert.Equal((true, false), (worn.Child("EquipedHint").Active, candidate.Child("EquipedHint").Active));
        Assert.False(worn.Child("SuitList").Active);
        // Two names of the set carry the colour for pieces counted as present and one the colour
        // for a missing piece. So the first set bonus is reached and the second is not.
        Assert.Equal([SuitHandler.ContainColor, SuitHandler.ContainColor, SuitHandler.LackColor], Colors("SuitList", "Name"));
        Assert.Equal([SuitHandler.ContainColor, SuitHandler.LackColor], Colors("SuitInfoList", "Amount"));
        // The text of a bonus not reached uses LackColor_White, while its amount above uses
        // LackColor.
        Assert.Equal([SuitHandler.ContainColor, SuitHandler.LackColor_White], Colors("SuitInfoList", "Content"));
        // Two cards are described, but the keyword boxes are shared, so a repeated word must
        // appear once.
        Assert.Equal(["蓄势", "真实伤害"], Keywords(game, "EquipDesUI/BgMask/KeyRoot"));

        IEnumerable<Color> Colors(string list, string text) =>
            candidate.Child(list).Children.Where(row => row.Active).Select(row => row.Child<Text>(text).Color);
    }

    [Fact]
    public void OnlyAnEnabledButtonActsAndAReusedCardHasNone()
    {
        using var game = TestGame.OnMap();
        var bought = 0;
        // A disabled button neither runs the action nor closes the comparison. The click beside
        // the cards then closes it without buying.
        game.Click(Compare(game, "E_Head_1", () => bought++, isInteractive: false).Candidate.Child("FunctionButton/Button"));
        Assert.True(game.IsShowing<EquipDesUI>());
        game.Click(new Vector2(30, 30));
        Assert.Equal((0, false), (bought, game.IsShowing<EquipDesUI>()));

        game.Click(Compare(game, "E_Head_1", () => bought++).Candidate.Child("FunctionButton/Button"));
        Assert.Equal((1, false), (bought, game.IsShowing<EquipDesUI>()));

        // The card had a button in the comparison before. Without an action it must be hidden
        // again, or the old purchase could still be clicked.
        var (worn, candidate) = Compare(game, "E_Head_1");
        Assert.False(worn.Child("FunctionButton").Active || candidate.Child("FunctionButton").Active);
    }

    [Fact]
    public void EveryPieceComparedWithItselfFitsOnTheScreen()
    {
        using var game = TestGame.OnMap();
        // Going through the loaded data brings newly added pieces into the check without a change
        // here.
        foreach (var code in DataManager.Instance.GetAllEquipmentCardDatas().Keys)
        {
            game.Wear(code);
            // Even an empty action brings up the button, so the height is measured with it in
            // place.
            Compare(game, code, () => { });
            // Size times scale is the height as drawn, so a tall card that is scaled down may
            // still pass.
            Assert.All(Shown(game, "EquipDesUI/BgMask"), part => Assert.InRange(part.Size.Y * part.Scale.Y, 0, 1000));
            UIManager.Hide<EquipDesUI>();
        }
    }

    /// <summary>
    /// The active parts come in a fixed order, the worn piece before the candidate. Leaving out the
    /// action gives cards without a button.
    /// </summary>
    private static (Node Worn, Node Candidate) Compare(
        TestGame game, string code, Action? action = null, bool isInteractive = true)
    {
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(code, "购买", action, isInteractive);
        game.Step();
        var parts = Shown(game, "EquipDesUI/BgMask");
        return (parts[0], parts[1]);
    }

    /// <summary>
    /// Copied into a list, so the result stays the same when nodes are switched on or off later.
    /// </summary>
    private static List<Node> Shown(TestGame game, string path) => [.. game.Find(path).Children.Where(child => child.Active)];

    /// <summary>
    /// Each box reads like "word：explanation". With the markup stripped, the part before the
    /// full-width colon is the keyword.
    /// </summary>
    private static IEnumerable<string> Keywords(TestGame game, string path) =>
        Shown(game, path).Select(box => RichText.Strip(box.Child<Text>("Bg/Content").Value).Split('：')[0]);

    /// <summary>Weapon damage, block, armour, action points, cards drawn and skill slots.</summary>
    private static string Numbers(TestGame game, string sheet) => string.Join(' ', Array.ConvertAll(
        ["MainHand/Dmg", "SupHand/Block", "Armor/Amount", "ApAmount/Amount", "DrawCardAmount/Amount", "Memory/Amount"],
        path => game.TextOf($"{sheet}/{path}")));
}
