/*
 * Checks the order and the end of everything that runs on stage time: routines, tweens, sequences,
 * figure clips, and also the seeded random numbers. Callbacks made with Tell write to the story of
 * StageFixture, Run moves time on in frames of 0.05 seconds, and AssertStory compares and empties
 * the story, so each check covers only what happened since the last.
 */
namespace Cinderkeep.Tests;

public sealed class TimingTests : StageFixture
{
    private readonly Sway owner;

    /// <summary>
    /// The Host of the base class is created before this body runs, so the node has a stage to live
    /// on.
    /// </summary>
    public TimingTests() => owner = new Node("owner").Add<Sway>();

    [Fact]
    public void AFrameRunsTweensThenRoutinesByDueTimeThenItsEnd()
    {
        owner.After(Wait.EndOfFrame, Tell("end"));
        owner.After(0.04f, Tell("late"));
        owner.After(0.01f, Tell("early"));
        owner.After(0.01f, Tell("early too"));
        owner.Node.ScaleTo(1, 0).OnComplete(Tell("tween"));
        AssertStory("");

        Run(0.05f);
        // One frame covers all the due times. They were started out of order, so due time decides,
        // and start order settles the tie at 0.01.
        AssertStory("tween, early, early too, late, end");
    }

    [Fact]
    public void ARoutineGoesOnWhenTheOneItWaitsForEndsAndDiesWithDeactivation()
    {
        owner.After(Wait.For(owner.After(0.1f, Tell("inner"))), Tell("outer"));
        owner.After(0.2f, Tell("never"));
        Run(0.1f);
        AssertStory("inner, outer");

        // The routine due at 0.2 is halfway there. Switching the node off ends it for good;
        // switching it on again does not bring it back.
        owner.Node.Active = false;
        owner.Node.Active = true;
        Run(1);
        AssertStory("");
    }

    [Fact]
    public void CompleteCallsBackOnceAndKillNever()
    {
        var node = owner.Node;
        var move = node.LocalMoveYTo(100, 1).OnComplete(Tell("moved"));
        var turn = node.RotateTo(90, 1).OnComplete(Tell("turned"));
        node.Active = false;
        Run(0.5f);
        // Halfway in time the default ease has covered 75%: 75 of 100 here, and 67.5 of 90 degrees
        // for the turn, which stays there once killed. The tweens also run on while the node is
        // inactive.
        Assert.Equal(75, node.LocalPosition.Y, 0.01f);

        turn.Kill();
        node.CompleteTweens();
        move.Complete();
        Run(1);
        AssertStory("moved");
        Assert.Equal(100, node.LocalPosition.Y);
        Assert.Equal(67.5f, node.Rotation, 0.01f);
    }

    [Fact]
    public void ATweenDiesSilentlyWithItsTarget()
    {
        owner.Node.ScaleTo(2, 0.2f).OnComplete(Tell("done"));
        owner.Node.Destroy();
        Run(1);
        AssertStory("");
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void ALoopingSequenceRepeatsItsLap()
    {
        var node = owner.Node;
        new Sequence(node)
            .Append(node.LocalMoveYTo(20, 1).SetEase(Ease.Linear)).AppendCallback(Tell("top"))
            .Append(node.LocalMoveYTo(0, 1).SetEase(Ease.Linear)).Loop();
        Run(3.25f);

        // A lap takes 2 seconds, so "top" comes at 1 and 3. At 3.25 the way down is a quarter
        // done: 20 - 5 = 15.
        AssertStory("top, top");
        Assert.Equal(15, node.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void ASequenceRepeatsItsPartsOnlyWhenItsLapIsOver()
    {
        // OutBack overshoots its end and comes back, which must not run the callback a second
        // time.
        new Sequence(null).AppendCallback(Tell("eased")).AppendInterval(1).SetEase(Ease.OutBack);
        var inner = new Sequence(null).AppendInterval(0.5f).AppendCallback(Tell("nested"));
        // This lap takes 1 second, so "nested" comes at 0.5 and is next due at 1.5, after the run
        // has ended.
        new Sequence(null).Append(inner).AppendInterval(0.5f).Loop();
        Run(1.25f);

        AssertStory("eased, nested");
    }

    [Fact]
    public void ASequenceKilledFromWithinGoesNoFurther()
    {
        var sequence = new Sequence(null);
        sequence.AppendCallback(sequence.Kill).AppendCallback(Tell("next")).OnComplete(Tell("done"));
        Run(0.1f);

        AssertStory("");
    }

    [Fact]
    public void AKeyEventComesBeforeTheCompletionAndThenTheQueuedClipPlays()
    {
        var figure = new Node("figure").Add<Figure>();
        figure.Skeleton = Skeleton.Load("Monster_0");
        figure.KeyEvent += Story.Add;
        figure.Completed += Story.Add;
        figure.Play("idleToDefence");
        figure.Queue("defenceIdle", loop: true);
        Run(6);

        AssertStory("onComplete, idleToDefence");
        Assert.Equal("defenceIdle", figure.CurrentClip);
    }

    [Fact]
    public void ASeedsFirstDrawsForDifferentRangesAreUnrelated()
    {
        // All 4 × 6 = 24 pairs must turn up. If both draws merely scaled the same fraction, only 8
        // pairs could occur.
        var pairs = Enumerable.Range(0, 1000).Select(seed => (FirstDraw(seed, 4), FirstDraw(seed, 6))).ToHashSet();
        Assert.Equal(24, pairs.Count);
        Assert.Equal(FirstDraw(-5, int.MaxValue), FirstDraw(-5, int.MaxValue));
        Assert.Equal(0, Rng.Range(0, 0));

        static int FirstDraw(int seed, int top)
        {
            Rng.Seed(seed);
            return Rng.Range(0, top);
        }
    }
}
