/*
 * Covers the screens that follow a battle or show the knight's progress: spoils, level-up choices,
 * unlocked cards and the summary. Each test starts its own game on the map, feeds a screen
 * directly, then steps time or clicks by node path and reads back what shows. Several open the
 * same screen twice with different data, because what the first showing left behind must not
 * appear in the second.
 */
namespace Cinderkeep.Tests;

public sealed class RewardScreenTests
{
    private static PlayerInventory Bag => Current.Player.PlayerInventory;

    [Fact]
    public void TheBarFillsOnceForEachLevelAndTheNextSpoilsStartClean()
    {
        using var game = TestGame.OnMap();
        var spoils = UIManager.Show<SpoilsUI>();
        var (bar, badge) = (spoils.Child<Image>("Bg/ExpEarn/ExpBg/ExpImg"), spoils.Child("Bg/ExpEarn/LevelUpImg"));
        spoils.SetMoneyText(10, 3);
        spoils.SetExpGain(0.5f, 0.25f, 2, 60, 0);
        Assert.Equal("+13(10+3)", game.TextOf("SpoilsUI/Bg/MoneyEarn/Description"));
        Assert.Equal("+60", game.TextOf("SpoilsUI/Bg/ExpEarn/Description"));

        // The bar starts at 0.5 and has two levels to fill. The badge comes with the first, near
        // 0.6 s; at about 1.7 s the bar is nearly full again, and by 2.2 s it rests at exactly
        // 0.25.
        Assert.Equal(0.6f, game.RunUntil(() => badge.Active), 0.04f);
        game.Run(1.1f);
        Assert.InRange(bar.FillAmount, 0.9f, 1);
        game.Run(0.5f);
        Assert.Equal(0.25f, bar.FillAmount);

        // This gain is confirmed before any time passes, so its level is still unplayed when the
        // screen reopens. After two seconds the bar must stand at the new 0.4 with no badge,
        // untouched by the earlier 0.9.
        spoils.SetExpGain(0, 0.9f, 1, 60, 0);
        game.Click("SpoilsUI/Bg/ComfirmBtn");
        UIManager.Show<SpoilsUI>().SetExpGain(0.4f, 0.4f, 0, 0, 0);
        game.Run(2);
        Assert.Equal((0.4f, false), (bar.FillAmount, badge.Active));
    }

    [Fact]
    public void DroppedItemsShowTheirAmountAndOpenTheirDescriptions()
    {
        using var game = TestGame.OnMap();
        var spoils = UIManager.Show<SpoilsUI>();
        spoils.SetSpoilCardItem("BC_P_0", 2);
        spoils.SetSpoilEquipItem("E_Head_1");
        game.Step();
        Assert.Equal("×2", game.TextOf("SpoilsUI/Bg/ItemRoot/SpoilCardItem/Amount"));

        game.Click("SpoilsUI/Bg/ItemRoot/SpoilEquipItem");
        Assert.True(game.IsShowing<EquipDesUI>());
        UIManager.Hide<EquipDesUI>();
        game.Click("SpoilsUI/Bg/ItemRoot/SpoilCardItem");
        Assert.True(game.IsShowing<BagCardDesUI>());

        // An amount of one is left blank rather than shown as ×1, and an empty code hides the
        // equipment slot filled above.
        spoils.SetSpoilCardItem("BC_P_0", 1);
        spoils.SetSpoilEquipItem("");
        Assert.Equal("", game.TextOf("SpoilsUI/Bg/ItemRoot/SpoilCardItem/Amount"));
        Assert.False(game.Find("SpoilsUI/Bg/ItemRoot/SpoilEquipItem").Active);
    }

    [Fact]
    public void TwoLevelsGiveTwoChoicesAndOneSave()
    {
        using var game = TestGame.OnMap();
        UIManager.Show<LevelUpChooseSkillUI>().ShowPlayerLevelUpSkillChoose(2);
        var first = Offers(game);
        // Distinct comes before the count, so a repeated offer would bring it below three, as
        // would a skill with a level limit.
        Assert.Equal(3, first.Distinct().Count(code => DataManager.Instance.GetSkillCardAttr(code)!.LevelLimit == 0));

        game.ChooseLevelUpSkill(2);
        var second = Offers(game);
        Assert.DoesNotContain(first[2], second);
        // One choice is still owed, so nothing is saved yet. The save comes with the last choice
        // and holds both skills in the order they were picked.
        Assert.False(GameSave.IsHaveSaveData);

        game.ChooseLevelUpSkill(0);
        Assert.False(game.IsShowing<LevelUpChooseSkillUI>());
        Assert.Equal([first[2], second[0]], GameSave.LoadGame()!.PlayerSaveInfo.allInventorySkills[^2..]);
    }

