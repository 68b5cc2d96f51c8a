using Cinderkeep.Desktop;

var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Cinderkeep");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--data-dir" when i + 1 < args.Length:
            dataFolder = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: play.sh [--data-dir DIR]");
            return 2;
    }
}

try
{
    using var host = new DesktopHost();
    host.StartGame(dataFolder);
    host.Run();
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
