using Cinderkeep.Tools;

switch (args)
{
    case ["gallery", var folder, .. var filter]:
        return Gallery.Write(folder, filter.FirstOrDefault(""));
    default:
        Console.Error.WriteLine("""
            usage: ./dev.sh gallery DIR [FILTER]    pictures of every screen, and contact sheets of the art
            """);
        return 2;
}
