namespace Cinderkeep.Tools;

/// <summary>
/// Makes every piece of music once into the cache that the game reads its music back from, as a player's game holds it
/// once each piece has been heard through: so that the benchmark can tell what a full cache costs beside an empty one.
/// </summary>
public static class MusicKeeper
{
    public static int Write()
    {
        MusicCache.Folder = MusicCache.InPlatformCache();
        foreach (var path in Directory.GetFiles(Path.Combine(AssetStore.Folder, "BGM"), "*.xml").Order(StringComparer.Ordinal))
        {
            var piece = AudioClip.Load(path);
            piece.Prepare().GetAwaiter().GetResult();
            Console.WriteLine($"{piece.Name}\t{piece.SampleBytes >> 10} KB");
            piece.Forget();
        }

        Console.WriteLine($"kept in {MusicCache.Folder}");
        return 0;
    }
}
