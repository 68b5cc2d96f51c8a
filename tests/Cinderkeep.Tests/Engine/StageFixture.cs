namespace Cinderkeep.Tests;

/// <summary>An empty stage, for tests of the engine alone.</summary>
public abstract class StageFixture : IDisposable
{
    protected HeadlessHost Host { get; } = new(Path.GetTempPath(), seed: 1);

    /// <summary>What has happened so far, in order.</summary>
    protected List<string> Story { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Host.Problems);
    }

    protected static void Run(float seconds, float frame = 0.05f)
    {
        for (var i = 0; i < MathF.Round(seconds / frame); i++)
        {
            Stage.Step(frame);
        }
    }

    protected static void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        Stage.Step(0.05f);
    }

    protected Action Tell(string what) => () => Story.Add(what);

    /// <summary>Checks the story since the last check.</summary>
    protected void AssertStory(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Story));
        Story.Clear();
    }
}
