/*
 * Puts the monsters of kinds 0 to 16 and the training figures 995 to 999 through battles in Fight.
 * A test builds a roster, scripts the fractional draws that steer choices and summons, changes
 * health, armour or buffs in the knight's round, and lets MonstersAct play the monsters' round.
 * The results are read from the health lost and from Kinds, Intent and State. Since a monster's
 * next action is already announced by then, many expected sequences begin with a choice made
 * before the change. Several tests begin a second battle, where pooled monsters must have
 * forgotten the first.
 */
using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

public sealed class GatehouseMonsterTests
{
    [Fact]
    public void SentryBlocksInItsStanceAndDropsItToBash()
    {
        using var fight = new Fight([0], 0.1f);
        var figure = fight[0].enemyCtrl.enemyAnimCtrl.Figure;
        fight.MonstersAct();
        // The stance blocks the 2 that Fight pins for this kind, so 3 of the 5 get through.
        Assert.Equal(("defenceIdle", 3), (figure.CurrentClip, fight[0].TakeDamage(5, Knight, false)));

        Knight.GetBuff(new Buff_Dodge(Knight, 1));
        // The knight's empty state shows that the dodge was used up, so a blow did come although
        // no health was lost.
        Assert.Equal((0, "", ""), (fight.MonstersAct(), State(Knight), State(fight[0])));
        Assert.Equal("idle", figure.CurrentClip);
    }

    /// <summary>
    /// The ally has 16 health at most, so 7 is below half and 8 is not. Armour 7 still counts as
    /// little and grows by 8 to 15, while armour 8 does not.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 15)]
    [InlineData(7, 8, 8)]
    [InlineData(8, 0, 0)]
    public void GargoyleGuardsAnAllyBelowHalfHealthWithLittleArmour(int health, int armor, int armorAfter)
    {
        using var fight = new Fight([10, 997]);
        SetHealth(fight[1], health);
        fight[1].enemyAttr.AddArmor(armor);
        // The first round plays what was announced before the ally was hurt, and the second plays
        // the choice made since.
        fight.Actions(fight[0], 2);
        Assert.Equal(armorAfter, fight[1].enemyAttr.Armor);
    }

