using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

public sealed class GatehouseMonsterTests
{
    [Theory]
    [InlineData(0, 1, "3 × 2", 6, "", "")]
    [InlineData(0, 2, "Buff", 0, "", "Defence 2")]
    [InlineData(0, 3, "3 × 1, Debuff", 3, "Shocked 1", "")]
    [InlineData(1, 1, "6 × 1", 6, "", "")]
    [InlineData(1, 2, "3 × 1, Debuff", 3, "BrokenArmor 1", "")]
    [InlineData(2, 1, "Buff", 0, "", "Armor 3, Power 1")]
    [InlineData(2, 2, "2 × 4", 8, "", "")]
    [InlineData(2, 3, "7 × 1", 7, "", "")]
    [InlineData(3, 1, "4 × 1", 4, "", "")]
    [InlineData(4, 1, "Debuff", 0, "Shocked 2", "")]
    [InlineData(4, 3, "Buff", 0, "", "Power 1")]
    [InlineData(4, 4, "8 × 1", 8, "", "")]
    [InlineData(5, 1, "4 × 3", 12, "", "WolfRelationship")]
    [InlineData(5, 2, "Buff", 0, "", "WolfRelationship")]
    [InlineData(10, 1, "Buff", 0, "", "Armor 11")]
    [InlineData(10, 2, "5 × 1, Buff", 5, "", "Armor 6")]
    [InlineData(11, 1, "4 × 3", 12, "", "")]
    [InlineData(11, 2, "Buff", 0, "", "Defence 3")]
    [InlineData(11, 3, "Buff", 0, "", "Armor 4")]
    [InlineData(11, 4, "4 × 1, Debuff", 4, "Shocked 1", "")]
    [InlineData(12, 1, "Buff", 0, "", "Heal 4, Power 1")]
    [InlineData(12, 2, "Debuff", 0, "Power -1", "")]
    [InlineData(12, 3, "4 × 1", 4, "", "")]
    [InlineData(13, 1, "4 × 2, Debuff", 4 + 6, "BrokenArmor 2", "")]
    [InlineData(13, 2, "4 × 2, Buff", 8, "", "Dodge 2")]
    [InlineData(13, 3, "Special", 0, "", "Power 8, DeadPoison 5")]
    [InlineData(14, 1, "Debuff", 0, "DeadPoison 2", "")]
    [InlineData(14, 2, "Special", 0, "Power -1, DeadPoison 2", "")]
    [InlineData(14, 3, "Buff, Debuff", 0, "Shocked 1", "Power 1")]
    [InlineData(14, 4, "12 × 1", 12, "", "")]
    [InlineData(14, 5, "Buff", 0, "", "Power 3, Heal 10")]
    [InlineData(14, 6, "6 × 2", 12, "", "")]
    [InlineData(15, 1, "Debuff", 0, "Shocked 2", "WolfRelationship")]
    [InlineData(15, 2, "8 × 1", 8, "", "WolfRelationship")]
    [InlineData(15, 3, "3 × 3", 9, "", "WolfRelationship")]
    [InlineData(15, 4, "Buff, Debuff", 0, "Shocked 2, BrokenArmor 2", "WolfRelationship, Power 3")]
    [InlineData(16, 2, "Buff", 0, "", "WolfRelationship, Power 2")]
    [InlineData(16, 3, "8 × 1", 8, "", "WolfRelationship")]
    [InlineData(16, 4, "Buff, Debuff", 0, "Shocked 2, BrokenArmor 2", "WolfRelationship, Power 3")]
    [InlineData(995, 1, "Buff", 0, "", "Armor 3, Defence 2")]
    [InlineData(995, 2, "4 × 1", 4, "", "Armor 3")]
    [InlineData(995, 3, "3 × 2", 6, "", "Armor 3")]
    [InlineData(998, 1, "Stun", 0, "", "")]
    public void ActionDoesWhatItAnnounces(int kind, int action, string intent, int damage, string knight, string monster)
    {
        using var fight = new Fight([kind]);
        Force(fight[0], action);
        Assert.Equal(intent, Intent(fight[0]));
        Assert.Equal((damage, knight, monster), (fight.MonstersAct(), State(Knight), State(fight[0])));
    }

