/*
 * Checks the bag's skill panel: dragging skills between the list and the slots, the locks, the
 * cost cards of a tapped skill, and what is cleared when the bag closes. Most tests start from
 * OnSkillPanel, which adds spare skills and opens the panel, and use Slots to read the first three
 * slots as one string. Slot order on screen and order in the player's data are separate matters,
 * so the two are compared sorted.
 */
namespace Cinderkeep.Tests;

// A new knight has three slots, with S_K_0 and S_K_2 in the first two.
public sealed class BagSkillTests
{
    private const string Panel = "BagUI/SkillPanel";

    /// <summary>
    /// An empty place between commas is an empty slot. A skill dropped on a filled slot trades
    /// places with the one there, so S_K_3 onto slot 0 puts S_K_0 first in the list. Dropped on the
    /// list's own background, a slotted skill goes to the end instead. Slot 3 is locked, and moves
    /// from slot to slot or from entry to entry are refused.
    /// </summary>
    [Theory]
    [InlineData("S_K_3", "slot 2", "S_K_0,S_K_2,S_K_3", "S_K_4")]
    [InlineData("S_K_3", "slot 0", "S_K_3,S_K_2,", "S_K_0,S_K_4")]
    [InlineData("S_K_3", "slot 3", "S_K_0,S_K_2,", "S_K_3,S_K_4")]
    [InlineData("S_K_3", "S_K_4", "S_K_0,S_K_2,", "S_K_3,S_K_4")]
    [InlineData("S_K_0", "S_K_4", "S_K_4,S_K_2,", "S_K_3,S_K_0")]
    [InlineData("S_K_0", "SkillInventoryRoot", ",S_K_2,", "S_K_3,S_K_4,S_K_0")]
    [InlineData("S_K_0", "slot 1", "S_K_0,S_K_2,", "S_K_3,S_K_4")]
    [InlineData("S_K_0", "slot 2", "S_K_0,S_K_2,", "S_K_3,S_K_4")]
    [InlineData("S_K_0", "CardRoot", "S_K_0,S_K_2,", "S_K_3,S_K_4")]
    public void ASkillMovesOnlyBetweenTheListAndAnOpenSlot(string skill, string onto, string slots, string spare)
    {
        using var game = OnSkillPanel("S_K_3", "S_K_4");
        // The last character of "slot 2" minus '0' gives the index 2. Whatever is neither a slot
        // nor a skill code is taken as a path below the panel.
        var target = onto.StartsWith("slot") ? game.SkillSlot(onto[^1] - '0').Node
            : onto.StartsWith("S_K") ? game.BagSkill(onto).Node
            : game.Find($"{Panel}/{onto}");

        game.Lift(game.BagSkill(skill).Node);
        game.DropAt(TestGame.PointOf(target));

        var listed = game.Find($"{Panel}/SkillInventoryRoot").Descendants<SkillSlotCtrl>().Where(entry => entry.IsRunning);
        Assert.Equal(slots, Slots(game));
        Assert.Equal(spare, string.Join(',', listed.Select(entry => entry.CurrentSkillCode)));
        // Except drops the blanks that empty slots leave in the string, as the player's list holds
        // only real skills.
        Assert.Equal(slots.Split(',').Except([""]).Order(), game.Player.PlayerBattleInfo.CurrentSkillList.Order());
        Assert.Equal(spare.Split(',').Order(), game.Player.PlayerInventory.AllSkills.Order());
        Assert.False(game.Find("BagUI/SkillSlot").Active);
        // A drag must not count as a tap as well, which would open the description.
        Assert.False(game.IsShowing<SkillDescriptionUI>());
    }

    /// <summary>
    /// S_K_3 first stands in slot 0, where S_K_0 was. The reopened panel fills its slots from the
    /// player's list, where the newly slotted skill is last, so it moves behind S_K_2.
    /// </summary>
    [Fact]
    public void ASlottedSkillComesLastOnReopeningAndTheHelmetSetsTheLocks()
    {
        using var game = OnSkillPanel("S_K_3");
        game.SlotSkill("S_K_3", replacing: "S_K_0");
        Assert.Equal(3, LockedSlots());

        game.CloseBag();
        game.Wear("E_Head_7");
        game.OpenBag(BagPanel.Skill);

        Assert.Equal("S_K_2,S_K_3,", Slots(game));
        Assert.Equal(0, LockedSlots());

        int LockedSlots() => Enumerable.Range(0, 6).Count(slot => game.SkillSlot(slot).Child("Locked").Active);
    }

