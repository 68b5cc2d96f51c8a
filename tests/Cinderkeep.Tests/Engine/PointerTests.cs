/*
 * Drives simulated pointer input through a stage and checks what it reaches: clicks, drags, hover,
 * clipping, scrolling and the mapping from window to screen points. Most tests build nodes around
 * the middle of the screen, pass events to Send and compare the calls noted in the fixture's story
 * with AssertStory. Each AssertStory covers only what happened since the previous one, so the
 * order of sends and checks matters.
 */
namespace Cinderkeep.Tests;

public sealed class PointerTests : StageFixture
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void ATapWithinOneFrameClicksAndBubblesUnlessADisabledButtonSwallowsIt()
    {
        var panel = Box("panel", null, 400);
        panel.Add<Button>().Clicked += Tell("panel");
        var inner = Box("inner", panel, 100);
        Tap(Middle);
        AssertStory("panel");

        // The inner button has no click handler and is not interactable, yet it still ends the
        // click's way up, so the panel hears nothing.
        inner.Add<Button>().Interactable = false;
        Tap(Middle);
        AssertStory("");
    }

    [Fact]
    public void IgnoredRepeatsAreOnlyThoseOnTheSameSpot()
    {
        var button = Box("button", null, 400).Add<Button>();
        button.Clicked += Tell("click") + Input.IgnoreRepeatClicks;
        Tap(Middle);
        Tap(Middle + new Vector2(5, 0));
        AssertStory("click");

        // 100 units away is a new spot, so this click counts, where the one 5 units away did not.
        Tap(Middle + new Vector2(100, 0));
        AssertStory("click");
    }

    [Fact]
    public void ADragStartsPastTheThresholdAndItsReleaseGoesToWhatWasPressed()
    {
        Box("card", null, 100).Add(new Listener(Story));
        Send(new InputEvent.Press(Middle), new InputEvent.Move(Middle + new Vector2(5, 0)));
        AssertStory("enter, down");

        // The begin delta is 300, counted from the press and not from the earlier move, which
        // would give 295. The card reaches only 50 from the middle, yet it still gets the up and
        // end that losing focus brings.
        Send(new InputEvent.Move(Middle + new Vector2(300, 0)), new InputEvent.FocusLost());
        AssertStory("exit, begin 300, drag, up, end");
    }

    [Fact]
    public void HoverIsTestedAgainWhenThingsMoveUnderAStillPointer()
    {
        var card = Box("card", null, 100);
        card.Add(new Listener(Story));
        Send(new InputEvent.Move(Middle));
        card.LocalPosition = new(500, 0);
        // Sent without events, so only the card's own move can cause the exit.
        Send();
        AssertStory("enter, exit");
    }

    [Fact]
    public void ClippingAndLayersDecideWhatIsHit()
    {
        var raised = Box("raised", null, 20);
        raised.Order = 5;
        var window = new Node("window") { Size = new(100), Clip = true };
        var content = Box("content", window, 800);

        Assert.Same(raised, HitTest.Topmost(Middle));
        // The window reaches 50 from the middle, so 40 hits the content and 60 misses it, though
        // the content itself reaches 400.
        Assert.Same(content, HitTest.Topmost(Middle + new Vector2(40)));
        Assert.Null(HitTest.Topmost(Middle + new Vector2(60)));

        raised.SetParent(new Node("ghost") { PassThrough = true });
        Assert.Same(content, HitTest.Topmost(Middle));
    }

    [Fact]
    public void AScrollViewFollowsDragsAndStopsAtItsEnd()
    {
        var view = new Node("view") { Size = new(200) };
        var scroll = view.Add(new ScrollView { Horizontal = true, Content = new Node("content", view) { Size = new(500, 200) } });
        Send(new InputEvent.Press(Middle), new InputEvent.Move(Middle - new Vector2(120, 0)));
        // Content 300 wider than its view starts at 150, with its left end showing; 150 - 120 =
        // 30.
        Assert.Equal(30, scroll.Content.LocalPosition.X);

        Send(new InputEvent.Release(Middle - new Vector2(900, 0)));
        Run(1);
        Assert.Equal(1, scroll.Fraction);
    }

    /// <summary>
    /// Window y runs down and screen y up. In the last case the scale is 0.5, so the picture is 540
    /// high with bars of (1000 - 540) / 2 = 230.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 1080)]
    [InlineData(2400, 1080, 240, 1080, 0, 0)]
    [InlineData(960, 1000, 960, 230, 1920, 1080)]
    public void WindowPointsAllowForTheBlackBars(int width, int height, int x, int y, int screenX, int screenY) =>
        Assert.InRange(Vector2.Distance(new(screenX, screenY), Screen.FromWindow(new(x, y), new(width, height))), 0, 0.01f);

    private static Node Box(string name, Node? parent, float size) =>
        new Node(name, parent) { Size = new(size) }.Add<HitArea>().Node;

    private static void Tap(Vector2 point) => Send(new InputEvent.Press(point), new InputEvent.Release(point));

    private sealed class Listener(List<string> story) : Component, IPressHandler, IHoverHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent pointer) => story.Add("down");

        public void OnPointerUp(PointerEvent pointer) => story.Add("up");

        public void OnPointerEnter() => story.Add("enter");

        public void OnPointerExit() => story.Add("exit");

        public void OnBeginDrag(PointerEvent pointer) => story.Add($"begin {pointer.Delta.X}");

        public void OnDrag(PointerEvent pointer) => story.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => story.Add("end");
    }
}
