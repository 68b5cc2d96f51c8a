using Cinderkeep.Tools;

switch (args)
{
    case ["gallery", var folder, .. var filter]:
        return Gallery.Write(folder, filter.FirstOrDefault(""));
    case ["bench"]:
        return Benchmark.Run();
    default:
        Console.Error.WriteLine("""
            usage: ./dev.sh gallery DIR [FILTER]    pictures of every screen, and contact sheets of the art
                   ./dev.sh bench                   frame times, hitches and memory in the real window
            """);
        return 2;
}
