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

        // Much the same run each time, so that the first two fill the pools and caches for all.
        var leftovers = Enumerable.Range(0, 10).Select(_ => PlayAndCount()).ToList();

        // A leak grows with every run; a pool only on the rare one that meets something new.
        Assert.InRange(leftovers.Skip(1).DistinctBy(leftover => leftover.Counts).Count(), 1, 3);
        Assert.InRange(leftovers[^1].Bytes - leftovers[1].Bytes, long.MinValue, 500_000);

        (object Counts, long Bytes) PlayAndCount()
        {
            Rng.Seed(1);
            Assert.Null(new Playthrough(game, PlayStyle.Random, seed: 1).Play().Fault);

            // Counted on the next run's map: the menu has no handlers at all.
            game.StartRun();
            game.Run(5);
            game.ForgetSounds();
            var nodes = Stage.Roots.Sum(root => root.Subtree().Count);
            var counts = new { nodes, handlers = EventManager.HandlerCount, tweens = Tween.Count, routines = Routine.Count };
            game.PressKey(Key.Space);
            return (counts, GC.GetTotalMemory(forceFullCollection: true));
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
        game.Hand.Clear();

        var report = new Playthrough(game, PlayStyle.Careful, seed: 1).Play();

        Assert.Equal(Outcome.Error, report.Outcome);
        Assert.Contains("BC_M_0", report.Fault);
    }
}
