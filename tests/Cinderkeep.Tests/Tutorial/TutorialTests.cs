/*
 * Plays the tutorial in a driven game, from its first lesson to the run that follows it. Tests
 * start at a chosen mission, act as a recruit would, well or badly, and check tips, mission
 * counters, locked buttons and the state of the fight. Several end with FinishTutorial, which
 * shows that the detour has not blocked the way, and AssertEveryLockIsOff then fights a normal
 * battle to see that no restriction stayed behind.
 */
using static Cinderkeep.GuideScript;

namespace Cinderkeep.Tests;

public sealed class TutorialTests
{
    private const string MissionText = "MissionUI/Root/Bg/MissionContent";

    [Fact]
    public void FollowingItsWordsLeadsThroughEveryLessonIntoARunWithEveryLockOff()
    {
        using var game = TestGame.InTutorial();
        List<string> tips = [];
        game.FollowTutorial(until: () =>
        {
            // The stop condition also serves as a probe: on each call it notes the tip on show, so
            // the same tip is gathered many times and made distinct below.
            tips.AddRange(game.Tip is { } tip ? [tip] : []);
            return game.IsShowing<SystemHintUI>();
        });
        int[] lessons = [1, 10, 2, 3, 4, 6, 8, 9, 13, 12];
        // The order of the lessons is the order in which their tips first appear. Tip 11 is left
        // out of the comparison, so it may turn up anywhere.
        Assert.Equal(lessons.Select(TipText), tips.Distinct().Where(tip => tip != TipText(11)));

        game.FinishTutorial();
        Assert.Equal((1, 1), game.Floor);
        Assert.Null(UIManager.ForceGet<GuideHintUI>());
        Assert.Null(UIManager.ForceGet<MissionUI>());
        AssertEveryLockIsOff(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQuestionsToggleSkipsTheTutorialFromThenOn(bool never)
    {
        using var game = TestGame.AtMenu();
        game.AskForNewGame();
        if (never)
        {
            game.Click("StartNewGuideUI/Mask/Toggle");
        }

        game.Click("StartNewGuideUI/Mask/CancelBtn");
        game.WaitForMap();
        game.Restart();
        game.AskForNewGame();
        // Declining once is not enough to silence the question; it stays away after a restart only
        // if the toggle was set.
        Assert.Equal(!never, game.IsShowing<StartNewGuideUI>());
    }

    [Fact]
    public void TheFirstLessonUnlocksOneButtonAtATime()
    {
        using var game = TestGame.InTutorial();
        var screen = game.View<BattleUI>();
        Assert.Equal([Slash, Slash, Slash, Slash], game.ShownCards);

        game.Play(Slash);
        game.Play(Slash);
        Assert.Contains("1/2", game.TextOf(MissionText));
        Assert.Equal((false, false), Buttons());

        // The third Slash uses up the last Ap, and now ending the round is the one button that
        // opens. Storing force follows after that round, while the monster's hint and the skill
        // stay locked.
        game.Play(Slash);
        Assert.Equal((true, false), Buttons());
        Assert.Equal((0, 0), (game.Ap, game.Faith));

        game.EndRound();
        game.PointAt(game.Monster(0));
        Assert.Equal((true, true), Buttons());
        Assert.False(game.IsShowing<EnemyMeanHintUI>());
        Assert.False(game.TryCast("S_K_0"));

        (bool, bool) Buttons() =>
            (screen.NextRoundBtn.Get<Button>().Interactable, screen.StoringForceBtn.Get<Button>().Interactable);
    }

    [Fact]
    public void ARecruitWhoNeverBlocksIsPickedUpAgain()
    {
        using var game = TestGame.InTutorial(mission: 4);
        // Sixteen rounds cost 3 health each, 50 - 48 = 2. The seventeenth would be fatal, so it
        // restores 50 health and keeps the mission instead.
        game.EndRound(times: 16);
        Assert.Equal(2, game.Player.Health);
        game.EndRound();
        Assert.Equal((50, 4), (game.Player.Health, game.MissionNumber));
    }

    /// <summary>
    /// Slash takes 4 from the quintain. With Defend the round stands and leaves 12; without it the
    /// hit on the player undoes the round, so both are whole again at 50 and 16.
    /// </summary>
    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 16)]
    public void ARoundInWhichTheQuintainHitsIsUndone(bool defends, int quintainHealth)
    {
        using var game = TestGame.InTutorial(mission: 5);
        game.Play(Slash, game.Monsters[0]);
        if (defends)
        {
            game.Play(Defend, on: null);
        }

        game.EndRound();
        Assert.Equal((50, quintainHealth), (game.Player.Health, game.Monsters[0].Health));
    }

