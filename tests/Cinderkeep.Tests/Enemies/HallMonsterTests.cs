using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

public sealed class HallMonsterTests
{
    private static (int Main, int Off) HandSizes =>
        (Knight.PlayerBattleInfo.MainHandCards.Count, Knight.PlayerBattleInfo.SupHandCards.Count);

    [Theory]
    [InlineData(32, 2, "2 × 4, Debuff", 8, "DeadPoison 5", "PoisonSpread")]
    [InlineData(33, 1, "Buff", 0, "", "Armor 15")]
    [InlineData(33, 2, "15 × 1", 15, "", "")]
    [InlineData(33, 3, "4 × 1, Debuff", 4, "Shocked 2", "")]
    [InlineData(34, 1, "12 × 1", 12, "", "FastAttack")]
    [InlineData(34, 2, "Buff", 0, "", "FastAttack, Defence 4, DefenceRestrik 1")]
    [InlineData(34, 3, "4 × 4", 16, "", "FastAttack")]
    [InlineData(35, 1, "15 × 1, Debuff", 15, "", "")]
    [InlineData(35, 2, "15 × 1, Debuff", 15, "", "")]
    [InlineData(35, 3, "Buff, Debuff", 0, "BrokenArmor 3", "HoldPosition 3")]
    [InlineData(35, 4, "6 × 4", 24, "", "")]
    [InlineData(35, 5, "Stun", 0, "", "")]
    [InlineData(35, 6, "Buff", 0, "", "Angry 1")]
    [InlineData(36, 1, "Special", -5, "", "TimePunishment")]
    [InlineData(36, 2, "Special", 0, "DeadPoison 2", "TimePunishment")]
    [InlineData(36, 3, "Special", 8, "", "TimePunishment")]
    [InlineData(37, 1, "6 × 1, Debuff", 6, "Freeze 1", "FreezeArmor")]
    [InlineData(37, 2, "Debuff", 0, "BrokenArmor 3, Shocked 1, Silence 1", "FreezeArmor")]
    [InlineData(37, 3, "Buff", 0, "", "FreezeArmor, DamageRestrik 1")]
    [InlineData(37, 4, "10 × 2", 20, "", "FreezeArmor")]
    [InlineData(37, 8, "8 × 4", 32, "", "FreezeArmor")]
    [InlineData(37, 9, "20 × 1", 20, "", "FreezeArmor")]
    [InlineData(38, 1, "Buff", 0, "", "Armor 5, HighPriestProtect, HolyProtect 2")]
    [InlineData(39, 1, "4 × 1, Debuff", 4, "Freeze 1", "")]
    [InlineData(39, 2, "Buff", 0, "", "Armor 5")]
    [InlineData(39, 3, "4 × 2", 8, "", "")]
    [InlineData(40, 1, "3 × 1, Debuff", 3, "BrokenArmor 2", "DoubleSide 0")]
    [InlineData(40, 2, "10 × 1", 10, "", "DoubleSide 0")]
    [InlineData(41, 1, "Buff", 0, "", "Armor 14, MultipleArmor 10, Power 3")]
    [InlineData(41, 2, "4 × 3", 12, "", "Armor 14, MultipleArmor 10")]
    [InlineData(42, 1, "Stun", 0, "", "")]
    [InlineData(42, 2, "10 × 1", 10, "", "")]
    [InlineData(42, 3, "4 × 3", 12, "", "")]
    public void ActionDoesWhatItAnnounces(int kind, int action, string intent, int damage, string knight, string monster)
    {
        using var fight = new Fight([kind]);
        Knight.EntityAttr.ReduceHealth(10);
        Force(fight[0], action);
        Assert.Equal(intent, Intent(fight[0]));
        Assert.Equal((damage, knight, monster), (fight.MonstersAct(), State(Knight), State(fight[0])));
    }

    [Theory]
    [InlineData(33, new float[0], "1 2 3 1")]
    [InlineData(35, new[] { 0.4f, 0.5f }, "5 3 1 4 5 3 2")]
    [InlineData(42, new[] { 0.4f, 0.5f }, "1 2 1 3")]
    public void MonsterFollowsItsChoiceRule(int kind, float[] rolls, string actions)
    {
        using var fight = new Fight([kind], rolls);
        Assert.Equal(actions, fight.Actions(fight[0], actions.Split(' ').Length));
    }

    [Theory]
    [InlineData(34, false)]
    [InlineData(36, true)]
    [InlineData(39, false)]
    public void FickleMonsterUsesAllItsActions(int kind, bool repeats)
    {
        using var fight = new Fight([kind]);
        var actions = fight.Actions(fight[0], 16).Split(' ');
        Assert.Equal(3, actions.Distinct().Count());
        Assert.Equal(repeats, actions.Zip(actions.Skip(1)).Any(pair => pair.First == pair.Second));
    }

    [Fact]
    public void SleeperWakesOnlyIfItsHealLeavesItBelowTwoFifths()
    {
        using var fight = new Fight([32]);
        var (sleeper, figure) = (fight[0], fight[0].enemyCtrl.enemyAnimCtrl.Figure);
        sleeper.enemyAttr.MaxHealth = 100;
        SetHealth(sleeper, 30);
        fight.MonstersAct();
        Assert.Equal((40, "Buff"), (sleeper.Health, Intent(sleeper)));

        SetHealth(sleeper, 29);
        fight.MonstersAct();
        Assert.Equal("DeadPoison 2", State(Knight));

        SetHealth(sleeper, 100);
        Assert.Equal(("2 2", "awakeIdle"), (fight.Actions(sleeper, 2), figure.CurrentClip));

        fight.Begin([32]);
        Assert.Equal(("Buff", "idle"), (Intent(sleeper), figure.CurrentClip));
    }

