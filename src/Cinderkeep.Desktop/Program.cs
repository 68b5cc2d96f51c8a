/*
 * Reads the command line, runs the game in a desktop host until it ends, and turns the outcome
 * into an exit code: 0 for a normal end, 1 for a StartupException, 2 for bad arguments.
 */
using Cinderkeep;
using Cinderkeep.Desktop;

var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    "Cinderkeep");
var cheats = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // As the last argument it has no value, fails this guard and falls through to the usage
        // message.
        case "--data-dir" when i + 1 < args.Length:
            dataFolder = args[++i];
            break;
        case "--cheats":
            cheats = true;
            break;
        default:
            Console.Error.WriteLine("usage: play.sh [--data-dir DIR] [--cheats]");
            return 2;
    }
}

try
{
    MusicCache.Folder = MusicCache.InPlatformCache();
    using var host = new DesktopHost();
    host.StartGame(dataFolder);
    if (cheats)
    {
        UIManager.Show<CheatUI>();
    }

    host.Run();
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
