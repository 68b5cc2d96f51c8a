/*
 * Checks the rules that monsters share: damage and intents, stances, turn order, death and reuse,
 * summons, pointing and the drawing of groups. Many tests hook an event such as the knight being
 * hurt, so that a kill or a buff lands inside a running attack, and then check that the round
 * still goes on once. Where the exact moment matters, they end the player's round themselves and
 * step the game instead of calling MonstersAct. Problems a test provokes on purpose are declared
 * with ExpectProblem.
 */
using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

public sealed class MonsterCoreTests
{
    private static EnemyController Controller => EnemyController.Instance;

    /// <summary>
    /// Orders the monsters by where they stand, from left to right, whereas Kinds follows the order
    /// of the roster; the two differ once a summon joins on the left.
    /// </summary>
    private static string Line => KindsOf(Roster.OrderBy(monster => monster.enemyCtrl.Node.Position.X));

    /// <summary>
    /// The base bite is 4. Strength is added first: 4 + 3 = 7, which shock halves to 3.5, cut to 3,
    /// and a freeze on top brings it to 1. A sum below zero, as in 4 - 9, counts as 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 6)]
    [InlineData(3, true, false, 3)]
    [InlineData(3, true, true, 1)]
    [InlineData(-4, false, true, 0)]
    [InlineData(-9, false, false, 0)]
    public void IntentAndHitFollowStrengthShockAndFreeze(int power, bool shocked, bool frozen, int damage)
    {
        using var fight = new Fight([3]);
        var wolf = fight[0];
        wolf.GetBuff(new Buff_Power(wolf, power));
        if (shocked)
        {
            wolf.GetBuff(new Buff_Shocked(wolf, 1));
        }

        if (frozen)
        {
            wolf.GetBuff(new Buff_Freeze(wolf, 1));
        }

        // The intent is read before the monsters act, so this compares what was announced with
        // what was then dealt.
        Assert.Equal(($"{damage} × 1", damage), (Intent(wolf), fight.MonstersAct()));
        fight.AwaitKnight();
        // Shock and freeze were given for one round and have run out by now; strength stays, so
        // the next intent is 4 + power, never below 0.
        Assert.Equal($"{Math.Max(0, 4 + power)} × 1", Intent(wolf));
    }

    [Theory]
    [InlineData(0, 1, 3, "")]
    [InlineData(1, 2, 0, "")]
    [InlineData(10, 2, 0, "Armor 6")]
    public void DodgeSparesOneHitWithItsDebuffButNotTheMonstersOwnGain(int kind, int action, int damage, string monster)
    {
        using var fight = new Fight([kind]);
        Force(fight[0], action);
        // A single dodge: the first attack has more than one strike and still deals 3, while the
        // others deal nothing and leave no debuff. The last monster keeps the armour it gave
        // itself.
        Knight.GetBuff(new Buff_Dodge(Knight, 1));
        Assert.Equal((damage, "", monster), (fight.MonstersAct(), State(Knight), State(fight[0])));
    }

    [Fact]
    public void DeveloperLogExplainsTheDamageOfAnAttack()
    {
        using var fight = new Fight([3]);
        var log = UIManager.Show<GameReportUI>().Child<Text>("Bg/ContentBg/Mask/Content");
        fight[0].GetBuff(new Buff_Power(fight[0], 3));
        fight[0].GetBuff(new Buff_Shocked(fight[0], 1));
        fight.MonstersAct();
        // The line has to explain the result: base 4 plus strength 3, at a rate of -0.5, gives
        // 3.5, reported as the 3 that was dealt.
        Assert.Contains("恐狼执行行为1：咬，造成1次3的非真实伤害(基础伤害：4，额外的力量值3，额外的伤害提升率-0.5)", log.Value);
    }

