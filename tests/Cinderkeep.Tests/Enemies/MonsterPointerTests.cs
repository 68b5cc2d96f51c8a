namespace Cinderkeep.Tests;

/// <summary>Pointing at monsters: which one is chosen, and where its intents are spelled out.</summary>
public sealed class MonsterPointerTests
{
    private static EnemyBase? Chosen => Current.Battle.EnemyPlayerChoose;

    [Fact]
    public void APointerThatRestedThroughTheOpeningFadeChoosesTheMonsterUnderItWhenTheFadeEnds()
    {
        using var game = TestGame.OnMap();
        GameManager.Instance.StartBattle(TestGame.GroupOf("Monster_1", "Monster_3"), new Vector2(0.5f));
        game.RunUntil(() => Current.Battle.IsInBattle);
        game.Run(0.5f);
        var (skeleton, wolf) = (game.Monster(0), game.Monster(1));
        var mask = UIManager.Get<MaskUI>()!;

        // The fade has nearly gone, but it still takes the pointer as the player moves from the wolf to the skeleton.
        game.MoveTo(PointOf(wolf));
        game.Step(2);
        game.MoveTo(PointOf(skeleton));
        game.Step(2);
        Assert.Equal((true, null), (mask.IsBlocking, Chosen));

        game.RunUntil(() => !mask.IsBlocking);
        game.Step();
        Assert.Same(skeleton, Chosen);
        Assert.Equal(skeleton.enemyCtrl.allMeans.Count, IntentRows(game).Count);
    }

    [Fact]
    public void ASummonThatAppearsUnderTheRestingPointerIsChosenOnceItsFirstMomentHasPassed()
    {
        using var fight = new Fight([998]);
        var summon = EnemyController.Instance.SummorMonster(["Monster_3"], [false], null)[0];
        fight.Game.RunUntil(() => summon.enemyCtrl.Node.Active);
        fight.Game.MoveTo(PointOf(summon));
        Assert.Null(Chosen);

        fight.Game.Run(0.2f);
        Assert.Same(summon, Chosen);
        Assert.Single(IntentRows(fight.Game));
    }

    [Fact]
    public void APlayedCardEndsTheChoiceUntilThePointerComesBack()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0", "BC_M_0"], monsters: ["Monster_997"]);
        game.Drag(game.Card("BC_M_0"), game.Monster(0));
        game.Settle();
        Assert.Null(Chosen);

        game.PointAt(game.Monster(0));
        Assert.Same(game.Monster(0), Chosen);
    }

    [Theory]
    [InlineData("Monster_1", "Monster_3")]
    [InlineData("Monster_3", "Monster_1")]
    [InlineData("Monster_3", "Monster_0", "Monster_1")]
    [InlineData("Monster_0", "Monster_1", "Monster_3", "Monster_3")]
    public void TheIntentListCoversNoOtherMonstersIconsAsTheyBob(params string[] group)
    {
        using var game = TestGame.InBattle(group: TestGame.GroupOf(group));
        foreach (var monster in game.Monsters)
        {
            game.PointAt(monster);
            Assert.Equal(monster.enemyCtrl.allMeans.Count, IntentRows(game).Count);

            // The icons take four seconds to rise and fall again.
            for (var frame = 0; frame < 240; frame += 5)
            {
                var rows = IntentRows(game).ConvertAll(row => AreaOf(row.Child("Bg")));
                Assert.All(rows, row => Assert.True(row.Min.Y >= 0 && row.Max.Y <= Screen.Height, "The list leaves the screen"));
                var icons = game.Monsters.Where(other => other != monster)
                    .SelectMany(other => other.enemyCtrl.meanRoot.Descendants<MeanIconCtrl>().Where(icon => icon.IsRunning));
                Assert.DoesNotContain(icons, icon => rows.Exists(row => Overlap(row, AreaOf(icon.Node))));
                game.Step(5);
            }
        }
    }

    private static Vector2 PointOf(EnemyBase monster) => Screen.FromWorld(monster.enemyCtrl.boxCollider2D.Centre);

    private static List<Node> IntentRows(TestGame game) =>
        [.. game.View<EnemyMeanHintUI>().Node.Descendants<MeanCtrl>().Where(row => row.IsRunning).Select(row => row.Node)];

    /// <summary>A widget's rectangle on the screen.</summary>
    private static (Vector2 Min, Vector2 Max) AreaOf(Node node)
    {
        var (one, other) = (TestGame.PointOf(node) - node.Size / 2, TestGame.PointOf(node) + node.Size / 2);
        return (Vector2.Min(one, other), Vector2.Max(one, other));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
