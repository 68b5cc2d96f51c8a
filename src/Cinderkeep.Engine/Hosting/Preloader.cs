namespace Cinderkeep.Engine;

/// <summary>
/// Parses the pictures and synthesises the short sounds in the background, so that none is late when first wanted.
/// </summary>
public static class Preloader
{
    public static void Start(IAudioSink audio)
    {
        InBackground("Sounds", ".xml", file => audio.Prepare(AssetStore.Load(file, AudioClip.Read)).Wait());
        InBackground("Figures", ".xml", file => Skeleton.Load(Path.GetFileNameWithoutExtension(file))?.Prepare());
        InBackground("Sprites", ".svg", file => Sprite.Load(Path.GetFileNameWithoutExtension(file))?.Prepare());
    }

    private static void InBackground(string folder, string extension, Action<string> prepare) => new Thread(() =>
    {
        foreach (var file in AssetStore.Files(folder).Where(file => file.EndsWith(extension) && !file.Contains("/Shared/")))
        {
            Log.Guard(file, prepare);
        }
    })
    { IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
}