    [Fact]
    public void CasterThrowsAwayWhatArmourIsLeftForFullDamage()
    {
        using var fight = new Fight([33]);
        fight.MonstersAct();
        fight[0].Hit(11);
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
        var (health, hands) = (Knight.Health, HandSizes);
        Assert.Equal(("defenceIdle", 2), (figure.CurrentClip, fight[0].Hit(6, Knight)));
        fight.Game.Run(0.5f);
        Assert.Equal(health - 4, Knight.Health);

        Force(fight[0], 3);
        Knight.Give(BuffType.Buff_Dodge, 1);
        Knight.EntityAttr.AddArmor(4);
        fight.MonstersAct();
        fight.AwaitKnight();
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
        Knight.EntityAttr.AddArmor(99);
        if (dodges)
        {
            Knight.Give(BuffType.Buff_Dodge, 1);
        }

        fight.MonstersAct();
        Assert.Equal((keepsMain, keepsOff), (HandSizes.Main > 0, HandSizes.Off > 0));
        Assert.Equal(HandSizes.Main + HandSizes.Off, fight.Game.ShownCards.Count);
    }

    [Fact]
    public void WarlordRagesBelowHalfAndRestsNoMoreThatBattle()
    {
        using var fight = new Fight([35], 0.4f, 0.5f);
        var half = (fight[0].Health + 1) / 2;
        SetHealth(fight[0], half);
        fight.MonstersAct();
        SetHealth(fight[0], half - 1);
        Assert.Equal("3 6", fight.Actions(fight[0], 2));

        SetHealth(fight[0], half + 10);
        Assert.Equal("1 4 3 2 4", fight.Actions(fight[0], 5));

        fight.Begin([35]);
        Assert.Equal("5 3", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void PunishersDeathEmptiesBothHands()
    {
        using var fight = new Fight([36, 998]);
        Assert.NotEqual((0, 0), HandSizes);
        Kill(fight[0]);
        fight.Game.Run(1.2f);
        Assert.Equal((0, 0), HandSizes);
    }

    [Fact]
    public void HealthyBeastGrowsThornsEveryThirdRoundAndDrawsInBetween()
    {
        using var fight = new Fight([37]);
        Assert.Matches("^3 3 1( [123] [123] 3){6}$", fight.Actions(fight[0], 21));
    }

    [Fact]
    public void BeastFrenziesRevivesOnceAndForgetsItAllByItsNextBattle()
    {
        using var fight = new Fight([37]);
        for (var battle = 0; battle < 2; battle++)
        {
            var beast = fight[0];
            SetHealth(beast, 30);
            Assert.Equal("3 3 1 3", fight.Actions(beast, 4));
            Assert.Equal(("4 × 1 | 5 × 2 | 6 × 3", 30 - 6 * 4), (fight.Intents(beast, 3), beast.Health));

            Kill(beast);
            var full = beast.enemyAttr.MaxHealth;
            Assert.Equal(("Special | Debuff | 8 × 4 | 20 × 1 | Debuff", ""), (fight.Intents(beast, 5), State(beast)));
            Assert.Equal(("9 × 4", full - 16 - 10), (Intent(beast), beast.Health));
            fight.Begin([37]);
        }

        Kill(fight[0]);
        Kill(fight[0]);
        Assert.False(Current.Battle.IsInBattle);
    }

    [Fact]
    public void BeastRevivedInItsOwnAttackFinishesItAndSkipsTheCleanse()
    {
        using var fight = new Fight([37]);
        Force(fight[0], 8);
        SetHealth(fight[0], 4);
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
        Assert.Equal((5, "7 × 1 | Buff | 8 × 1"), (fight[0].Hit(5), fight.Intents(fight[1], 3)));

        fight.Begin([38]);
        Assert.Equal("6 × 1", Intent(fight[0]));
    }

    [Fact]
    public void IceMageArmoursEveryoneAndAddsAConeToEachVolleyOfABattle()
    {
        using var fight = new Fight([39, 998]);
        Assert.Equal([8, 12, 0], [Perform(3), Perform(3), Perform(2)]);
        Assert.Equal(5, fight[1].Armor);

        fight.Begin([39]);
        Assert.Equal(8, Perform(3));

        int Perform(int action)
        {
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
        bearer.Hit(bearer.Armor);
        fight.Game.Run(1);
        Assert.Equal((full - 40, "idleWithoutShield"), (bearer.Health, bearer.enemyCtrl.enemyAnimCtrl.Figure.CurrentClip));
        Assert.Equal((12, 10, "Buff"), (fight.MonstersAct(), bearer.Armor, Intent(bearer)));
        Assert.Equal((0, "7 × 3"), (fight.MonstersAct(), Intent(bearer)));

        bearer.enemyAttr.ReduceArmor(10);
        Assert.Equal((21, 14, full - 80), (fight.MonstersAct(), bearer.Armor, bearer.Health));
    }

    [Fact]
    public void RoundGoesOnWhenTheBearerDiesWhileRaisingItsShield()
    {
        using var fight = new Fight([41, 997]);
        var (bearer, figure) = (fight[0], fight[0].enemyCtrl.enemyAnimCtrl.Figure);
        bearer.Hit(bearer.Armor);
        Game.Instance.After(Wait.Until(() => figure.CurrentClip == "getShield"), () => Kill(bearer));
        Assert.Equal((3, "997"), (fight.MonstersAct(), Kinds));
    }
}
