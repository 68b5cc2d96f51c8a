/*
 * Stages fights against monsters chosen by kind number and checks their special behaviour. A test
 * creates a Fight, sets health, buffs or a forced action, lets the monsters take their round, and
 * compares damage, intents, buffs, clips or hand sizes with literal values. The knight, his hands
 * and the current battle are reached through static members, so they reflect whatever the running
 * fight has done so far. Several tests call Begin a second time to prove that what a monster built
 * up in one battle does not reach the next.
 */
using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

public sealed class HallMonsterTests
{
    /// <summary>
    /// Counts the cards afresh at each use; a copy kept in a local is a snapshot from before the
    /// blow, which is how the losses are measured.
    /// </summary>
    private static (int Main, int Off) HandSizes =>
        (Knight.PlayerBattleInfo.MainHandCards.Count, Knight.PlayerBattleInfo.SupHandCards.Count);

    [Theory]
    [InlineData(34, false)]
    [InlineData(36, true)]
    [InlineData(39, false)]
    public void FickleMonsterUsesAllItsActions(int kind, bool repeats)
    {
        using var fight = new Fight([kind]);
        var actions = fight.Actions(fight[0], 16).Split(' ');
        Assert.Equal(3, actions.Distinct().Count());
        // Pairs each action with its successor, so "1 2 2" gives (1, 2) and (2, 2), and the second
        // pair counts as a repeat.
        Assert.Equal(repeats, actions.Zip(actions.Skip(1)).Any(pair => pair.First == pair.Second));
    }

    [Fact]
    public void SleeperWakesOnlyIfItsHealLeavesItBelowTwoFifths()
    {
        using var fight = new Fight([32]);
        var (sleeper, figure) = (fight[0], fight[0].enemyCtrl.enemyAnimCtrl.Figure);
        sleeper.enemyAttr.MaxHealth = 100;
        // The heal is 10, and two fifths of 100 is 40: 30 + 10 reaches the limit exactly, so the
        // monster sleeps on and still announces its buff.
        SetHealth(sleeper, 30);
        fight.MonstersAct();
        Assert.Equal((40, "Buff"), (sleeper.Health, Intent(sleeper)));

        // 29 + 10 = 39 falls just short of 40, so this time it wakes, and the knight is poisoned
        // within the same round.
        SetHealth(sleeper, 29);
        fight.MonstersAct();
        Assert.Equal("DeadPoison 2", State(Knight));

        // Once awake it stays awake: even full health does not bring the idle clip or the healing
        // intent back.
        SetHealth(sleeper, 100);
        Assert.Equal(("2 2", "awakeIdle"), (fight.Actions(sleeper, 2), figure.CurrentClip));

        // The old reference is read after the new battle has begun, which relies on the pool
        // handing out the same monster object again.
        fight.Begin([32]);
        Assert.Equal(("Buff", "idle"), (Intent(sleeper), figure.CurrentClip));
    }

    [Fact]
    public void CasterThrowsAwayWhatArmourIsLeftForFullDamage()
    {
        using var fight = new Fight([33]);
        fight.MonstersAct();
        fight[0].Hit(11);
        // Tuple elements are evaluated from left to right, so the armour is read after the
        // monsters have acted. Swapping the two would test the armour from before the round.
        Assert.Equal((15, 0), (fight.MonstersAct(), fight[0].Armor));
    }

