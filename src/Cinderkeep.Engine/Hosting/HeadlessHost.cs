using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Runs the stage with no window, on a manual clock, and keeps every error and every missed asset.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="device">Plays the sounds in place of <see cref="Audio"/>, which then records nothing.</param>
    public HeadlessHost(string dataFolder, int seed, IAudioSink? device = null)
    {
        Stage.Open(new HostServices(dataFolder, device ?? Audio, seed));
        AssetStore.Missed += what => Problems.Add($"Missing: {what}");
        Log.MessageReceived += (message, trace, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
            {
                Problems.Add($"{message}\n{trace}");
            }
        };
    }

    public RecordingAudioSink Audio { get; } = new();

    public List<string> Problems { get; } = [];

    /// <summary>Draws the stage as it stands into a PNG file.</summary>
    public static void SavePicture(string path, int width = Screen.Width, int height = Screen.Height)
    {
        using var image = Draw(width, height);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public static SKImage Draw(int width = Screen.Width, int height = Screen.Height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        renderer.Draw(surface, width, height);
        return surface.Snapshot();
    }

    public void Dispose() => Stage.Quit();
}
