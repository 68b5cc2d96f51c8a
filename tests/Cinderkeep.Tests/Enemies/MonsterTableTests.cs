/*
 * Runs the same checks over the rows of the monster and group tables, reading them from the XML so
 * that a new row is tested without a change here. One test forces a monster through its actions
 * and then kills it; the other fights a whole group to its end. Both lean on the game reporting
 * its problems when it is disposed.
 */
using static Cinderkeep.Tests.Fight;

namespace Cinderkeep.Tests;

/// <summary>What must hold for every kind and every group in the tables.</summary>
public sealed class MonsterTableTests
{
    /// <summary>
    /// Cuts the prefix off the code, so "Monster_14" becomes 14.
    /// </summary>
    public static TheoryData<int> AllKinds => [.. AssetStore.ReadXml("Config/EnemyData.xml").Elements()
        .Select(row => int.Parse(row.Attribute("EnemyCode")!.Value["Monster_".Length..]))];

    public static TheoryData<string> AllGroups =>
        [.. AssetStore.ReadXml("Config/EnemyHeap.xml").Descendants("HeapCode").Select(code => code.Value)];

    // A missing effect, clip or line, or an effect that wants a target it is not given, fails the game when it is disposed.
    [Theory]
    [MemberData(nameof(AllKinds))]
    public void EveryActionPlaysToItsEndAndTheMonsterCanBeKilled(int kind)
    {
        using var fight = new Fight([kind, 998]);
        var monster = fight[0];
        monster.enemyAttr.VarifyMaxHealth(500);
        // Places count from 1. The loop also stops when an action takes the monster off the field.
        for (var place = 1; place <= monster.enemyActionArray.Length && monster.IsOnField; place++)
        {
            Force(monster, place);
            Assert.NotEmpty(Intent(monster));
            // Finds the settings by the number of the announced action; kind 999 is exempt.
            Assert.True(kind == 999 || monster.enemyCtrl.ActionConfig(monster.currentEnemyMean!.Number) is not null);
            fight.MonstersAct();
        }

        // Twice, for the kind that revives.
        monster.Kill();
        monster.Kill();
        fight.Game.Run(1.5f);
        Assert.False(monster.enemyCtrl.Node.Active);
    }

    [Theory]
    [MemberData(nameof(AllGroups))]
    public void GroupIsFoughtToItsEndWithThornsAndPoisonOnTheField(string code)
    {
        using var game = TestGame.OnMap();
        var group = DataManager.Instance.GetSpecificEnemyHeap(code)!;
        game.FrameTime = 1 / 20f;
        Knight.EntityAttr.VarifyMaxHealth(5000);
        game.Fight(group);
        Knight.GetBuff(new Buff_DamageRestrik(Knight, 2 * group.EnemyLevelLimit));
        for (var round = 1; game.Battle.IsInBattle; round++)
        {
            // Bounds the loop: a fight that never ends fails here instead of hanging.
            Assert.InRange(round, 1, 40);
            Assert.InRange(Roster.Count, 1, EnemyController.MaxEnemyAmount);
            // Poison is added each round, so the group wears down even when no card can be played.
            Roster.ForEach(monster => monster.GetBuff(new Buff_DeadPoison(monster, 1)));
            if (game.Hand.Count > 0)
            {
                game.TryPlay(game.Hand[0], on: Roster[^1], offHand: false);
            }

            // The card just played may have won the battle, and then there is no round left to
            // end.
            if (game.Battle.IsInBattle)
            {
                game.EndRound();
            }
        }

        Assert.False(Knight.IsDead);
        Assert.True(game.IsShowing<SpoilsUI>());
    }
}