    [Fact]
    public void DeveloperLogStatesTheDamageDealtEvenIfTheHitChangesTheMonster()
    {
        using var fight = new Fight([22]);
        var (drinker, log) = (fight[0], UIManager.Show<GameReportUI>().Child<Text>("Bg/ContentBg/Mask/Content"));
        Force(drinker, 1);
        // The strength arrives while the hit is being handled. The log must still state the 7
        // dealt and a strength of 0, so its figures may not be read from the monster afterwards.
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, _ => drinker.GetBuff(new Buff_Power(drinker, 5)));
        Assert.Equal(7, fight.MonstersAct());
        Assert.Contains("吸血，造1次7的非真实伤害(基础伤害：7，额外的力量值0，", log.Value);
    }

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(10, 1, true)]
    [InlineData(22, 3, true)]
    [InlineData(35, 4, true)]
    [InlineData(35, 6, false)]
    [InlineData(37, 6, true)]
    [InlineData(37, 9, false)]
    public void OnlySomeActionsEndAStance(int kind, int action, bool stanceHolds)
    {
        using var fight = new Fight([kind]);
        // The stance is given by hand, so that kinds which never take one themselves can be tested
        // too.
        fight[0].GetBuff(new Buff_Defence(fight[0], 1));
        Force(fight[0], action);
        fight.MonstersAct();
        Assert.Equal(stanceHolds, fight[0].HasBuff(BuffType.Buff_Defence));
    }

    [Fact]
    public void MonsterKilledInItsAttackStepsBackAsItDies()
    {
        using var fight = new Fight([5, 998]);
        var crone = fight[0];
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, _ => crone.Kill());
        // Starts the monsters' round without waiting for its end, so that the game can be stopped
        // at the moment of death.
        Current.Battle.EndPlayerRound();
        fight.Game.RunUntil(() => crone.IsDead);
        fight.Game.Run(0.6f);
        // An attacking monster is drawn enlarged; dying must not leave it at that scale.
        Assert.Equal(Vector2.One, crone.enemyCtrl.Node.Scale);
    }

    [Fact]
    public void MonsterDiesOnceAndComesBackFromThePoolAsNew()
    {
        using var fight = new Fight([0, 998], 0.1f);
        var (sentry, deaths) = (fight[0], 0);
        EventManager.RegisterEvent(EventEnum.E_EnemyDead, _ => deaths++);
        fight.MonstersAct();
        sentry.Kill();
        // Hurts a monster that is already dead. The count of one death event and one death sound
        // below shows that it does not die again.
        sentry.enemyAttr.ReduceHealth(5);
        fight.Game.Run(2);
        Assert.Equal((1, 1), (deaths, fight.Game.Sounds.Count(sound => sound.EndsWith("Monster_0_Dead"))));
        // The survivor has moved to the middle of the line, and the dead monster's node is
        // switched off.
        Assert.Equal((false, 0f), (sentry.enemyCtrl.Node.Active, fight[0].enemyCtrl.Node.Position.X));

        fight.Begin([0]);
        var figure = sentry.enemyCtrl.enemyAnimCtrl.Figure;
        // The pool returns the very same object, so health, buffs, clip, colour and transparency
        // from its death must all have been reset.
        Assert.Same(sentry, fight[0]);
        Assert.Equal((Row(0).MaxHealth, "", "idle"), (sentry.enemyAttr.Health, State(sentry), figure.CurrentClip));
        Assert.Equal((Color.White, 1f), (figure.Color, sentry.enemyCtrl.Node.Alpha));
    }

    // A stance takes 1.65 s and a double strike 2.3 s, so the deaths fall into every phase of both.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RoundGoesOnExactlyOnceWheneverTheActingMonsterDies(int action)
    {
        using var fight = new Fight([998]);
        // Moves the moment of death on by 0.15 s each time, with a fresh battle for every delay.
        for (var delay = 0f; delay < 2.4f; delay += 0.15f)
        {
            fight.Begin([0, 3, 3]);
            var sentry = fight[0];
            Force(sentry, action);
            Current.Battle.EndPlayerRound();
            fight.Game.RunUntil(() => Current.Battle.BattleRound == Round.EnemyRound);
            fight.Game.Run(delay);
            sentry.Kill();
            // Read after the kill, so that blows the dying monster had already landed do not
            // count. What is lost from here on comes from the two others, 4 each.
            var health = Knight.EntityAttr.Health;
            fight.Game.RunUntil(() =>
            {
                // Checked on every poll: an acting monster hides its intents, so two hidden at
                // once would mean that two turns overlap.
                Assert.True(Roster.Count(monster => !monster.enemyCtrl.meanRoot.Active) <= 1);
                return Current.Battle.IsPlayerRound;
            });
            // Gives a second, late handing-on time to show itself as extra damage or a third
            // round.
            fight.Game.Run(3);
            Assert.Equal((2, 4 + 4), (Current.Battle.BattleRoundAmount, health - Knight.EntityAttr.Health));
        }
    }

    [Fact]
    public void TurnOrderSurvivesTheDeathOfAMonsterThatHasActed()
    {
        using var fight = new Fight([998, 3, 997]);
        var first = fight[0];
        // The first monster deals no damage and has already acted when the second one bites. Its
        // removal shifts the others down the list, and the last must not be skipped: 4 + 3.
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, _ => first.Kill());
        Assert.Equal(4 + 3, fight.MonstersAct());
    }

    [Fact]
    public void MonsterDismissedInTheMiddleOfItsAttackHandsOnOnce()
    {
        using var fight = new Fight([5, 3]);
        var crone = fight[0];
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, data =>
        {
            // Reacts only to the crone's own hit; the other monster's bite later in the round must
            // not dismiss her again.
            if (data is SimpleEventData { objValue: Enemy_5 })
            {
                Controller.DismissMonster(crone, reAdjust: true);
                // The object just dismissed is back on the field at once, while its old attack is
                // still unfinished. It is marked as having acted, so the round neither gives it
                // another turn nor hands on twice.
                Assert.Same(crone, Controller.AddMonster("Monster_5", acted: true));
            }
        });
        Assert.Equal((4 + 4, "3 5"), (fight.MonstersAct(), Kinds));
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("defenceToIdle")]
    [InlineData("noSuchClip")]
    public void StanceIsTakenEvenIfItsClipIsSilentOrMissing(string clip)
    {
        using var fight = new Fight([0], 0.1f);
        // The clips are told to wait for an event that no clip fires, so the stance must be taken
        // by some other way than that event.
        var clips = (StanceAnimCtrl)fight[0].enemyCtrl.enemyAnimCtrl;
        (clips.idleToDefenceAnimName, clips.onComplete) = (clip, "neverFired");
        fight.MonstersAct();
        Assert.True(fight[0].HasBuff(BuffType.Buff_Defence));
        // A missing clip is also reported, and an undeclared problem would fail the game when it
        // is disposed.
        if (clip == "noSuchClip")
        {
            fight.Game.ExpectProblem(clip);
        }
    }

    [Fact]
    public void WaitForAClipEndsOnceWhenTheClipIsReplaced()
    {
        using var fight = new Fight([0]);
        var (clips, calls) = ((StanceAnimCtrl)fight[0].enemyCtrl.enemyAnimCtrl, 0);
        clips.IdleToDefenceAnim(() => calls++);
        clips.DefenceToIdleAnim();
        // Replacing the clip ends the wait at once, before any time passes; the run afterwards
        // shows that the old clip does not end it a second time.
        Assert.Equal(1, calls);
        fight.Game.Run(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SummonsJoinBothEndsOfTheLineAndCannotBeTouchedBeforeTheyAppear()
    {
        using var fight = new Fight([998, 996, 997]);
        var appeared = false;
        var summons = Controller.SummorMonster(["Monster_3", "Monster_999"], [false, true], () => appeared = true);
        // Given before the summon has appeared, so it must not stick: the wolf's share in the
        // damage below is 4, not 9.
        summons[0].GetBuff(new Buff_Power(summons[0], 5));
        Assert.Equal((0, false), (summons[0].TakeDamage(99, Knight, false), summons[0].enemyCtrl.Node.Active));

        fight.Game.Run(0.5f);
        Assert.Equal((true, "998 996 997 3 999", "999 998 996 997 3"), (appeared, Kinds, Line));
        // In roster order: the first three keep their places, 3.2 apart, and the summons extend
        // the row at its right and left ends.
        Assert.Equal([-3.2, 0, 3.2, 6.4, -6.4], Roster.Select(monster => Math.Round(monster.enemyCtrl.Node.Position.X, 2)));
        // Two rounds run one after the other: 3 + 4 in the first, and in the second the other
        // summon adds 6.
        Assert.Equal((3 + 4, 3 + 4 + 6), (fight.MonstersAct(), fight.MonstersAct()));
    }

    [Fact]
    public void SummonerKilledWhileItsElementsAreHiddenLeavesNoneBehind()
    {
        using var fight = new Fight([6, 3]);
        Current.Battle.EndPlayerRound();
        fight.Game.RunUntil(() => Roster.Count == 5);
        // Copied before the kill, because the roster drops the elements together with their
        // summoner and they could not be checked afterwards.
        var elements = Roster[2..];
        fight[0].Kill();
        fight.AwaitKnight();
        Assert.Equal("3", Kinds);
        Assert.DoesNotContain(elements, element => element.enemyCtrl.Node.Active);
    }

    [Fact]
    public void UnknownMemberIsSkippedAndAForcedIndexOutOfRangeIgnored()
    {
        using var fight = new Fight([777, 3]);
        fight.Game.ExpectProblem("The enemy you wanna load do not exist");
        // The index lies outside the monster's actions, so its normal bite of 4 is expected.
        Force(fight[0], 9);
        Assert.Equal(("3", 4), (Kinds, fight.MonstersAct()));
    }

    [Fact]
    public void PointerGoingStraightFromOneMonsterToAnotherChoosesTheSecond()
    {
        using var fight = new Fight([3, 10]);
        fight.Game.MoveTo(fight[0].enemyCtrl.Node);
        // Moves straight across, with no empty ground between, so leaving the first monster must
        // not clear the choice of the second. The two intents counted below belong to the second.
        fight.Game.MoveTo(fight[1].enemyCtrl.Node);
        fight.Game.Step(2);
        Assert.Same(fight[1], Current.Battle.EnemyPlayerChoose);
        Assert.Equal(2, fight.Game.View<EnemyMeanHintUI>().Node.Descendants<MeanCtrl>().Count(row => row.IsRunning));

        // With the lock on, the choice still follows the pointer, and moving to empty ground still
        // clears it and closes the list.
        EnemyBaseCtrl.LockEnemyMean = true;
        fight.Game.MoveTo(fight[0].enemyCtrl.Node);
        Assert.Same(fight[0], Current.Battle.EnemyPlayerChoose);
        fight.Game.MoveTo(new Vector2(20, 700));
        Assert.Equal((null, false), (Current.Battle.EnemyPlayerChoose, fight.Game.IsShowing<EnemyMeanHintUI>()));
    }

    [Fact]
    public void GroupIsNotDrawnAgainOnceItsBattleHasEnded()
    {
        using var fight = new Fight([998]);
        Controller.SetTriggeringEnemyHeap("MHeap_16");
        Assert.Equal(["MHeap_16", "MHeap_17"], Bosses());
        fight[0].Kill();
        // Winning the battle takes the triggering group out of the draw; merely setting it, as
        // above, does not.
        Assert.Equal(["MHeap_17"], Bosses());

        Controller.LoadSaveData(["MHeap_16", "MHeap_17"]);
        // With both groups already fought nothing is left to draw, so the result is null and the
        // conditions of the failed draw are reported.
        Assert.Null(Controller.GetRandomEnemyHeapData(1, 3, 3));
        fight.Game.ExpectProblem("LevelLimit : 1, LayerLimit : 3, EnemyType : 3");

        // Thirty draws reduced to the distinct codes: at even odds, one of two groups would be
        // missing about twice in a billion runs.
        static IEnumerable<string> Bosses() =>
            Enumerable.Range(0, 30).Select(_ => Controller.GetRandomEnemyHeapData(1, 3, 3)!.EnemyHeapCode).Distinct().Order();
    }
}
