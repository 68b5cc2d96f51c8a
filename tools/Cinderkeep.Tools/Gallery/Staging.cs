namespace Cinderkeep.Tools;

internal static class Staging
{
    /// <summary>Acts on the game, and lets it run until the moment of the picture.</summary>
    public static TestGame Staged(TestGame game, float seconds, Action<TestGame>? act = null)
    {
        act?.Invoke(game);
        game.Run(seconds);
        return game;
    }
}
