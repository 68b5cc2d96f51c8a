/*
 * Plays battles through TestGame and checks the order of the rounds, the ways in which a battle
 * ends and what the next one inherits. Record subscribes to chosen events and returns a list that
 * fills as they are raised, so a test calls it just before the act it watches. InTutorialBattle
 * sets up the tutorial's state step by step, and FightToTheEnd writes the log that the seed test
 * compares.
 */
using static Cinderkeep.EventEnum;

namespace Cinderkeep.Tests;

public sealed class BattleFlowTests
{
    // The pause after a victory is 1.5 s, which is 90 frames.
    [Theory]
    [InlineData(88)]
    [InlineData(89)]
    [InlineData(90)]
    public void LeavingJustAsTheVictoryFadeBeginsBringsNoSpoilsIntoTheMenu(int frames)
    {
        using var game = TestGame.InBattle();
        game.Monster(0).Kill();
        game.Step(frames);
        game.PressKey(Key.Space);
        // Gives a late spoils screen the frames in which it would show up over the menu.
        game.Run(3);

        Assert.Equal([UIStatic.GameMenuUI], UIManager.Instance.ShowingViews.Select(view => view.UIViewName));
    }

    [Fact]
    public void ARoundGoesToEveryMonsterAndComesBackWithFreshPoints()
    {
        using var game = TestGame.InBattle(monsters: ["Monster_997", "Monster_997"], ap: 7);
        var heard = Record(E_PlayerEndRound, E_RoundTurn, E_EnemyRound, E_PlayerRound);

        game.EndRound();

        // E_RoundTurn comes twice, once for each change of side.
        Assert.Equal([E_PlayerEndRound, E_RoundTurn, E_EnemyRound, E_RoundTurn, E_PlayerRound], heard);
        // Health falls from 50 to 47 once the armour is used up, and the points return to 3, not
        // to the 7 that the battle began with.
        Assert.Equal((47, 0, 3, 2), (game.Player.Health, game.Player.Armor, game.Ap, game.Battle.BattleRoundAmount));
    }

    [Fact]
    public void TheOpeningBannerCostsBuffsNothing()
    {
        // Given at the battle's start with a single round to live, the buff would be gone if the
        // opening banner counted as a turn.
        using var game = TestGame.InBattle(setUp: _ =>
            EventManager.RegisterEvent(E_OnBattleStart, _ => Current.Player.Give(BuffType.Buff_HolyProtect, 1)));
        Assert.Equal(1, game.Player.FindBuff(BuffType.Buff_HolyProtect)!.ExactlyBuffRemainRound);
    }

    [Fact]
    public void AGiftActsInTheFirstRoundOfOneBattleOnly()
    {
        using var game = TestGame.InBattle(setUp: _ =>
        {
            var gift = new PowerBlessing();
            Current.Player.PlayerBattleInfo.GetGift(gift);
            // The same gift a second time must not be listed twice.
            Current.Player.PlayerBattleInfo.GetGift(gift);
            Assert.Single(Current.Player.PlayerBattleInfo.GetGiftList());
        });
        var strength = game.Player.PowerBuff;
        Assert.True(strength > 0);

        game.EndRound();
        // A gift that acted again in the second round would raise the strength further.
        Assert.Equal(strength, game.Player.PowerBuff);
        Assert.Empty(game.Player.PlayerBattleInfo.GetGiftList());
    }

    [Fact]
    public void ARoundCannotBeEndedOutOfTurnOrTwice()
    {
        using var game = TestGame.InBattle(monsters: ["Monster_999"]);
        // It is the player's round, so this call must change nothing: no new round, and no monster
        // strikes.
        game.Battle.EndEnemyRound();
        Assert.Equal((Round.PlayerRound, 50), (game.Battle.BattleRound, game.Player.Health));

        var heard = Record(E_PlayerEndRound);
        // The repeated calls come before any frame passes, when the banner is still to play. Only
        // the first may count: one event, one round of damage from 50 to 47.
        game.Battle.EndPlayerRound();
        game.Battle.EndPlayerRound();
        game.Battle.EndEnemyRound();
        game.Settle();
        Assert.Single(heard);
        Assert.Equal((2, 47), (game.Battle.BattleRoundAmount, game.Player.Health));
    }