    /// <summary>
    /// Only copies in the decks count towards the cost: with one BC_M_0 left in the main deck the
    /// second cost card is grey, although the bag holds spare ones.
    /// </summary>
    [Theory]
    [InlineData("S_K_3", 2, "BC_M_0 BC_M_0", true)]
    [InlineData("S_K_3", 1, "BC_M_0 (BC_M_0)", false)]
    [InlineData("S_K_23", 0, "(BC_M_0) BC_O_0", false)]
    public void TappingASkillShowsItsCostCardsWithTheMissingOnesGrey(string skill, int slashes, string costs, bool canCast)
    {
        using var game = TestGame.OnMap();
        game.Player.PlayerInventory.AddSkill(skill, isNew: true);
        // The main deck starts with five copies, so taking out 5 - slashes leaves exactly the
        // number named in the row.
        game.Player.PlayerBattleInfo.ReleaseMainHandCard("BC_M_0", 5 - slashes);
        game.OpenBag(BagPanel.Skill);
        var entry = game.BagSkill(skill).Node;
        Assert.True(entry.Child("NewIcon").Active);

        game.Click(entry);

        var cards = game.Find($"{Panel}/CardRoot").Descendants<SkillBagCardCtrl>()
            .Where(card => card.Child("UsualNoDesCard").Active);
        Assert.Equal(costs, string.Join(' ', cards.Select(card =>
            card.Child<ImageExtent>("UsualNoDesCard").toggleTint ? $"({card.currentCardCode})" : card.currentCardCode)));
        Assert.Equal(!canCast, entry.Child("CannotUseIcon").Active);
        Assert.Equal(!canCast, game.TextOf($"{Panel}/HintText").Contains("无法施放"));
        Assert.True(game.IsShowing<SkillDescriptionUI>());
        Assert.False(entry.Child("NewIcon").Active);
        Assert.Empty(game.Player.PlayerInventory.AllNewSkills);

        game.Click(Vector2.One);
        game.Click($"{Panel}/CardRoot/Card0");
        Assert.True(game.IsShowing<BagCardDesUI>());
    }

    [Fact]
    public void NeitherTheSelectionNorACarriedSkillOutlastsTheBag()
    {
        using var game = OnSkillPanel("S_K_3");
        var bag = game.View<BagUI>();
        game.Click(game.SkillSlot(1).Node);
        // This closes the description but keeps the skill selected, as the highlighted flame below
        // confirms.
        game.Click(Vector2.One);
        Assert.Equal(bag.skillDecoHighlight, game.Find($"{Panel}/Decoration/Flame1").Get<Image>().Sprite);
        game.Lift(game.BagSkill("S_K_3").Node);
        game.GlideTo(TestGame.PointOf(game.SkillSlot(2).Node));

        // The bag is hidden directly while the skill is held over an open slot. The release that
        // follows must not slot it.
        UIManager.Hide<BagUI>();
        UIManager.Show<RoomUI>();
        game.Release();
        game.OpenBag(BagPanel.Skill);

        Assert.Equal("S_K_0,S_K_2,", Slots(game));
        Assert.False(game.Find("BagUI/SkillSlot").Active);
        Assert.False(game.Find($"{Panel}/CurrentChooseSkill").Active);
        Assert.Equal(bag.skillDecoNormal, game.Find($"{Panel}/Decoration/Flame1").Get<Image>().Sprite);
        Assert.Equal(game.SkillSlot(1).skillSlotNormalBg, game.SkillSlot(1).Get<Image>().Sprite);
    }

    [Fact]
    public void AFlatDragScrollsTheListAndOpensNothing()
    {
        // Twelve skills, S_K_3 to S_K_14, are more than the eight that fit, so the list has room
        // to scroll.
        using var game = OnSkillPanel([.. Enumerable.Range(3, 12).Select(number => $"S_K_{number}")]);
        var start = TestGame.PointOf(game.BagSkill("S_K_6").Node);

        game.Drag(start, start + new Vector2(-60, 4));

        Assert.True(TestGame.PointOf(game.BagSkill("S_K_6").Node).X <= start.X - 59);
        Assert.False(game.IsShowing<SkillDescriptionUI>());
    }

    /// <summary>
    /// The skills must be added before the panel opens, because it is filled on opening. The caller
    /// disposes of the returned game.
    /// </summary>
    private static TestGame OnSkillPanel(params string[] spare)
    {
        var game = TestGame.OnMap();
        game.Player.PlayerInventory.AllSkills.AddRange(spare);
        game.OpenBag(BagPanel.Skill);
        return game;
    }

    private static string Slots(TestGame game) =>
        string.Join(',', Enumerable.Range(0, 3).Select(slot => game.SkillSlot(slot).CurrentSkillCode));
}
