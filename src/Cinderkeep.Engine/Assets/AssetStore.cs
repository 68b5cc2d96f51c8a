using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>The text files in "assets" beside the executable. What is read from them never changes, and is kept.</summary>
public static class AssetStore
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");

    private static readonly string[] AllFiles = ListFiles();
    private static readonly HashSet<string> FileSet = [.. AllFiles];
    private static readonly ILookup<string, string> FilesByName = AllFiles.ToLookup(file => Path.GetFileName(file));
    private static readonly ConcurrentDictionary<(Type, string), object> Loaded = [];

    static AssetStore() => Session.OnReset(() => Missed = null);

    /// <summary>Raised with the name of an asset, clip or text that was asked for and is not there.</summary>
    public static event Action<string>? Missed;

    public static void ReportMissing(string what) => Missed?.Invoke(what);

    /// <summary>The files in and below a folder, as paths from the assets folder, in ordinal order.</summary>
    public static IEnumerable<string> Files(string folder) => AllFiles.Where(file => IsIn(file, folder));

    /// <summary>The file of that name in a folder or below it. The name may hold a sub-folder.</summary>
    public static string? Find(string folder, string fileName) => FileSet.TryGetValue($"{folder}/{fileName}", out var exact)
        ? exact
        : FilesByName[fileName].FirstOrDefault(file => IsIn(file, folder));

    public static string FullPath(string file) => Path.Combine(Folder, file);

    /// <summary>The asset made from a file by <paramref name="read"/>, or null, reported, when there is no such file.</summary>
    public static T? Load<T>(string folder, string fileName, Func<string, T> read) where T : class
    {
        if (Find(folder, fileName) is { } file)
        {
            return Load(file, read);
        }

        ReportMissing($"{folder}/{fileName}");
        return null;
    }

    public static T Load<T>(string file, Func<string, T> read) where T : class
    {
        try
        {
            return (T)Loaded.GetOrAdd((typeof(T), file), static (key, make) => make(key.Item2), read);
        }
        catch (Exception failure) when (failure is XmlException or FormatException or IOException or ArgumentException)
        {
            throw new AssetException(file, failure.Message, failure);
        }
    }

    public static XElement ReadXml(string file) => XElement.Load(FullPath(file), LoadOptions.SetLineInfo);

    private static bool IsIn(string file, string folder) =>
        file.Length > folder.Length && file[folder.Length] == '/' && file.StartsWith(folder, StringComparison.Ordinal);

    private static string[] ListFiles() => !Directory.Exists(Folder) ? [] :
    [
        .. Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];
}
