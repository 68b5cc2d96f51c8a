/*
 * Checks the node tree by building small scenes, running frames for a given time and comparing
 * what happened with what was expected. Hooks and callbacks write words to the story inherited
 * from the fixture, and each story assertion names only what was added since the one before, so
 * the order of runs and assertions matters. Layout, anchors and pooling are checked directly,
 * without running frames.
 */
namespace Cinderkeep.Tests;

public sealed class NodeTests : StageFixture
{
    [Fact]
    public void HooksFollowTheHierarchy()
    {
        var parent = new Node("parent") { Active = false };
        // Under an inactive parent the probe is created but neither enabled nor started, however
        // long the frames run.
        new Node("child", parent).Add(new Probe(Story));
        Run(0.05f);
        AssertStory("create");

        parent.Active = true;
        AssertStory("enable");
        Run(0.1f);
        AssertStory("start, update, update");

        // The child can't be found as soon as it is destroyed, but its last hooks are asserted
        // only after another run.
        parent.Find("child")!.Destroy();
        Assert.Null(parent.Find("child"));
        Run(0.05f);
        AssertStory("disable, destroy");
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var owner = new Node("owner").Add<Sway>();
        // The failing callback is queued first, so that "next" proves the later one still ran.
        owner.After(0, () => throw new InvalidOperationException("broken"));
        owner.After(0, Tell("next"));
        Run(0.05f);

        AssertStory("next");
        Assert.Contains("broken", Assert.Single(Host.Problems));
        Host.Problems.Clear();
    }

    [Fact]
    public void AnchorsAndScaleGiveTheWorldPosition()
    {
        var panel = new Node("panel") { Size = new(400, 200), Scale = new(2), LocalPosition = new(100, 0) };
        var corner = new Node("corner", panel)
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            AnchoredPosition = new(-50, 0),
        };
        // Half the panel's size less 50 gives (150, 100); doubled and moved by 100 it is (400,
        // 200), at 100 units to one of world position.
        Assert.Equal(new Vector2(4, 2), corner.Position);

        corner.SetParent(new Node("other") { LocalPosition = new(300, 0) }, keepWorldPosition: true);
        Assert.Equal(new Vector2(100, 200), corner.LocalPosition);
    }

    [Fact]
    public void ARowSkipsInactiveChildrenAndFitsTheRest()
    {
        var row = new Node("row");
        row.Add(new Row { Spacing = 10, Fit = Fit.Both });
        var items = Enumerable.Range(0, 3).Select(i => new Node("item", row) { Size = new(100, 40), Active = i != 1 }).ToList();
        Layout.Rebuild(row);

        // Two items of 100 and one gap of 10 make 210; centred, the items lie at -105 + 50 and 105
        // - 50.
        Assert.Equal(new Vector2(210, 40), row.Size);
        Assert.Equal((-55, 55), (items[0].LocalPosition.X, items[2].LocalPosition.X));
    }

    [Fact]
    public void APoolHandsAnItemOutOnceHoweverOftenItCameBack()
    {
        var (left, right) = (new Node("left"), new Node("right"));
        var pool = new Pool<Image>(parent => new Node("item", parent).Add<Image>());
        var item = pool.Take(left);
        item.Node.SetScale(3);
        pool.Return(item);
        // Were the second return to count, both takes below would give the same item.
        pool.Return(item);

        Assert.Same(item, pool.Take(right));
        Assert.NotSame(item, pool.Take(right));
        Assert.Equal((right, Vector2.One, true), (item.Node.Parent, item.Node.Scale, item.Node.Active));
    }

    private sealed class Probe(List<string> story) : Component
    {
        protected override void OnCreate() => story.Add("create");

        protected override void OnEnable() => story.Add("enable");

        protected override void OnStart() => story.Add("start");

        protected override void OnUpdate() => story.Add("update");

        protected override void OnDisable() => story.Add("disable");

        protected override void OnDestroy() => story.Add("destroy");
    }
}