    [Fact]
    public void EachTipTakesAPressOfItsOwn()
    {
        using var game = TestGame.InTutorial(mission: 5);
        game.FollowTutorial(until: () => game.Tip == TipText(8));
        // The press is held for a whole second. It may dismiss tip 8 but not run on through tip 9;
        // that takes a release and a new press.
        game.Press(Screen.Size / 2);
        game.Run(1);
        Assert.Equal((TipText(9), 5), (game.Tip, game.MissionNumber));

        game.Release();
        game.DismissTip();
        Assert.Equal((null, 6), (game.Tip, game.MissionNumber));
    }

    // The second skill brings three keywords, which must hang clear of the mission at the top of the screen.
    [Fact]
    public void ASkillsKeywordsLeaveTheMissionInSight()
    {
        using var game = TestGame.InTutorial(mission: 6);
        game.FollowTutorial(until: () => game.Tip is null);
        // The press is not released, since the keywords are measured while the skill is held.
        game.Press(game.View<BattleUI>().Child("Bg/SkillPanel").Children[1]);
        game.Run(0.6f);

        var keys = Stage.FindAll<KeyCtrl>().Where(key => key.IsRunning)
            .Select(key => ScreenBox.Of(key.Node.Child("Bg"))).ToList();
        Assert.Equal(3, keys.Count);
        var mission = ScreenBox.Of(game.Find("MissionUI/Root/Bg"));
        Assert.All(keys, key => Assert.False(key.Overlaps(mission), $"{key} covers the mission"));
    }

    [Fact]
    public void ATipStandsOffItsTargetByItsOffsetInLayoutPixels()
    {
        using var game = TestGame.InTutorial(mission: 2);
        var box = Screen.FromWorld(game.Find("GuideHintUI/TipsMask/Tips").Position);
        var icon = Screen.FromWorld(game.View<BattleUI>().PlayerApImgTrans.Position);
        Assert.Equal(TipText(10), game.Tip);
        // Both positions are converted from world to layout pixels first. An icon at (100, 80)
        // must have its tip at (260, 130).
        Assert.Equal(0, Vector2.Distance(new Vector2(160, 50), box - icon), tolerance: 0.1f);
    }

    [Fact]
    public void TheKnightRemarksOnEachKindOfCardOnce()
    {
        using var game = TestGame.InTutorial(mission: 6);
        game.Player.PlayerAttr.RecoveryApAmount(2);
        (string Card, int Line)[] plays = [(Defend, 10), (Prayer, 9), (Defend, 9), (Slash, 8), (Prayer, 8)];
        foreach (var (card, line) in plays)
        {
            game.Play(card, game.Monsters[0]);
            var spoken = game.View<BubbleTalkUI>().Node.Descendants<Text>().Select(text => text.Value);
            Assert.Equal([$"GuideDialog_{line}_0".LocalizeText()], spoken.Distinct());
        }
    }

