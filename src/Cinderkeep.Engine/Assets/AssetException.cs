namespace Cinderkeep.Engine;

/// <summary>An asset file that is there but cannot be understood. The message names the file.</summary>
public sealed class AssetException(string path, string problem, Exception? cause = null)
    : Exception($"Cannot read {path}: {problem}", cause);
