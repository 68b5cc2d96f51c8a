/*
 * Puts the monsters of kinds 17 to 31 through battles in Fight and checks what they announce, do
 * and leave behind. A test sets up a state with Force, SetHealth, buffs or scripted draws, then
 * lets MonstersAct play a round and give the health that the knight lost. A monster's next action
 * is already chosen when the knight's round begins, so a change made then often shows one action
 * later. Tuples are evaluated from left to right, so their order decides whether a state is read
 * before or after a round. Places in the fight follow the current roster and shift when monsters
 * die.
 */
using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

public sealed class CryptMonsterTests
{
    [Theory]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(27)]
    public void FickleMonsterUsesAllItsActionsAndNeverRepeatsOne(int kind)
    {
        using var fight = new Fight([kind]);
        // Twelve rounds give eleven neighbouring pairs, and each pair must differ.
        var actions = fight.Actions(fight[0], 12).Split(' ');
        Assert.Equal(3, actions.Distinct().Count());
        Assert.All(actions.Zip(actions.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void ThornGuardGrowsWithEachUseUntilItsNextBattle()
    {
        using var fight = new Fight([17]);
        for (var battle = 0; battle < 2; battle++)
        {
            fight.Actions(fight[0], 3);
            // Takes off the 6 armour that Fight pins for this kind and the gains of 3 and 4, so
            // that State has only the buff to show.
            fight[0].enemyAttr.ReduceArmor(6 + 3 + 4);
            fight.MonstersAct();
            Assert.Equal("DamageRestrik 4", State(fight[0]));
            // Intents plays its two rounds before State is read, by when the buff has gone. The
            // second pass of the loop expects the same numbers, so no growth may outlast Begin.
            Assert.Equal(("4 × 3 | 4 × 4", ""), (fight.Intents(fight[0], 2), State(fight[0])));
            fight.Begin([17]);
        }
    }

    [Theory]
    [InlineData(BuffType.Buff_Freeze, 5, "3 × 3", 9)]
    [InlineData(BuffType.Buff_Power, -4, "0 × 3", 0)]
    public void SistersNeedleIgnoresFreezingButNeverGoesNegative(BuffType buff, int count, string intent, int damage)
    {
        using var fight = new Fight([18]);
        Force(fight[0], 3);
        fight[0].Give(buff, count);
        // With Power -4 a blow of 3 would come to -1, but it is announced and dealt as 0. The
        // knight's armour is checked too, so that it cannot be what took the damage.
        Assert.Equal((intent, damage, 0), (Intent(fight[0]), fight.MonstersAct(), Knight.Armor));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 0)]
    public void ImpBlowsItselfUpAtNineHealthEvenIfTheKnightDodges(int dodges, int damage)
    {
        using var fight = new Fight([19, 998]);
        var (imp, figure) = (fight[0], fight[0].enemyCtrl.enemyAnimCtrl.Figure);
        // Leaves 10 health, one above the threshold, so the next choice is still an ordinary one.
        imp.Hit(imp.Health - 10);
        fight.MonstersAct();
        Assert.Equal(("idle", "4 × 1, Buff"), (figure.CurrentClip, Intent(imp)));

        imp.Hit(1);
        fight.MonstersAct();
        Assert.Equal(("lowHealth", "Special"), (figure.CurrentClip, Intent(imp)));

        // The expected 20 stays the same with this Power, so the blast must not grow with it.
        imp.Give(BuffType.Buff_Power, 5);
        if (dodges > 0)
        {
            Knight.Give(BuffType.Buff_Dodge, dodges);
        }

        Assert.Equal((damage, "998"), (fight.MonstersAct(), Kinds));
        // The pool hands out the same imp again, and its figure must have left the lowHealth clip.
        fight.Begin([19]);
        Assert.Equal((imp, "idle"), (fight[0], figure.CurrentClip));
    }

    [Fact]
    public void CultistIsImmuneButFallsWithItsChildren()
    {
        using var fight = new Fight([20, 21, 21, 998]);
        fight.MonstersAct();
        // Either child may be the one strengthened, so the two states are sorted before they are
        // compared.
        Assert.Equal(["", "Armor 5, Power 1"], new[] { State(fight[1]), State(fight[2]) }.Order());
        Assert.Equal(0, fight[0].Hit(50));

        // Killing from the back keeps the lower places valid. The 998 is no child, and after its
        // death and one child's the cultist has 1 health left, which the last child's death takes.
        fight[3].Kill();
        fight[2].Kill();
        Assert.Equal(1, fight[0].Health);

        fight[1].Kill();
        Assert.Equal(("", false), (Kinds, Current.Battle.IsInBattle));
    }

    /// <summary>
    /// Kind 22 shows the rule: armour 3 leaves 4 of a blow of 7 to heal by, while armour 7 leaves
    /// nothing. Health starts at 1 to give the healing room.
    /// </summary>
    [Theory]
    [InlineData(22, 1, 3, 4, "")]
    [InlineData(22, 1, 7, 0, "")]
    [InlineData(22, 2, 4, 0, "DeadPoison 2")]
    [InlineData(28, 3, 5, 7, "")]
    public void OnlyWhatGetsThroughArmourFeedsOrPoisons(int kind, int action, int armor, int healed, string knight)
    {
        using var fight = new Fight([kind]);
        Force(fight[0], action);
        SetHealth(fight[0], 1);
        Knight.EntityAttr.AddArmor(armor);
        fight.MonstersAct();
        Assert.Equal((1 + healed, knight), (fight[0].Health, State(Knight)));
    }

    [Fact]
    public void CrusherTearsItselfApartAndStopsAtTheFatalBlow()
    {
        using var fight = new Fight([23, 998]);
        SetHealth(fight[0], 20);
        fight.MonstersAct();
        Knight.Give(BuffType.Buff_Dodge, 1);
        // The dodge spares the knight but not the crusher, which is down from 20 to 10 after two
        // rounds. In the third it lands 5 and 7, and dies before it can strike again.
        Assert.Equal((0, 10), (fight.MonstersAct(), fight[0].Health));
        Assert.Equal((5 + 7, "998"), (fight.MonstersAct(), Kinds));
    }

    [Theory]
    [InlineData(24, "Shocked 3", 5, 0)]
    [InlineData(25, "Silence 1", 5, 0)]
    [InlineData(26, "", 15, 0)]
    [InlineData(27, "", 5, 8)]
    public void KilledNightmareLeavesItsMark(int kind, string knight, int allyHealth, int allyArmor)
    {
        // The ally stands first, so its place holds when the nightmare dies, and it keeps the
        // battle going while the mark lands. From 5 health, kind 26 heals it by 10.
        using var fight = new Fight([998, kind]);
        SetHealth(fight[0], 5);
        fight[1].Kill();
        fight.Game.Run(1.2f);
        Assert.Equal((knight, allyHealth, allyArmor), (State(Knight), fight[0].Health, fight[0].Armor));
    }

    [Fact]
    public void MurmurerKeepsItsAnnouncedCountWhenItsBuffsChange()
    {
        using var fight = new Fight([25]);
        // The announcement must draw the 4. If the added Power caused a new draw, it would take
        // the 2 and the intent would read 4 × 2.
        Rng.ScriptInts(4, 2);
        Force(fight[0], 2);
        fight[0].Give(BuffType.Buff_Power, 1);
        Assert.Equal(("4 × 4", 16), (Intent(fight[0]), fight.MonstersAct()));
    }

    [Fact]
    public void GasperHealsEveryoneOnceSomeoneIsBelowHalf()
    {
        using var fight = new Fight([26, 998]);
        // 10 is exactly half of this ally's 20 health, which is not yet below half.
        SetHealth(fight[1], 10);
        Assert.Equal("2", fight.Actions(fight[0], 1));

        SetHealth(fight[0], 11);
        SetHealth(fight[1], 9);
        // The first 2 was chosen before the ally fell to 9. The 1 that follows heals both by 6,
        // from 11 to 17 and from 9 to 15.
        Assert.Equal(("2 1 2", 17, 15), (fight.Actions(fight[0], 3), fight[0].Health, fight[1].Health));
    }

    [Fact]
    public void DrainerLowersItsShieldButKeepsItsThorns()
    {
        using var fight = new Fight([28], 0.1f, 0.1f);
        var figure = fight[0].enemyCtrl.enemyAnimCtrl.Figure;
        fight.Actions(fight[0], 2);
        Assert.Equal("defenceIdle", figure.CurrentClip);

        // The stance is over by now, yet DamageRestrik must still be there.
        fight.Actions(fight[0], 4);
        Assert.Equal(("idle", "DamageRestrik 4"), (figure.CurrentClip, State(fight[0])));
    }

    [Fact]
    public void CallerReplacesItsNightmareAndAlwaysStrengthensAfterCalling()
    {
        using var fight = new Fight([29], 0.4f, 0.5f);
        Assert.Equal(0, fight.MonstersAct());
        Assert.Matches("^29 2[4-7]$", Kinds);

        fight[1].Kill();
        // The 2 that followed the opening call comes again straight after the 1, and the roster is
        // back to two.
        Assert.Equal(("2 3 1 2 4", 2), (fight.Actions(fight[0], 5), Roster.Count));
    }

    [Theory]
    [InlineData(1, "1 5 6 7 8 4 6")]
    [InlineData(3, "3 4 5 6 7 8 4")]
    public void HurtTrollTakesUpItsTreeButRestsFirstAfterACharge(int roundsBefore, string actions)
    {
        using var fight = new Fight([30]);
        fight.Actions(fight[0], roundsBefore);
        SetHealth(fight[0], 10);
        // The first number was announced before the health fell. An announced 1 leads straight to
        // 5, but an announced 3 is followed by 4 before the 5.
        Assert.Equal(actions, fight.Actions(fight[0], 7));

        fight.Begin([30]);
        Assert.Equal("4 1", fight.Actions(fight[0], 2));
    }

    [Fact]
    public void TreeBlowTakenByArmourLeavesNoDebuff()
    {
        using var fight = new Fight([30]);
        Force(fight[0], 6);
        Knight.EntityAttr.AddArmor(25);
        // The armour stops 25 of the attack and 5 gets through. One of each debuff is left, as a
        // blow that the armour took whole adds none.
        Assert.Equal((5, "Shocked 1, BrokenArmor 1"), (fight.MonstersAct(), State(Knight)));
    }

    [Fact]
    public void ElementalistFillsHisStaffFiresItAndChangesElement()
    {
        using var fight = new Fight([31]);
        var mage = fight[0];
        fight.MonstersAct();
        Assert.Equal("31 7 7 7 7", Kinds);
        // The four elements leave the roster for the staff, which holds five gems a round later.
        // Firing them costs 5 + 1 each, 30 in all, and turns the mage from fire to water.
        Assert.Equal((0, "31", "DamageRestrik 4"), (fight.MonstersAct(), Kinds, State(mage)));
        Assert.Equal((10, "Fire Fire Fire Fire Fire"), (fight.MonstersAct(), Staff(mage)));
        Assert.Equal((5 * (5 + 1), "", "water"), (fight.MonstersAct(), Staff(mage), Skin(mage)));

        SetHealth(mage, 50);
        fight.MonstersAct();
        Assert.Equal("31 8 8 8 8", Kinds);
        Assert.Equal(("2 4", 70), (fight.Actions(mage, 2), mage.Health));
        Assert.Equal(("6", "earth"), (fight.Actions(mage, 1), Skin(mage)));
    }

    [Fact]
    public void OnlySurvivorsThatFitOnTheStaffCountAndEachAddsItsRider()
    {
        using var fight = new Fight([31]);
        var mage = fight[0];
        for (var summoning = 0; summoning < 2; summoning++)
        {
            fight.MonstersAct();
            // ToList copies the roster first, because each kill changes it. With no survivors,
            // each of these two cycles adds a single gem.
            Roster.Skip(1).ToList().ForEach(monster => monster.Kill());
            fight.Actions(mage, 2);
        }

        // Two sockets are taken, so only three of the four earth elements fit, and each gives 4
        // armour.
        Assert.Equal(("1 2", 3 * 4), (fight.Actions(mage, 2), mage.Armor));
        Assert.Equal(("Fire Water Earth Earth Earth", "31"), (Staff(mage), Kinds));
        // Fire lands 5 + 1 and water 5. The earth gems land 5, 7 and 7, harder once the first has
        // left its BrokenArmor.
        Assert.Equal((5 + 1 + 5 + 5 + 7 + 7, "Shocked 1, BrokenArmor 3"), (fight.MonstersAct(), State(Knight)));
        Assert.Equal(("1 2 3 6 1", "31 7 7 7 7"), (fight.Actions(mage, 5), Kinds));
    }

    [Fact]
    public void ElementalistCanDieInHisBarrageAndReturnsAsNew()
    {
        using var fight = new Fight([31, 998]);
        var mage = fight[0];
        fight.Actions(mage, 3);
        EventManager.RegisterEvent(Knight, EventEnum.E_EntityGetHurt, _ => mage.Kill());
        // The first gem's 5 kills him through the handler, so neither its extra 1 nor the other
        // gems may follow.
        Assert.Equal((5, "998"), (fight.MonstersAct(), Kinds));

        fight.Begin([31]);
        Assert.Equal((mage, "", "fire"), (fight[0], Staff(mage), Skin(mage)));
        fight.MonstersAct();
        mage.Kill();
        Assert.Equal(("", false), (Kinds, Current.Battle.IsInBattle));
    }

    [Fact]
    public void RoundGoesOnWhenTheElementalistDiesWhileChangingHisRobes()
    {
        using var fight = new Fight([31, 997]);
        var mage = fight[0];
        fight.Actions(mage, 3);
        // Set up before the round, so that he dies between his barrage of 30 and the other
        // monster's blow of 3, which must still come.
        Game.Instance.After(Wait.Until(() => mage.enemyCtrl.enemyAnimCtrl.Figure.CurrentClip == "changeSkin"), () => mage.Kill());
        Assert.Equal((30 + 3, "997"), (fight.MonstersAct(), Kinds));
    }

    private static string Skin(EnemyBase mage) => mage.enemyCtrl.enemyAnimCtrl.Figure.Skin;

    /// <summary>The gems that the sockets of the staff show.</summary>
    private static string Staff(EnemyBase mage)
    {
        var sockets = ((Monster31AnimCtrl)mage.enemyCtrl.enemyAnimCtrl).slotRenderers;
        // An empty socket gives null, which OfType drops. The element is the second part of the
        // sprite's name, between underscores.
        return string.Join(' ', sockets.Select(socket => socket.Sprite?.Name.Split('_')[1]).OfType<string>());
    }
}