    [Fact]
    public void AVictoryDuringTheBannerStartsNoFurtherRound()
    {
        using var game = TestGame.InBattle(monsterHealth: 2);
        // Two poison on two health kills the monster when buffs act, which is during the banner
        // and before the enemy's round.
        game.Monster(0).Give(BuffType.Buff_DeadPoison, 2);
        var heard = Record(E_OnBattleEnd, E_PlayerRound);

        game.EndRound();
        // The battle is over by now, so neither call may raise a second end or start a round.
        game.Battle.EndBattle();
        game.Battle.EndPlayerRound();
        game.Run(5);

        Assert.Equal([E_OnBattleEnd], heard);
        Assert.NotNull(UIManager.Get<SpoilsUI>());
        Assert.Null(UIManager.Get<BattleUI>());
    }

    [Fact]
    public void DeathDeletesTheSaveAndLeadsToTheSummary()
    {
        // The save is written up front, since only a save that existed can show that death deletes
        // it.
        using var game = TestGame.InBattle(monsters: ["Monster_999"], health: 2, setUp: _ => GameSave.SaveGame(false));
        game.EndRound();

        Assert.Equal((0, true, false), (game.Player.Health, game.Player.IsDead, GameSave.IsHaveSaveData));
        Assert.Empty(game.Monsters);
        game.Answer();
        Assert.NotNull(UIManager.Get<GameSummaryUI>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FallingWithTheLastMonsterIsADefeat(bool playerFallsFirst)
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"], health: 1, monsterHealth: 4);
        var heard = Record(E_OnBattleEnd);
        if (playerFallsFirst)
        {
            game.Player.Kill();
            game.Monster(0).Kill();
        }
        else
        {
            // The card's 4 damage kills the monster, and its 9 thorns outweigh the player's 3
            // armour and 1 health, so both fall to one card.
            game.Monster(0).Give(BuffType.Buff_DamageRestrik, 9);
            game.Play("BC_M_0");
        }

        game.Run(10);

        // Two deaths raise one end event, and the missing spoils show that it counted as a defeat.
        Assert.Single(heard);
        Assert.Null(UIManager.Get<SpoilsUI>());
        Assert.False(GameSave.IsHaveSaveData);
        Assert.Equal(0, UIManager.Get<MaskUI>()!.Opacity);
        game.Answer();
        Assert.NotNull(UIManager.Get<GameSummaryUI>());
    }

    [Fact]
    public void TheNextBattleStartsClean()
    {
        using var game = TestGame.InBattle(faith: 5);
        game.Player.Give(BuffType.Buff_JianShou, 2);
        // Armour takes 3 of the 5, so health drops to 48; that loss alone is carried into the next
        // battle.
        game.Player.Hit(5);
        game.Monster(0).Kill();
        game.LeaveSpoils();

        game.Fight("Monster_998");

        // Armour is back at 3, block at 3 without what Buff_JianShou added, and the 5 faith are
        // gone.
        Assert.Equal((48, 3, 3, 0, 3), (game.Player.Health, game.Player.Armor, game.Player.Block, game.Faith, game.Ap));
        Assert.Equal((1, 8), (game.Battle.BattleRoundAmount, game.ShownCards.Count));
        Assert.Equal(Color.White, BattleEnvironmentManager.Instance.Child<Image>("Bg").Color);
    }

    [Fact]
    public void NobodyDiesOrWinsInTheTutorial()
    {
        using var game = InTutorialBattle();
        var heard = Record(E_UpdatePlayerHealth, E_OnBattleEnd, E_PlayerRound);

        // Health stops at 0 without a death. The field is empty as well, yet no victory is raised.
        game.Player.Hit(99);
        game.EndRound();

        Assert.Equal([E_UpdatePlayerHealth, E_PlayerRound], heard);
        Assert.Equal((0, false, true), (game.Player.Health, game.Player.IsDead, game.Battle.IsPlayerRound));
    }

    [Fact]
    public void TheTutorialEndsBehindAnUnbrokenFadeAndLeadsIntoAnUnlockedRun()
    {
        using var game = InTutorialBattle();
        var (mask, screen) = (game.View<MaskUI>(), game.View<BattleUI>());
        // Sets the tutorial's locks by hand, so that the checks at the end show that leaving it
        // lifts them.
        screen.LockNextRoundBtn();
        screen.LockSkills();
        screen.LockPlayerFaithForGuideSystem();
        EnemyBaseCtrl.LockEnemyMean = true;
        Game.Instance.isShowingSwithAnim = true;

        game.Battle.EndGuideBattle(() =>
        {
            GameManager.Instance.StepOverNewerGuide();
            UIManager.Hide<BattleUI>();
        });
        game.RunUntil(game.IsShowing<RoomUI>);
        // Stops on the first frame that lets anything be seen through the mask; the room switch
        // must cover the screen by then.
        game.RunUntil(() => mask.Opacity < 1);
        Assert.True(game.IsShowing<RoomSwitchUI>());

        game.WaitForMap();
        game.Fight("Monster_998");
        game.Play("BC_M_0");
        game.EndRound();
        // The one faith shows that faith can be gained again after the lock.
        Assert.Equal((1, false, false), (game.Faith, BattleSkillSlotCtrl.isLocked, EnemyBaseCtrl.LockEnemyMean));
    }

    [Fact]
    public void ASeedRepeatsABattleExactly()
    {
        var story = FightToTheEnd(seed: 7);
        Assert.Equal(story, FightToTheEnd(seed: 7));
        // Guards the check above, which would also pass if the seed had no influence.
        Assert.NotEqual(story, FightToTheEnd(seed: 8));
    }

    /// <summary>A battle in the tutorial's state on an empty field, with no script running.</summary>
    private static TestGame InTutorialBattle()
    {
        var game = TestGame.AtMenu();
        game.Click("GameMenuUI/Bg/StartNewGameBtn");
        game.RunUntil(game.IsShowing<StartNewGuideUI>);
        UIManager.Hide<StartNewGuideUI>();
        // The state is switched directly, with the opening dialogue hidden, so the test alone
        // drives what follows.
        GameManager.Instance.SwitchGameManagerState(new GameManager_GuideState());
        game.Player.PlayerAttr.ResetPlayerAttr();
        UIManager.Show<MaskUI>();
        UIManager.Show<BattleUI>();
        game.Battle.StartGuideBattle();
        game.Player.StartBattle();
        game.Settle();
        return game;
    }

    /// <summary>Plays whatever can be played, and notes every hand and everyone's health.</summary>
    private static List<string> FightToTheEnd(int seed)
    {
        using var game = TestGame.InBattle(monsters: ["Monster_0", "Monster_1", "Monster_10"], seed: seed);
        List<string> story = [];
        while (game.Battle.IsInBattle)
        {
            story.AddRange(game.ShownCards);
            story.AddRange(game.Monsters.Append<EntityBase>(game.Player).Select(fighter => $"{fighter.Health}"));
            // Points are spent first, then force is stored if it has not been, and only then does
            // the round end. Each pass moves the battle on, which the loop needs to finish.
            if (game.Ap > 0 && game.Hand.Count > 0)
            {
                game.Play(game.Hand[0], game.Monsters[0]);
            }
            else if (!game.Player.IsPlayerEverStoringForce)
            {
                game.StoreForce();
            }
            else
            {
                game.EndRound();
            }
        }

        // Frames and coins make the log sensitive to timing and rewards as well as to the
        // fighting.
        story.Add($"{Clock.Frame} frames, {game.Player.PlayerInventory.PlayerMoney} coins");
        return story;
    }

    private static List<EventEnum> Record(params EventEnum[] events)
    {
        List<EventEnum> heard = [];
        // Events are noted in the order in which they are raised, whatever the order of the
        // arguments.
        Array.ForEach(events, watched => EventManager.RegisterEvent(watched, _ => heard.Add(watched)));
        return heard;
    }
}
