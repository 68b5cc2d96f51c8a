/*
 * Plays battles through TestGame and checks what the battle screen and the windows around it then
 * show. A test sets up hands, skills, buffs or monsters with InBattle, acts by pointer or by
 * calling the player, lets time pass with Step, Run or Settle, and reads nodes back by path. The
 * waiting matters, because many values are animated and hold their final state only after some
 * frames. The first two tests instead compare whole frames with the same frames drawn piece by
 * piece.
 */
namespace Cinderkeep.Tests;

public sealed class BattleScreenTests
{
    /// <summary>
    /// Paths handed to Find and TextOf start at the window's name. The trailing slash lets a node
    /// name be appended directly.
    /// </summary>
    private const string Panel = "BattleUI/Bg/PlayerInfo/";
    private const string SkillPanel = "SkillDescriptionUI/SkillDesPanel/Content/Bg/";

    [Fact]
    public void TheBattleDrawnFromWhatItKeepsLooksAsDrawnPieceByPiece()
    {
        // The hands and the knight's panel are kept as pictures over the backdrop, and hide it, while the monsters breathe.
        using var game = TestGame.InBattle();
        var frame = DrawingTests.AssertPlayedFramesLookAsDrawnPieceByPiece(game);
        // Equal frames alone would not prove that a kept picture was used, so the count must be
        // above zero.
        Assert.True(frame.PicturesShown > 0);

        // The band of the hands alone is a quarter of the window.
        Assert.True(frame.ScreensLeftOut > 0.2);
    }

    [Fact]
    public void EveryFrameOfTheWayFromABattleToItsSpoilsLooksAsDrawnPieceByPiece()
    {
        // The backdrop fades away, the screen goes black, and the spoils come up as the mask fades off them.
        using var game = TestGame.InBattle();
        // Set up before any time passes, so that the whole way to the spoils is covered by the
        // assertion at the end.
        using var frames = new ComparedFrames(game);
        game.Run(0.5f);
        // The amount is far beyond the monsters' health, so they all fall together and the battle
        // ends.
        Array.ForEach(game.Monsters, monster => monster.EntityAttr.ReduceHealth(9999));
        game.RunUntil(() => game.IsShowing<SpoilsUI>());
        // The spoils window counts as showing before its mask has faded, so another second covers
        // the fade.
        game.Run(1);
        frames.AssertAllLookAsDrawnPieceByPiece();
    }

    [Fact]
    public void ThePanelFollowsTheKnight()
    {
        // 150 action points are given but the label reads 99, which is the most it displays.
        using var game = TestGame.InBattle(offHand: ["BC_O_0"], ap: 150);
        Assert.Equal("× 99", game.TextOf(Panel + "ApRemainImg/Amount"));
        Assert.Equal("3", game.TextOf(Panel + "HealthBar/ArmorBg/Amount"));

        // The hits add up to 10. The 3 armour takes the first 1 and then 2 more, so 7 reach the
        // health: 50 - 7 = 43. The second hit comes three frames after the first, and the armour
        // amount must still end at its normal scale.
        game.Player.Hit(1);
        game.Step(3);
        game.Player.Hit(9);
        game.Play("BC_O_0");
        game.Run(0.6f);

        Assert.Equal("43/50", game.TextOf(Panel + "HealthBar/HealthText"));
        Assert.Equal("× 1", game.TextOf(Panel + "FaithRemainImg/Amount"));
        Assert.False(game.Find(Panel + "HealthBar/ArmorBg").Active);
        Assert.Equal(Vector2.One, game.Find(Panel + "HealthBar/ArmorBg/Amount").Scale);
        Assert.Equal(1, game.Find(Panel + "HeadPortraitBg/HeadPortrait/Defence").Alpha);
    }

