namespace Cinderkeep.Tools;

/// <summary>One picture of the gallery: its name, and how to bring a game to the state that it shows.</summary>
public sealed record Shot(string Name, Func<TestGame> Stage);

/// <summary>The pictures of one area of the game. The gallery finds every class that implements this.</summary>
public interface IShots
{
    IEnumerable<Shot> Shots { get; }
}

public static class Gallery
{
    public static IEnumerable<Shot> AllShots => typeof(Gallery).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
        .SelectMany(type => ((IShots)Activator.CreateInstance(type)!).Shots);

    /// <summary>Writes the pictures whose names contain the filter. The exit code tells whether all went well.</summary>
    public static int Write(string folder, string filter)
    {
        var failures = 0;
        foreach (var shot in AllShots.Where(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            var path = Path.Combine(folder, shot.Name + ".png");
            try
            {
                using var game = shot.Stage();
                game.Screenshot(path);
                Console.WriteLine(path);
            }
            catch (Exception failure)
            {
                failures++;
                Console.Error.WriteLine($"{shot.Name}: {failure}");
            }
        }

        return failures == 0 ? 0 : 1;
    }
}
