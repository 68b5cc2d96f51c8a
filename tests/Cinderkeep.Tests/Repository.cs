/*
 * Finds repository paths by climbing from the test output folder to the one with Cinderkeep.slnx;
 * it throws at the root and does not check the resulting path.
 */
namespace Cinderkeep.Tests;

internal static class Repository
{
    /// <summary>A path from the folder that holds the solution.</summary>
    public static string PathOf(string relative)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Cinderkeep.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests are not running inside the repository.");
        }

        return Path.Combine(folder.FullName, relative);
    }
}