    [Fact]
    public void GargoyleGuardsItselfWhenItsWardHasDiedAndNeverOnceAlone()
    {
        using var fight = new Fight([10, 997]);
        SetHealth(fight[1], 1);
        // After this round the guard is already chosen, so the ward dies between the choice and
        // the act.
        fight.MonstersAct();
        fight[1].Kill();
        fight.MonstersAct();
        Assert.Equal("Armor 14", State(fight[0]));

        // Breaks the 14 armour and takes 15 health, so the gargoyle is hurt itself but has no ally
        // left to guard.
        fight[0].TakeDamage(14 + 15, Knight, false);
        Assert.Equal("2 2", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void CallerFillsThePackToTwoAndTheNewWolvesWaitARound()
    {
        using var fight = new Fight([4, 3]);
        Force(fight[0], 2);
        fight[1].Kill();
        // The pack goes from no wolf to two. The new wolves are on the roster but do no damage
        // until the next round.
        Assert.Equal((0, "4 3 3"), (fight.MonstersAct(0.1f), Kinds));
        Assert.Equal(2 * (4 + 1), fight.MonstersAct());
    }

    [Fact]
    public void CroneMendsEveryWolfWhenOneIsHurtAndGrowsWithEachDeath()
    {
        using var fight = new Fight([5, 3, 3, 998]);
        // With nobody hurt there is nothing to mend, and both rounds bring action 1.
        Assert.Equal("1 1", fight.Actions(fight[0], 2));

        Array.ForEach([fight[1], fight[2], fight[3]], monster => SetHealth(monster, 1));
        fight.MonstersAct(0.5f);
        fight.MonstersAct(0.6f);
        // Both wolves are mended by 8, from 1 to 9, while the 998 is no wolf and stays at 1.
        Assert.Equal([9, 9, 1], Roster.Skip(1).Select(monster => monster.enemyAttr.Health));

        fight[3].Kill();
        fight[1].Kill();
        fight.AwaitKnight();
        Assert.Equal("5 × 3", Intent(fight[0]));
    }

    [Fact]
    public void VolleyShrinksWithEachElementKilledAndUsesUpTheRest()
    {
        using var fight = new Fight([6]);
        // The three draws pick the elements: 0.1 gives kind 7, 0.5 kind 8 and 0.9 kind 9.
        fight.MonstersAct(0.1f, 0.5f, 0.9f);
        Assert.Equal(("6 7 8 9", "6 × 3"), (Kinds, Intent(fight[0])));

        fight[2].Kill();
        Assert.Equal("6 × 2", Intent(fight[0]));
        // Two elements are left, so the volley lands 2 × 6 and takes both off the roster.
        Assert.Equal((12, "6", ""), (fight.MonstersAct(), Kinds, State(fight[0])));
    }

    [Fact]
    public void VolleyEndsWhenItsElementsDieUnderWayOrBeforehand()
    {
        using var fight = new Fight([6]);
        fight.MonstersAct(0.5f, 0.5f, 0.5f);
        // The first blow kills the second and third elements, so the volley must stop at 6. The
        // range makes a new list, so the kills do not disturb the loop.
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, _ => Roster[2..].ForEach(monster => monster.Kill()));
        Assert.Equal((6, "6"), (fight.MonstersAct(), Kinds));

        Force(fight[0], 2);
        Assert.Equal(("6 × 0", 0), (Intent(fight[0]), fight.MonstersAct()));
    }

    /// <summary>
    /// Each kind 7 gives the mage Power 2, each kind 8 gives the knight Shocked 1, and kind 9 gives
    /// the mage Armor 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.1f, 0.9f }, "Armor 4, Power 4", "")]
    [InlineData(new[] { 0.5f, 0.5f, 0.9f }, "Armor 4", "Shocked 2")]
    public void BloomTurnsEachElementIntoItsGain(float[] elements, string mage, string knight)
    {
        using var fight = new Fight([6]);
        fight.MonstersAct(elements);
        Force(fight[0], 3);
        Assert.Equal((0, mage, knight, "6"), (fight.MonstersAct(), State(fight[0]), State(Knight), Kinds));
    }

    [Fact]
    public void ElementsVanishWithTheirMasterWithoutTheirPassives()
    {
        using var fight = new Fight([6]);
        // Three elements of kind 7 would burn the knight for 3 each if their passives ran, so
        // unchanged health shows that they did not.
        fight.MonstersAct(0.1f, 0.1f, 0.1f);
        var health = Knight.EntityAttr.Health;
        fight[0].Kill();
        fight.Game.Run(1.3f);
        Assert.Equal((false, health), (Current.Battle.IsInBattle, Knight.EntityAttr.Health));
    }

    [Theory]
    [InlineData(7, 3, 10, 0)]
    [InlineData(8, 0, 13, 0)]
    [InlineData(9, 0, 10, 3)]
    public void KilledElementLeavesItsMark(int kind, int burn, int allyHealth, int allyArmor)
    {
        using var fight = new Fight([998, kind]);
        // Leaves the ally room to heal, so that the 3 from kind 8 can be seen.
        SetHealth(fight[0], 10);
        var health = Knight.EntityAttr.Health;
        fight[1].Kill();
        fight.Game.Run(1.5f);
        var ally = fight[0].enemyAttr;
        Assert.Equal((burn, allyHealth, allyArmor), (health - Knight.EntityAttr.Health, ally.Health, ally.Armor));
    }

    [Fact]
    public void HealerCuresTheFirstHurtMonsterEveryOtherRound()
    {
        using var fight = new Fight([12, 998, 998], 0.4f, 0.5f);
        Assert.Equal("3", fight.Actions(fight[0], 1));

        SetHealth(fight[1], 1);
        SetHealth(fight[2], 1);
        // The 3 was announced before anyone was hurt. Both cures, the 1s, go to the first hurt
        // monster and give it Power 2, though the other is hurt as well.
        Assert.Equal("3 1 2 1 3", fight.Actions(fight[0], 5));
        Assert.Equal((2, 0), (fight[1].PowerBuff, fight[2].PowerBuff));

        // It has just chosen a cure, which its next battle must not remember.
        fight.Begin([12], 0.4f);
        Assert.Equal("4 × 1", Intent(fight[0]));
    }

    [Fact]
    public void BerserkerDrinksOnceABattleAtFifteenHealth()
    {
        using var fight = new Fight([13]);
        SetHealth(fight[0], 15);
        Assert.Equal("4 × 2, Debuff | Special | 12 × 2, Buff | 12 × 2, Buff", fight.Intents(fight[0], 4));
        // The drink heals 10, and each of the two rounds after it costs 5.
        Assert.Equal(15 + 10 - 5 - 5, fight[0].enemyAttr.Health);

        fight.Begin([13]);
        SetHealth(fight[0], 15);
        Assert.Equal("1 3", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void ApothecaryMutatesAtSeventyFiveHealthForTheRestOfTheBattle()
    {
        using var fight = new Fight([14]);
        // At 76, one above the threshold, the round must not bring the change.
        SetHealth(fight[0], 76);
        fight.MonstersAct();
        SetHealth(fight[0], 75);
        // The first 3 was already announced, as it is second in the usual order of 4 3 1. The 5 in
        // place of the 1 is the first sign of the mutation.
        Assert.Equal("3 5 3 2 6 3", fight.Actions(fight[0], 6));

        fight.Begin([14]);
        Assert.Equal("4 3 1", fight.Actions(fight[0], 3));
    }

    /// <summary>
    /// The bite grows after every second round: kind 15 gains a strike and kind 16 gains 3 damage.
    /// The second battle must start from the same numbers.
    /// </summary>
    [Theory]
    [InlineData(15, "3 × 3 | 3 × 3 | 3 × 4 | 3 × 4 | 3 × 5")]
    [InlineData(16, "8 × 1 | 8 × 1 | 11 × 1 | 11 × 1 | 14 × 1")]
    public void BereavedWolfOnlyBitesAndEverHarderUntilItsNextBattle(int kind, string intents)
    {
        using var fight = new Fight([kind]);
        for (var battle = 0; battle < 2; battle++)
        {
            fight.MonstersAct();
            Assert.Equal(intents, fight.Intents(fight[0], 5));
            fight.Begin([kind]);
        }
    }

    [Fact]
    public void PackLeaderReplacesFallenWolvesAndThenGrowls()
    {
        using var fight = new Fight([15, 16]);
        fight.Actions(fight[1], 2);
        Assert.Equal("15 16 3 3 3", Kinds);

        // Killing from the back leaves the places of the others as they were.
        fight[4].Kill();
        fight[3].Kill();
        fight.AwaitKnight();
        Assert.Equal((4, 4, 2), (fight[0].PowerBuff, fight[1].PowerBuff, fight[2].PowerBuff));
        // The pack is back to three wolves within these four rounds.
        Assert.Equal(("6 4 5 6", "15 16 3 3 3"), (fight.Actions(fight[1], 4), Kinds));
    }

    [Fact]
    public void BossWolvesAskedForTheShrillHowlGiveItOnce()
    {
        // Both wolves are alive, so the flags are set by hand. They must be set before the round,
        // because the next action is chosen in it.
        using var fight = new Fight([15, 16]);
        (((Enemy_15)fight[0]).isEnemy16DeadLastRound, ((Enemy_16)fight[1]).isEnemy15DeadLastRound) = (true, true);
        fight.MonstersAct();
        Assert.Equal(7, fight[0].currentEnemyMean!.Number);
        // The 7 comes once and gives way to a 6, so the request is used up.
        Assert.Equal("7 6", fight.Actions(fight[1], 2));
        Assert.Equal((3, 1), (fight[0].PowerBuff, fight[0].currentEnemyMean!.Number));
    }

    [Fact]
    public void WoodenSoldierUsesAllItsActionsAndNeverRepeatsOne()
    {
        using var fight = new Fight([995]);
        var actions = fight.Actions(fight[0], 16).Split(' ');
        Assert.Equal(3, actions.Distinct().Count());
        Assert.All(actions.Zip(actions.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void MandrakeHealsNineUpToItsMaximum()
    {
        using var fight = new Fight([996]);
        // Raises the maximum from 10 to 15. Healing 9 from 1 gives 10, and the next 9 would give
        // 19 but stops at 15.
        fight[0].enemyAttr.VarifyMaxHealth(5);
        SetHealth(fight[0], 1);
        Assert.Equal((0, 10), (fight.MonstersAct(), fight[0].enemyAttr.Health));
        Assert.Equal((0, 15), (fight.MonstersAct(), fight[0].enemyAttr.Health));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 6)]
    public void QuintainStrikesTwiceFromTheChoiceAfterTheBlockingMission(int mission, int laterDamage)
    {
        using var fight = new Fight([997]);
        EventManager.BroadcastEvent(EventEnum.E_MissionComplete, new SimpleEventData { intValue = mission });
        // The first blow was announced before the mission was completed, so it deals 3 either way.
        // Only mission 4 makes the next one strike twice, for 6.
        Assert.Equal((3, laterDamage), (fight.MonstersAct(), fight.MonstersAct()));
    }

    [Fact]
    public void ClockworkDummyIgnoresDodgeAndFreezeButNeverHeals()
    {
        using var fight = new Fight([999, 998]);
        Knight.GetBuff(new Buff_Dodge(Knight, 1));
        fight[0].GetBuff(new Buff_Freeze(fight[0], 3));
        Assert.Equal(6, fight.MonstersAct());

        // 6 - 9 would be -3, but the blow is announced and dealt as 0, so the knight gains no
        // health. The dodge is still unspent after both rounds.
        fight[0].GetBuff(new Buff_Power(fight[0], -9));
        Assert.Equal(("0 × 1", 0, "Dodge 1"), (Intent(fight[0]), fight.MonstersAct(), State(Knight)));
    }
}