    [Theory]
    [InlineData(new[] { 0 }, new[] { 0.6f, 0.5f, 0.9f }, "1 2 3 1")]
    [InlineData(new[] { 1 }, new[] { 0.6f, 0.5f }, "1 2")]
    [InlineData(new[] { 2 }, new[] { 0.1f, 0.9f, 0.1f }, "3 1 2 3")]
    [InlineData(new[] { 998, 2 }, new[] { 0.1f, 0.1f, 0.5f, 0.7f, 0.3f }, "1 1 3 2 3 1")]
    [InlineData(new[] { 4 }, new[] { 0.5f, 0.4f, 0.4f }, "1 4 2 3")]
    [InlineData(new[] { 11 }, new[] { 0.6f, 0.5f, 0.6f, 0.6f, 0.5f, 0.6f }, "1 2 3 3 4 1")]
    [InlineData(new[] { 13 }, new[] { 0.5f, 0.4f }, "1 2 1")]
    [InlineData(new[] { 6 }, new float[0], "1 2 1 3 1 2")]
    [InlineData(new[] { 14 }, new float[0], "4 3 1 4")]
    [InlineData(new[] { 16, 15 }, new float[0], "1 2 3 1")]
    [InlineData(new[] { 15, 16 }, new float[0], "4 5 6 6 5 6")]
    public void LastMonsterFollowsItsChoiceRule(int[] kinds, float[] rolls, string actions)
    {
        using var fight = new Fight(kinds, rolls);
        Assert.Equal(actions, fight.Actions(Roster[^1], actions.Split(' ').Length));
    }

    [Fact]
    public void SentryBlocksInItsStanceAndDropsItToBash()
    {
        using var fight = new Fight([0], 0.1f);
        var figure = fight[0].enemyCtrl.enemyAnimCtrl.Figure;
        fight.MonstersAct();
        Assert.Equal(("defenceIdle", 3), (figure.CurrentClip, fight[0].TakeDamage(5, Knight, false)));

        Knight.GetBuff(new Buff_Dodge(Knight, 1));
        Assert.Equal((0, "", ""), (fight.MonstersAct(), State(Knight), State(fight[0])));
        Assert.Equal("idle", figure.CurrentClip);
    }

    [Theory]
    [InlineData(7, 7, 15)]
    [InlineData(7, 8, 8)]
    [InlineData(8, 0, 0)]
    public void GargoyleGuardsAnAllyBelowHalfHealthWithLittleArmour(int health, int armor, int armorAfter)
    {
        using var fight = new Fight([10, 997]);
        SetHealth(fight[1], health);
        fight[1].enemyAttr.AddArmor(armor);
        fight.Actions(fight[0], 2);
        Assert.Equal(armorAfter, fight[1].enemyAttr.Armor);
    }