    [Fact]
    public void EndingTheRoundDisablesBothButtonsAndOnlyAnUnlockedOneComesBack()
    {
        using var game = TestGame.InBattle();
        var screen = game.View<BattleUI>();
        (bool, bool) Usable() =>
            (screen.NextRoundBtn.Get<Button>().Interactable, screen.StoringForceBtn.Get<Button>().Interactable);

        game.ClickEndRound();
        Assert.Equal((false, false), Usable());
        // The lock is set while both buttons are already disabled, so its effect shows only when
        // the next player round enables the other one.
        screen.LockSotringForceBtn();
        game.Settle();
        Assert.Equal((true, false), Usable());

        screen.UnlockStoringForceBtn();
        Assert.Equal((true, true), Usable());
    }

    [Fact]
    public void PressingASkillLiftsTheCardsItWouldConsumeAndAClickCastsNothing()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_1", "BC_M_0", "BC_M_0", "BC_M_0"], skills: ["S_K_3"], faith: 5);
        var hand = game.View<BattleUI>().AllShowingMainHandCards;

        game.PickUp(game.Skill("S_K_3"));
        game.Run(0.3f);
        // The skill would take two BC_M_0. Of the three in hand the two leftmost rise, and the
        // third stays down like BC_M_1.
        Assert.Equal([false, true, true, false], hand.Select(card => card.Node.LocalPosition.Y > 0));
        Assert.Equal("挥砍×2", game.TextOf(SkillPanel + "MainHand/Amount"));
        Assert.False(game.Find(SkillPanel + "SupHand").Active);
        // Letting go without having dragged the skill to a target is the click that must cast
        // nothing.
        game.Release();
        game.Settle();

        Assert.All(hand, card => Assert.Equal(0, card.Node.LocalPosition.Y));
        Assert.False(game.IsShowing<SkillDescriptionUI>());