    [Fact]
    public void DuellistCountersInHisStanceAndTakesACardForEachWound()
    {
        using var fight = new Fight([34]);
        var figure = fight[0].enemyCtrl.enemyAnimCtrl.Figure;
        Force(fight[0], 2);
        fight.MonstersAct();
        fight.AwaitKnight();
        // Taken before the hit, because both the counterblow and the later loss of cards are
        // measured against these values.
        var (health, hands) = (Knight.Health, HandSizes);
        Assert.Equal(("defenceIdle", 2), (figure.CurrentClip, fight[0].Hit(6, Knight)));
        // In the stance a hit of 6 comes to 2, and the counter costs the knight 4; that loss is
        // checked only after half a second of game time.
        fight.Game.Run(0.5f);
        Assert.Equal(health - 4, Knight.Health);

        Force(fight[0], 3);
        Knight.Give(BuffType.Buff_Dodge, 1);
        Knight.EntityAttr.AddArmor(4);
        fight.MonstersAct();
        fight.AwaitKnight();
        // One dodge and 4 armour stand in the way of the attack, and two cards are lost. Comparing
        // the sum of both hands leaves open which hand they come from.
        Assert.Equal(hands.Main + hands.Off - 2, HandSizes.Main + HandSizes.Off);
        Assert.Equal(("idle", "FastAttack"), (figure.CurrentClip, State(fight[0])));
    }

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, true, false)]
    [InlineData(1, true, true, true)]
    public void HammerEmptiesItsHandThroughArmourUnlessDodged(int hammer, bool dodges, bool keepsMain, bool keepsOff)
    {
        using var fight = new Fight([35]);
        Force(fight[0], hammer);
        // Far more armour than the blow needs, so a hand that is emptied shows that armour does
        // not protect the cards. A dodge does: the third row repeats hammer 1 and keeps both
        // hands.
        Knight.EntityAttr.AddArmor(99);
        if (dodges)
        {
            Knight.Give(BuffType.Buff_Dodge, 1);
        }

        fight.MonstersAct();
        Assert.Equal((keepsMain, keepsOff), (HandSizes.Main > 0, HandSizes.Off > 0));
        // Cards must vanish from the screen as well as from the hand lists.
        Assert.Equal(HandSizes.Main + HandSizes.Off, fight.Game.ShownCards.Count);
    }

    [Fact]
    public void WarlordRagesBelowHalfAndRestsNoMoreThatBattle()
    {
        using var fight = new Fight([35], 0.4f, 0.5f);
        // Rounds up, so that this value is never below half: for 81 health it is 41, and 40 is the
        // first value that counts as below.
        var half = (fight[0].Health + 1) / 2;
        SetHealth(fight[0], half);
        fight.MonstersAct();
        SetHealth(fight[0], half - 1);
        Assert.Equal("3 6", fight.Actions(fight[0], 2));

        // Healing above half again brings back neither the rage nor action 5, although 5 is what
        // opens the fresh battle further down.
        SetHealth(fight[0], half + 10);
        Assert.Equal("1 4 3 2 4", fight.Actions(fight[0], 5));

        fight.Begin([35]);
        Assert.Equal("5 3", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void PunishersDeathEmptiesBothHands()
    {
        // The second monster keeps the battle going after the first one dies, so the hands are
        // emptied by the death and not by the end of the battle.
        using var fight = new Fight([36, 998]);
        Assert.NotEqual((0, 0), HandSizes);
        fight[0].Kill();
        fight.Game.Run(1.2f);
        Assert.Equal((0, 0), HandSizes);
    }

    [Fact]
    public void HealthyBeastGrowsThornsEveryThirdRoundAndDrawsInBetween()
    {
        using var fight = new Fight([37]);
        // Three opening actions and six groups of three make the 21 asked for. Only the third
        // action of a group is fixed; the two before it may be any of 1 to 3.
        Assert.Matches("^3 3 1( [123] [123] 3){6}$", fight.Actions(fight[0], 21));
    }

    [Fact]
    public void BeastFrenziesRevivesOnceAndForgetsItAllByItsNextBattle()
    {
        using var fight = new Fight([37]);
        // The second pass expects exactly the same numbers, so a frenzy or a spent revival carried
        // over from the first battle would fail it.
        for (var battle = 0; battle < 2; battle++)
        {
            var beast = fight[0];
            SetHealth(beast, 30);
            Assert.Equal("3 3 1 3", fight.Actions(beast, 4));
            // The three attacks strike 1 + 2 + 3 = 6 times at 4 health a strike, leaving 30 - 24 =
            // 6. Health is read last, after the intents have been played through.
            Assert.Equal(("4 × 1 | 5 × 2 | 6 × 3", 30 - 6 * 4), (fight.Intents(beast, 3), beast.Health));

            beast.Kill();
            var full = beast.enemyAttr.MaxHealth;
            Assert.Equal(("Special | Debuff | 8 × 4 | 20 × 1 | Debuff", ""), (fight.Intents(beast, 5), State(beast)));
            Assert.Equal(("9 × 4", full - 16 - 10), (Intent(beast), beast.Health));
            fight.Begin([37]);
        }

        // In this third battle the first kill is answered by the revival, and only the second one
        // ends the fight.
        fight[0].Kill();
        fight[0].Kill();
        Assert.False(Current.Battle.IsInBattle);
    }

    [Fact]
    public void BeastRevivedInItsOwnAttackFinishesItAndSkipsTheCleanse()
    {
        using var fight = new Fight([37]);
        Force(fight[0], 8);
        SetHealth(fight[0], 4);
        // Four strikes of 8 make 32. The first costs the beast its last 4 health and revives it at
        // full, and the remaining three cost 3 × 4 = 12.
        Assert.Equal((32, fight[0].enemyAttr.MaxHealth - 12), (fight.MonstersAct(), fight[0].Health));
        Assert.Equal(("Debuff", "FreezeArmor"), (Intent(fight[0]), State(fight[0])));
    }

    [Fact]
    public void ShatterSparesOnlyTheThorns()
    {
        using var fight = new Fight([37]);
        fight.MonstersAct();
        fight[0].Give(BuffType.Buff_Shocked, 3);
        Force(fight[0], 5);
        fight.MonstersAct();
        Assert.Equal("DamageRestrik 1", State(fight[0]));
    }

    [Fact]
    public void PriestShieldsTheGroupForOneRoundAndStartsEachBattleAtSix()
    {
        using var fight = new Fight([998, 38]);
        Assert.Equal((0, 0), (fight[0].Hit(5), fight[1].Hit(5)));
        fight.MonstersAct();
        fight.AwaitKnight();
        // The shield has lapsed after one round, so the same hit of 5 now lands whole.
        Assert.Equal((5, "7 × 1 | Buff | 8 × 1"), (fight[0].Hit(5), fight.Intents(fight[1], 3)));

        fight.Begin([38]);
        Assert.Equal("6 × 1", Intent(fight[0]));
    }

    [Fact]
    public void IceMageArmoursEveryoneAndAddsAConeToEachVolleyOfABattle()
    {
        using var fight = new Fight([39, 998]);
        // The calls run in order on one monster: the second volley is 4 stronger than the first,
        // and action 2 deals no damage but leaves 5 armour on its companion.
        Assert.Equal([8, 12, 0], [Perform(3), Perform(3), Perform(2)]);
        Assert.Equal(5, fight[1].Armor);

        fight.Begin([39]);
        Assert.Equal(8, Perform(3));

        int Perform(int action)
        {
            // Comes first so that a repeated call forces its action in the knight's turn, not in
            // the middle of the previous round.
            fight.AwaitKnight();
            Force(fight[0], action);
            return fight.MonstersAct();
        }
    }

    [Theory]
    [InlineData(3, 3 + 3, "DoubleSide 0, Power 3", "13 × 1", "idleB")]
    [InlineData(2, 3, "DoubleSide 0, Heal 2", "3 × 1, Debuff", "idleA")]
    public void JesterTurnsAtEveryHitAndCashesTheTurnsIn(int hits, int damage, string state, string next, string clip)
    {
        using var fight = new Fight([40]);
        var jester = fight[0];
        for (var i = 0; i < hits; i++)
        {
            // The damage runs 0, 1, 2, so the first hit hurts nothing and must still count as a
            // turn.
            jester.Hit(i);
        }

        Assert.Equal(($"DoubleSide {hits}", "3 × 1, Debuff"), (State(jester), Intent(jester)));
        Assert.Equal((damage, state, next), (fight.MonstersAct(), State(jester), Intent(jester)));
        Assert.Equal(clip, jester.enemyCtrl.enemyAnimCtrl.Figure.CurrentClip);
    }

    [Fact]
    public void BearerPaysForEachBrokenShieldAndRaisesAThickerOne()
    {
        using var fight = new Fight([41]);
        var (bearer, full) = (fight[0], fight[0].Health);
        // A hit of exactly its armour breaks the shield without touching its health, so the 40
        // lost afterwards is the price of the break alone.
        bearer.Hit(bearer.Armor);
        fight.Game.Run(1);
        Assert.Equal((full - 40, "idleWithoutShield"), (bearer.Health, bearer.enemyCtrl.enemyAnimCtrl.Figure.CurrentClip));
        Assert.Equal((12, 10, "Buff"), (fight.MonstersAct(), bearer.Armor, Intent(bearer)));
        Assert.Equal((0, "7 × 3"), (fight.MonstersAct(), Intent(bearer)));

        bearer.enemyAttr.ReduceArmor(10);
        // The second break takes another 40, hence full - 80, and the new shield is 14 where the
        // one before was 10. The damage is the announced 7 × 3.
        Assert.Equal((21, 14, full - 80), (fight.MonstersAct(), bearer.Armor, bearer.Health));
    }

    [Fact]
    public void RoundGoesOnWhenTheBearerDiesWhileRaisingItsShield()
    {
        using var fight = new Fight([41, 997]);
        var (bearer, figure) = (fight[0], fight[0].enemyCtrl.enemyAnimCtrl.Figure);
        bearer.Hit(bearer.Armor);
        // Strikes while the shield clip is playing, when the round is still waiting for the
        // bearer. MonstersAct then has to reach the other monster, whose 3 is the whole damage.
        Game.Instance.After(Wait.Until(() => figure.CurrentClip == "getShield"), () => bearer.Kill());
        Assert.Equal((3, "997"), (fight.MonstersAct(), Kinds));
    }
}