    [Fact]
    public void GargoyleGuardsItselfWhenItsWardHasDiedAndNeverOnceAlone()
    {
        using var fight = new Fight([10, 997]);
        SetHealth(fight[1], 1);
        fight.MonstersAct();
        Kill(fight[1]);
        fight.MonstersAct();
        Assert.Equal("Armor 14", State(fight[0]));

        fight[0].TakeDamage(14 + 15, Knight, false);
        Assert.Equal("2 2", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void CallerFillsThePackToTwoAndTheNewWolvesWaitARound()
    {
        using var fight = new Fight([4, 3]);
        Force(fight[0], 2);
        Kill(fight[1]);
        Assert.Equal((0, "4 3 3"), (fight.MonstersAct(0.1f), Kinds));
        Assert.Equal(2 * (4 + 1), fight.MonstersAct());
    }

    [Fact]
    public void CroneMendsEveryWolfWhenOneIsHurtAndGrowsWithEachDeath()
    {
        using var fight = new Fight([5, 3, 3, 998]);
        Assert.Equal("1 1", fight.Actions(fight[0], 2));

        Array.ForEach([fight[1], fight[2], fight[3]], monster => SetHealth(monster, 1));
        fight.MonstersAct(0.5f);
        fight.MonstersAct(0.6f);
        Assert.Equal([9, 9, 1], Roster.Skip(1).Select(monster => monster.enemyAttr.Health));

        Kill(fight[3]);
        Kill(fight[1]);
        fight.AwaitKnight();
        Assert.Equal("5 × 3", Intent(fight[0]));
    }

    [Fact]
    public void VolleyShrinksWithEachElementKilledAndUsesUpTheRest()
    {
        using var fight = new Fight([6]);
        fight.MonstersAct(0.1f, 0.5f, 0.9f);
        Assert.Equal(("6 7 8 9", "6 × 3"), (Kinds, Intent(fight[0])));

        Kill(fight[2]);
        Assert.Equal("6 × 2", Intent(fight[0]));
        Assert.Equal((12, "6", ""), (fight.MonstersAct(), Kinds, State(fight[0])));
    }

    [Fact]
    public void VolleyEndsWhenItsElementsDieUnderWayOrBeforehand()
    {
        using var fight = new Fight([6]);
        fight.MonstersAct(0.5f, 0.5f, 0.5f);
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, _ => Roster.Skip(2).ToList().ForEach(Kill));
        Assert.Equal((6, "6"), (fight.MonstersAct(), Kinds));

        Force(fight[0], 2);
        Assert.Equal(("6 × 0", 0), (Intent(fight[0]), fight.MonstersAct()));
    }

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
        fight.MonstersAct(0.1f, 0.1f, 0.1f);
        var health = Knight.EntityAttr.Health;
        Kill(fight[0]);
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
        SetHealth(fight[0], 10);
        var health = Knight.EntityAttr.Health;
        Kill(fight[1]);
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
        Assert.Equal(15 + 10 - 5 - 5, fight[0].enemyAttr.Health);

        fight.Begin([13]);
        SetHealth(fight[0], 15);
        Assert.Equal("1 3", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void ApothecaryMutatesAtSeventyFiveHealthForTheRestOfTheBattle()
    {
        using var fight = new Fight([14]);
        SetHealth(fight[0], 76);
        fight.MonstersAct();
        SetHealth(fight[0], 75);
        Assert.Equal("3 5 3 2 6 3", fight.Actions(fight[0], 6));

        fight.Begin([14]);
        Assert.Equal("4 3 1", fight.Actions(fight[0], 3));
    }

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

        Kill(fight[4]);
        Kill(fight[3]);
        fight.AwaitKnight();
        Assert.Equal((4, 4, 2), (fight[0].PowerBuff, fight[1].PowerBuff, fight[2].PowerBuff));
        Assert.Equal(("6 4 5 6", "15 16 3 3 3"), (fight.Actions(fight[1], 4), Kinds));
    }

    [Fact]
    public void BossWolvesAskedForTheShrillHowlGiveItOnce()
    {
        using var fight = new Fight([15, 16]);
        (((Enemy_15)fight[0]).isEnemy16DeadLastRound, ((Enemy_16)fight[1]).isEnemy15DeadLastRound) = (true, true);
        fight.MonstersAct();
        Assert.Equal(7, fight[0].currentEnemyMean!.Number);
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
        Assert.Equal((3, laterDamage), (fight.MonstersAct(), fight.MonstersAct()));
    }

    [Fact]
    public void ClockworkDummyIgnoresDodgeAndFreezeButNeverHeals()
    {
        using var fight = new Fight([999, 998]);
        Knight.GetBuff(new Buff_Dodge(Knight, 1));
        fight[0].GetBuff(new Buff_Freeze(fight[0], 3));
        Assert.Equal(6, fight.MonstersAct());

        fight[0].GetBuff(new Buff_Power(fight[0], -9));
        Assert.Equal(("0 × 1", 0, "Dodge 1"), (Intent(fight[0]), fight.MonstersAct(), State(Knight)));
    }
}