        // A real cast takes exactly the two cards that were lifted, leaving two of the four.
        game.Cast("S_K_3");
        Assert.Equal(["BC_M_1", "BC_M_0"], game.ShownCards);
    }

    [Fact]
    public void ASlotIsGreyAndSaysWhyUntilItsSkillCanBeCast()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"], skills: ["S_K_0"]);
        var icon = game.Skill("S_K_0").Child<ImageExtent>("Icon");
        Assert.True(icon.toggleTint);

        // Without faith the drag is refused with a bubble, and the card the skill needs stays in
        // the hand.
        game.Drag(game.Skill("S_K_0"), onto: game.Monster(0));
        Assert.Equal("LackOfFaith".LocalizeText(), game.TextOf("BubbleTalkUI/BubbleType_PLeft/Content"));
        Assert.Equal(["BC_M_0"], game.Hand);

        game.Player.PlayerAttr.AddFaith(6);
        Assert.False(icon.toggleTint);

        // Faith and card are both there now, so only the lock can refuse the cast. The refusal
        // must use up neither, or the cast after unlocking would fail.
        game.View<BattleUI>().LockSkills();
        Assert.False(game.TryCast("S_K_0"));
        game.View<BattleUI>().UnlockSkills();
        Assert.True(game.TryCast("S_K_0"));
    }

    /// <summary>
    /// The cases cover a plain price, agility that removes the action points but not the faith, a
    /// skill that takes all faith, and one without a faith price, whose SpecialCost node must be
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData("S_K_3", false, "× 2", "× 1")]
    [InlineData("S_K_3", true, "× 0", "× 1")]
    [InlineData("S_K_1", false, "× 1", "全部信仰")]
    [InlineData("S_K_6", false, "× 1", "")]
    public void TheSkillDescriptionStatesWhatACastCosts(string skill, bool agile, string ap, string faith)
    {
        using var game = TestGame.InBattle(skills: [skill]);
        if (agile)
        {
            game.Player.Give(BuffType.Buff_Agile, 1);
        }

        game.PickUp(game.Skill(skill));

        Assert.Equal((ap, faith), (game.TextOf(SkillPanel + "ApCost/Amount"), game.TextOf(SkillPanel + "SpecialCost/Amount")));
        Assert.Equal(faith != "", game.Find(SkillPanel + "SpecialCost").Active);
    }

    [Fact]
    public void BuffIconsStandInTheOrderGainedAndExplainThemselvesWhileTheyLast()
    {
        using var game = TestGame.InBattle();
        var screen = game.View<BattleUI>();
        game.Player.Give(BuffType.Buff_Power, 1);
        game.Player.Give(BuffType.Buff_Dodge, 1);
        game.Player.Give(BuffType.Buff_Heal, 1);
        game.Player.LoseBuff(BuffType.Buff_Dodge);
        game.Player.Give(BuffType.Buff_Agile, 1);
        // Power goes from 1 to 3 and keeps its place instead of moving to the end. Dodge is gone
        // and leaves no gap, and Buff_StrongFaith comes first because the battle already started
        // with it.
        game.Player.Give(BuffType.Buff_Power, 2);
        game.Run(0.6f);

        var icons = screen.Child("Bg/BuffPanel").Descendants<BuffIconCtrl>().Where(icon => icon.Node.Active).ToList();
        Assert.Equal(
            [BuffType.Buff_StrongFaith, BuffType.Buff_Power, BuffType.Buff_Heal, BuffType.Buff_Agile],
            icons.Select(icon => icon.BuffType));
        Assert.Equal("3", RichText.Strip(icons[1].Child<Text>("HintText").Value));

        game.Press(icons[2].Node);
        Assert.StartsWith("治愈\n", game.TextOf("MessageHintUI/NormalMessage/Bg/Content"));
        // The hint is still open when its buff goes, and must close within one frame.
        game.Player.LoseBuff(BuffType.Buff_Heal);
        game.Step();
        Assert.False(game.IsShowing<MessageHintUI>());
    }

    [Fact]
    public void TheIntentListOpensTowardsTheMiddleButNotWhileACardIsHeld()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"], monsters: ["Monster_997", "Monster_997"]);
        int Rows(string side) => game.Find($"EnemyMeanHintUI/Root/{side}").Children.Count(row => row.Active);

        game.PointAt(game.Monster(0));
        // Which side the first monster stands on is read from its position rather than assumed.
        // The second must then use the opposite list, and the first one's row must be gone.
        var left = Rows("LeftRoot") > 0;
        Assert.Equal(game.Monster(0).EnemyCtrl.Node.Position.X < 0, left);
        game.PointAt(game.Monster(1));
        Assert.Equal(left ? (0, 1) : (1, 0), (Rows("LeftRoot"), Rows("RightRoot")));

        game.PickUp(game.Card("BC_M_0"));
        game.PointAt(game.Monster(0));
        Assert.Equal((0, 0), (Rows("LeftRoot"), Rows("RightRoot")));
    }

    [Fact]
    public void TheAimingCurveRunsFromTheCardToThePointer()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"]);
        game.PickUp(game.Card("BC_M_0"));
        game.MoveTo(new Vector2(460, 840));
        game.Run(0.5f);

        var points = game.Find("CastHintUI/HintRoot").Get<Line>().Points;
        // The pointer's end is in world units: 100 pixels make one unit around the middle at (960,
        // 540), so (460, 840) becomes (-5, 3).
        Assert.Equal((game.Card("BC_M_0").Node.Centre, new Vector2(-5, 3)), (points[0], points[^1]));
    }

    [Fact]
    public void EveryCardsTextsFitItsFace()
    {
        using var game = TestGame.InBattle(hand: [.. Enumerable.Repeat("BC_M_0", 8)]);
        var widget = game.Card("BC_M_0");

        // The codes come from the names of the card images, so every image needs a card that the
        // factory knows.
        foreach (var card in AssetStore.Files(ResourceManager.CardImagePath).Select(Path.GetFileNameWithoutExtension))
        {
            var rules = FactoryManager.GetUsualCard(card!)!;
            AssertFits("BigName", rules.CardName);
            AssertFits("Description", rules.CardNormalDes);
            AssertFits("Description", rules.GetOnBattleDes(game.Player, true));
        }

        void AssertFits(string path, string value)
        {
            // One card's text nodes are overwritten again and again to measure all cards. Width
            // and height may each exceed the node by one unit, and a failure prints the text.
            var text = widget.Child<Text>(path);
            text.Value = value;
            Assert.True(Vector2.LessThanOrEqualAll(text.ContentSize, text.Node.Size + Vector2.One), value);
        }
    }
}
