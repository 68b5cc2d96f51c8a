/*
 * Checks how pointer handlers decide between using and cancelling a card, and how monsters get
 * marked while aiming. Some tests call the handlers directly with a point on either side of the
 * play line; the last drives a real drag through the game. xUnit builds the class anew for each
 * test, so each has its own battle with two monsters.
 */
namespace Cinderkeep.Tests;

public sealed class TargetingTests : IDisposable
{
    /// <summary>
    /// Low and High lie just on either side of the height at which an unaimed card counts as
    /// played.
    /// </summary>
    private static readonly Vector2 Low = new(0.5f, 0.34f);
    private static readonly Vector2 High = new(0.5f, 0.341f);

    private readonly TestGame game = TestGame.InBattle(hand: ["BC_M_0"], monsters: ["Monster_998", "Monster_998"]);

    /// <summary>
    /// Searched afresh on each read and limited to active nodes, so hidden frames kept for reuse
    /// are not counted.
    /// </summary>
    private static List<Node> Frames =>
        BattleEnvironmentManager.Instance.Node.Subtree().FindAll(node => node.Active && node.Name == "EnemyChosenHint");

    public void Dispose() => game.Dispose();

    [Fact]
    public void UnaimedCardsAreUsedOnlyAboveTheLineAndAimedOnesOnlyWithAChosenMonster()
    {
        Assert.All(
            (PointUpHandler[])[new SelfUpHandler(), new AllEnemyUpHandler(), new AllTargetUpHandler()],
            handler => Assert.Equal(("cancel", "use"), (Release(handler, Low), Release(handler, High))));

        // For an aimed card the height is irrelevant: without a chosen monster it is cancelled
        // even above the line, and with one it is used even below.
        Assert.Equal("cancel", Release(new SingleEnemyUpHandler(), High));
        game.Battle.SetEnemyPlayerChoose(game.Monster(0));
        Assert.Equal("use", Release(new SingleEnemyUpHandler(), Low));
    }

    [Fact]
    public void AimingAtAllMarksEveryMonsterOnceAndReusesTheFrames()
    {
        var handler = new AllEnemyDownHandler();
        handler.HandleDown(High);
        handler.HandleDown(High);
        var first = Frames;
        Assert.Equal(2, first.Count);

        handler.HandleDown(Low);
        Assert.Empty(Frames);

        handler.HandleDown(High);
        // The same nodes must come back, not new ones in their place.
        Assert.Equal(first, Frames);
        Release(new AllEnemyUpHandler(), High);
        Assert.Empty(Frames);
    }

    [Fact]
    public void TheMarkFollowsThePointerFromMonsterToMonster()
    {
        game.PickUp(game.Card("BC_M_0"));
        foreach (var monster in game.Monsters)
        {
            game.PointAt(monster);
            Assert.Equal(monster.EnemyCtrl.Node.Position.X, Assert.Single(Frames).Position.X, tolerance: 0.5f);
        }

        game.PointAt(null);
        Assert.Empty(Frames);
    }

    private static string Release(PointUpHandler handler, Vector2 at)
    {
        // Appending exposes a handler that calls both callbacks, or one of them twice; a handler
        // that calls neither leaves the text empty.
        var outcome = "";
        handler.PointUp(at, () => outcome += "use", () => outcome += "cancel");
        return outcome;
    }
}