    [Fact]
    public void AReplacedTipsHandlerNeverRunsAndItsSuccessorsRunsOnce()
    {
        using var game = TestGame.InTutorial();
        List<string> hidden = [];
        GuideTip.EndRound.Show(() => hidden.Add("first"));
        // The second tip takes the place of the first before anyone has dismissed it. The extra
        // dismissal below would expose a handler that runs twice.
        GuideTip.StoringForce.Show(() => hidden.Add("second"));
        game.Step();
        game.DismissTip();
        game.DismissTip();
        Assert.Equal(["second"], hidden);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FallingInTheLastFightStartsItOverAndHandsTheRoundOnOnce(int seed)
    {
        using var game = TestGame.InTutorial(mission: 7, seed);
        game.Monsters[0].Kill();
        game.Settle();
        Assert.Contains("1/2", game.TextOf(MissionText));

        // One health and a strong monster make the next hit fatal. The index now means the
        // surviving squire, as the first has been killed.
        game.Player.PlayerAttr.Health = 1;
        game.Monsters[0].Give(BuffType.Buff_Power, 5);
        var (first, round) = (MissionSystem.Instance.currentMission, 0);
        // A restarted fight has a new mission object, so the loop runs until the current one
        // changes and keeps the number of the round in which the player fell.
        while (MissionSystem.Instance.currentMission == first)
        {
            round = game.Battle.BattleRoundAmount;
            game.EndRound();
        }

        // The round number may rise by one only; a fall that handed the round on twice would show
        // two more here.
        Assert.Equal((round + 1, 6, 8), (game.Battle.BattleRoundAmount, game.Ap, game.ShownCards.Count));
        Assert.Equal([(12, 0), (12, 0)], game.Monsters.Select(squire => (squire.Health, squire.PowerBuff)));
        Assert.Equal(2, Stage.FindAll<EnemyBaseCtrl>().Count(monster => monster.IsRunning));
        Assert.Contains("0/2", game.TextOf(MissionText));

        // One kill in the new fight must not count as victory, as it would if the kill made before
        // the fall were still counted.
        game.Monsters[0].Kill();
        game.Run(3);
        Assert.False(game.IsShowing<SystemHintUI>());
        game.FinishTutorial();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EndingTheRoundOnAnEmptyFieldIsNoVictory(int mission)
    {
        using var game = TestGame.InTutorial(mission);
        game.EndRound();
        Array.ForEach(game.Monsters, monster => monster.Kill());
        // The click comes before the game has settled, while the field is empty and the mission
        // has yet to respond. It must still be the player's round afterwards.
        game.ClickEndRound();
        game.Settle();
        Assert.True(game.Battle.IsPlayerRound);
        game.FinishTutorial();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARecruitWhoFlailsAboutCanStillFinish(int seed)
    {
        using var game = TestGame.InTutorial(seed: seed);
        var dice = new Random(seed);
        var screen = game.View<BattleUI>();
        for (var move = 0; move < 500 && GameManager.Instance.GuideSystem!.currentStep is not null; move++)
        {
            // The widgets are gathered anew for each move, because the hands change as cards are
            // played.
            Component[] widgets = [.. screen.AllShowingMainHandCards, .. screen.AllShowingSupHandCards, .. screen.SkillSlots];
            // Of twelve throws, two end the round, one stores force, one drops health to 1 and
            // eight drag a random card or skill onto the last monster, or onto nothing when none
            // is left.
            Action act = dice.Next(12) switch
            {
                0 or 1 => game.ClickEndRound,
                2 => () => game.Click(screen.StoringForceBtn),
                3 => () => game.Player.PlayerAttr.Health = 1,
                _ => () => game.Drag(widgets[dice.Next(widgets.Length)], game.Monsters.LastOrDefault()),
            };
            act();
            // Multiplying two throws favours short waits: they range from 0 to 2 seconds but
            // average half a second, so many moves fall into running animations.
            game.Run(dice.NextSingle() * dice.NextSingle() * 2);
        }

        game.FinishTutorial();
        AssertEveryLockIsOff(game);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(1, false)]
    public void ATutorialLeftHalfWayLeavesNothingBehind(int mission, bool triesAgain)
    {
        using var game = TestGame.InTutorial(mission);
        game.SkipToMenu();
        if (triesAgain)
        {
            game.StartTutorial();
            // The counter must start from nothing and not from where the abandoned attempt stood.
            Assert.Contains("0/1", game.TextOf(MissionText));
            game.FinishTutorial();
        }
        else
        {
            game.StartRun();
        }

        AssertEveryLockIsOff(game);
    }

    [Fact]
    public void ThePanelShowsOneMissionAtATimeAndPassesOverOneThatEndedUnseen()
    {
        using var game = TestGame.AtMenu();
        var panel = UIManager.Show<MissionUI>();
        panel.ShowMissionDes(new Mission_1());
        game.Run(0.1f);
        foreach (var next in (Mission[])[new Mission_2(), new Mission_3()])
        {
            panel.ShowMissionDes(next);
            // Each call ends the oldest mission still open. The first ends Mission_1 and the
            // second Mission_2, which has not been seen yet, so the panel has to go straight on to
            // Mission_3.
            panel.HideMissionDes();
            game.Run(0.2f);
            Assert.Contains("0/1", game.TextOf(MissionText));
        }

        game.Run(1);
        Assert.Equal(RichText.Strip("Mission3DesKey".LocalizeText()), game.TextOf(MissionText));
        Assert.Equal(panel.Child("Root/ShowingPoint").Position.Y, panel.Child("Root/Bg").Position.Y, tolerance: 0.001f);
    }

    /// <summary>
    /// The markup is stripped, because the tips are compared as the plain text on the screen.
    /// </summary>
    private static string TipText(int number) => RichText.Strip($"GuideTips_{number}".LocalizeText());

    private static void AssertEveryLockIsOff(TestGame game)
    {
        game.Fight("Monster_998");
        Assert.Equal((50, 3, 8), (game.Player.Health, game.Ap, game.ShownCards.Count));
        Assert.True(game.Find("BattleUI/Bg/SystemPanel/PlayerInfoDetailBtnBg").Active);

        // These are things the first lesson holds back: storing force, casting S_K_0 and reading a
        // monster's hint. The faith and the extra Slash are put in place before the cast.
        game.StoreForce();
        game.Player.PlayerAttr.AddFaith(2);
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoMainHand(Slash, 1);
        game.Cast("S_K_0");
        game.EndRound();
        game.PointAt(game.Monster(0));
        Assert.True(game.IsShowing<EnemyMeanHintUI>());
        Assert.Null(game.Tip);
    }
}
