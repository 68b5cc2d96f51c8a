/*
 * Sends key events to a growing text and checks its scale and whether it stays active.
 */
namespace Cinderkeep.Tests;

public sealed class TextTrialTests : StageFixture
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.P)]
    public void SpaceGrowsTheTextUnlessPStopsIt(Key secondKey)
    {
        var text = new Node("Trial").Add<Text>();
        text.Node.Add<BrenmoTesting>();
        new Node("Companion").Add(new BrenmoSupTesting { Target = text });
        Send(new InputEvent.KeyDown(Key.Space));
        Run(1);
        var reached = text.Node.Scale.X;
        Send(new InputEvent.KeyDown(secondKey));
        Run(5);
        Assert.InRange(reached, 1.5f, 3);
        // P keeps the scale already reached and hides the node; a second Space lets it grow on to
        // 4.
        Assert.Equal(secondKey == Key.P ? (reached, false) : (4, true), (text.Node.Scale.X, text.Node.Active));
    }
}
