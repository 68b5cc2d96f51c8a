/*
 * Lets Playthrough play runs by itself in several styles and checks how they are judged. Some runs
 * must reach a real end, repeated runs must not pile up objects, and two games broken on purpose
 * must be reported as stuck or as an error.
 */
namespace Cinderkeep.Tests;

public sealed class AutoplayTests
{
    [Theory]
    [InlineData(PlayStyle.Careful, 2)]
    [InlineData(PlayStyle.Careful, 3)]
    [InlineData(PlayStyle.Random, 1)]
    [InlineData(PlayStyle.Random, 2)]
    [InlineData(PlayStyle.Random, 3)]
    [InlineData(PlayStyle.Monkey, 1)]
    [InlineData(PlayStyle.Monkey, 2)]
    [InlineData(PlayStyle.Monkey, 3)]
    public void AWholeRunComesToItsEnd(PlayStyle style, int seed)
    {
        var report = Playthrough.Play(style, seed, new AutoplayOptions().Folder);

        Assert.True(report.Outcome is Outcome.Won or Outcome.Lost, $"{report}");
        Assert.NotEmpty(report.Battles);
    }

    [Fact]
    public void TenRunsInOneSittingLeaveNothingBehind()
    {
        using var game = TestGame.AtMenu();
        game.FrameTime = Stage.LongestFrame;
        SettingManager.Instance.StepOverNewGuide = true;

        // The list is needed: a lazy sequence would play the ten runs again each time a growth is
        // measured.
        var counts = Enumerable.Range(0, 10).Select(_ => PlayAndCount()).ToList();

        Assert.Equal(0, UsualGrowth(count => count.Nodes));
        Assert.Equal(0, UsualGrowth(count => count.Handlers));
        Assert.Equal(0, UsualGrowth(count => count.Timers));
        // Memory may shrink by any amount but grow by no more than 20,000 bytes in the usual run.
        Assert.InRange(UsualGrowth(count => count.Bytes), long.MinValue, 20_000);

        // The median: a pool grows now and then, when a run needs more than any before, but a leak grows every time.
        long UsualGrowth(Func<Leftovers, long> measure) =>
            counts.Zip(counts.Skip(1), (before, after) => measure(after) - measure(before)).Order().ElementAt(4);

        Leftovers PlayAndCount()
        {
            // The same seed makes the runs alike, so that their counts can be compared.
            Rng.Seed(1);
            Assert.Null(new Playthrough(game, PlayStyle.Careful, seed: 1).Play().Fault);

            // Counted on the next run's map: the menu has no handlers at all.
            game.StartRun();
            game.Run(5);
            game.ForgetSounds();
            var nodes = Stage.Roots.Sum(root => root.Subtree().Count);
            var count = new Leftovers(nodes, EventManager.HandlerCount, Tween.Count + Routine.Count, GC.GetTotalMemory(true));
            // Leaves the map, so that the next run can start from the menu again.
            game.PressKey(Key.Space);
            return count;
        }
    }

    [Fact]
    public void AMapThatStaysLockedIsReportedAsStuck()
    {
        using var game = TestGame.OnMap();
        RoomUI.IsAnyBlockInteractiong = true;

        Assert.Equal(Outcome.Stuck, new Playthrough(game, PlayStyle.Careful, seed: 1).Play().Outcome);
    }

    [Fact]
    public void ACardThatOnlyTheScreenHoldsIsReportedAsAnError()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"]);
        // The hand is emptied behind the screen's back: the card is still shown, but the battle no
        // longer knows it.
        game.Hand.Clear();

        var report = new Playthrough(game, PlayStyle.Careful, seed: 1).Play();

        Assert.Equal(Outcome.Error, report.Outcome);
        Assert.Contains("BC_M_0", report.Fault);
    }

    private sealed record Leftovers(int Nodes, int Handlers, int Timers, long Bytes);
}