    [Fact]
    public void TheLastSkillsAreOfferedFromAnyLevelAndThenTheChoicesEnd()
    {
        using var game = TestGame.OnMap();
        string[] left = [Current.Player.AllStatisfiedConditionSkills(1)[0], HighestSkill()];
        // Everything but the two skills in left goes into the bag, which leaves only those to
        // offer: one open at level 1 and one that level 3 adds over level 2.
        Current.Player.AllStatisfiedConditionSkills(3).Except(left).ToList().ForEach(code => Bag.AddSkill(code, isNew: false));

        // Five choices are asked for but only two skills remain, so the offers shrink from two to
        // one and the screen then closes and saves with three choices unused.
        UIManager.Show<LevelUpChooseSkillUI>().ShowPlayerLevelUpSkillChoose(5);
        Assert.Equal(left, Offers(game));
        game.ChooseLevelUpSkill(0);
        Assert.Equal([left[1]], Offers(game));
        game.ChooseLevelUpSkill(0);

        Assert.False(game.IsShowing<LevelUpChooseSkillUI>());
        Assert.Contains(left[1], GameSave.LoadGame()!.PlayerSaveInfo.allInventorySkills);

        // With no skill left to offer, the screen closes within the call, before any frame runs.
        UIManager.Show<LevelUpChooseSkillUI>().ShowPlayerLevelUpSkillChoose(1);
        Assert.False(game.IsShowing<LevelUpChooseSkillUI>());

        static string HighestSkill() =>
            Current.Player.AllStatisfiedConditionSkills(3).Except(Current.Player.AllStatisfiedConditionSkills(2)).First();
    }

    [Fact]
    public void UnlockedCardsCanBeConfirmedOnceTheyShowAndAreNotShownAgain()
    {
        using var game = TestGame.OnMap();
        // The empty list comes last: it must show no card from the rounds before, yet still bring
        // up the button after about 0.8 s, or the player could not leave.
        foreach (var codes in new List<string>[] { ["BC_K_2", "BC_M_3"], ["BC_O_5"], [] })
        {
            var screen = UIManager.Show<BaseCardUnlockUI>();
            screen.ShowUnlockCards(codes);
            Assert.Equal(0.8f, game.RunUntil(() => screen.Child("Bg/ConfirmBtn").Active), 0.05f);
            Assert.Equal(codes, TestGame.Showing<UnlockCardCtrl>(screen.Node).Select(card => card.CurrentCardCode));
            game.Click("BaseCardUnlockUI/Bg/ConfirmBtn");
        }
    }

    [Fact]
    public void TheSummaryShowsTheKnightOfTheMoment()
    {
        using var game = TestGame.OnMap();
        var loadout = Current.Player.PlayerBattleInfo;
        loadout.CurrentSkillList = ["S_K_0", "S_K_1", "S_K_2"];
        // This first showing fills the screen with three skills, so any slot it leaves behind
        // would fail the Single check below.
        UIManager.Show<GameSummaryUI>();
        UIManager.Hide<GameSummaryUI>();
        loadout.CurrentSkillList = ["S_K_4"];
        loadout.ReleaseMainHandCard("BC_K_1", 5);
        Current.Player.PlayerEquipment.ClearPlayerEquip();

        var summary = UIManager.Show<GameSummaryUI>();

        var rows = TestGame.Showing<Text>(summary.Child("Bg/CardPanel/MainCardRoot/Mask/Content")).Select(row => row.Value);
        Assert.Equal([$"{"BC_M_0_Name".LocalizeText()}×5", $"{"BC_M_1_Name".LocalizeText()}×2"], rows);
        Assert.Null(summary.Child<Image>("Bg/PlayerInfoPanel/Helmet/Helmet").Sprite);
        game.Step();
        game.Click(Assert.Single(TestGame.Showing<SummarySkillItemCtrl>(summary.Node)).Node);
        Assert.True(game.IsShowing<SkillDescriptionUI>());
    }

    /// <summary>
    /// The codes are copied into an array, so offers read before a choice can still be compared
    /// after the slots change.
    /// </summary>
    private static string[] Offers(TestGame game) =>
        [.. TestGame.Showing<LevelUpSkillSlotCtrl>(game.View<LevelUpChooseSkillUI>().Node).Select(slot => slot.CurrentSkillCode)];
}
