namespace Cinderkeep.Tests;

/// <summary>The limits within which the monsters' numbers and groups may be tuned.</summary>
public sealed class GroupTableTests
{
    private const int Normal = EnemyHeapData.NormalType;
    private const int Elite = EnemyHeapData.EliteType;
    private const int Boss = EnemyHeapData.BossType;

    private static IEnumerable<EnemyHeapData> Groups => Tables.Shipped.AllEnemyHeapDatas.Values;

    // A group is never met twice, and a floor holds up to four ordinary ones.
    [Fact]
    public void EveryFloorHasGroupsToSpareAndNoGroupIsOutOfReach()
    {
        var needed =
            from floor in RoomManager.Route
            from rank in floor.Layer == 3 ? [Boss, Boss] : Enumerable.Repeat(Normal, 6).Concat([Elite, Elite])
            select (floor.Level, floor.Layer, rank);
        var found = Groups.Select(group => (group.EnemyLevelLimit, group.EnemyLayerLimit, group.EnemyTypeLimit));

        Assert.Equal(needed.Order(), found.Order());
    }

    [Fact]
    public void EveryGroupDropsTheLootOfItsRank() => Assert.All(Groups, group =>
    {
        Assert.Equal(group.EnemyTypeLimit, group.DropType);
        Assert.InRange(group.MinDropCoin, 1, group.MaxDropCoin);
        Assert.All([group.DropRate, group.CardRate], rate => Assert.InRange(rate, 0, 1));
        Assert.Equal(group.EnemyTypeLimit != Boss, group.HeapExp > 0);
    });

    // The map picks a boss's portrait by the code of its group.
    [Theory]
    [InlineData("MHeap_16", 1, 14)]
    [InlineData("MHeap_17", 1, 15, 16)]
    [InlineData("MHeap_34", 2, 30)]
    [InlineData("MHeap_35", 2, 31)]
    [InlineData("MHeap_52", 3, 35)]
    [InlineData("MHeap_53", 3, 37)]
    public void BossesFightInTheirOwnGroupAndNoOther(string code, int level, params int[] kinds)
    {
        var group = Assert.Single(Groups, group => Kinds(group).Intersect(kinds).Any());

        Assert.Equal((code, level, Boss), (group.EnemyHeapCode, group.EnemyLevelLimit, group.EnemyTypeLimit));
        Assert.Equal(kinds, Kinds(group));
    }

    [Fact]
    public void EveryKindIsInAGroupButTheElementsAndTheTrainingDummies() => Assert.Equal(
        TestGame.MonsterCodes(7, 8, 9, 995, 996, 997, 998, 999).Order(),
        Tables.Shipped.GetAllEnemyAttrs().Keys.Except(Groups.SelectMany(group => group.MonsterInfo)).Order());

    [Fact]
    public void EveryGroupLeavesRoomForItsSummons() => Assert.All(Groups, group =>
    {
        var kinds = Kinds(group);
        var summons = kinds.Sum(kind => kind switch
        {
            4 => Math.Max(0, 2 - kinds.Count(other => other == 3)),
            6 or 16 => 3,
            29 => 1,
            31 => 4,
            _ => 0,
        });
        Assert.InRange(kinds.Length + summons, 1, EnemyController.MaxEnemyAmount);
    });

    // The pack healer needs wolves. The guardian needs an ally, and a death passive a survivor.
    [Fact]
    public void KindsThatNeedCompanyHaveIt() => Assert.All(Groups.Select(Kinds), kinds =>
    {
        Assert.True(!kinds.Contains(5) || kinds.Contains(3) || kinds.Contains(4));
        Assert.True(kinds is not [10 or 24 or 25 or 26 or 27 or 36]);
    });

    // He is immune for ten rounds, and until then only his children's deaths hurt him.
    [Fact]
    public void TheCultistLeadsHisGroupAndFallsWithHisLastChild() =>
        Assert.All(Groups.Select(Kinds).Where(kinds => kinds.Contains(20)), kinds =>
        {
            Assert.Equal(20, kinds[0]);
            Assert.InRange(Row(20).MaxHealth, 1, kinds.Count(kind => kind == 21));
        });

    [Theory]
    [InlineData(3, 10)] // mended below 10
    [InlineData(13, 16)] // drinks its poison at 15
    [InlineData(14, 76)] // mutates at 75
    [InlineData(19, 10)] // blows up at 9
    [InlineData(23, 26)] // hurts itself for 25 a cycle
    [InlineData(32, 28)] // wakes below 40 % after healing 10
    [InlineData(41, 41)] // loses 40 with its shield
    public void AKindStartsClearOfItsOwnThreshold(int kind, int leastHealth) =>
        Assert.InRange(Row(kind).MaxHealth, leastHealth, int.MaxValue);

    [Fact]
    public void KindsThatLiveByTheirShieldHaveOne()
    {
        Assert.All([0, 11, 28, 34, 995], kind => Assert.True(Row(kind).BaseBlock > 0));
        Assert.All([17, 41, 995], kind => Assert.True(Row(kind).BaseArmor > 0));
    }

    // The tutorial deals just the cards that fell them.
    [Theory]
    [InlineData(996, 10)]
    [InlineData(997, 16)]
    [InlineData(998, 20)]
    public void TrainingDummiesHaveTheHealthThatTheirLessonCountsOn(int kind, int health) =>
        Assert.Equal((health, 0), (Row(kind).MaxHealth, Row(kind).BaseArmor));

    private static EnemyData Row(int kind) => Tables.Shipped.GetAllEnemyAttrs()[$"Monster_{kind}"];

    private static int[] Kinds(EnemyHeapData group) =>
        [.. group.MonsterInfo.Select(code => int.Parse(code["Monster_".Length..]))];
}
