/*
 * Loads a JSON table of texts and serves them by key. InitLocalizationManager runs
 * LoadLocalizedText, which hands Read to AssetStore; Read turns the file into a dictionary through
 * Parse. Keys are upper-cased with the invariant culture both there and in GetLocalizedValue, so
 * the two must stay in step.
 */
using System.Text.Json;

namespace Cinderkeep;

public sealed record LocalizationData(localizationItem[] items, ColorPaletteItem[] colorPalette);

public sealed record localizationItem(string key, string value);

public sealed record ColorPaletteItem(string name, string color);

/// <summary>Every text that the player reads, by upper-cased key.</summary>
public sealed class LocalizationManager
{
    private const string missingTextString = "Not Found";

    /// <summary>
    /// With these options an absent or null items, key or color throws JsonException, which Read
    /// turns into AssetException, instead of a null reaching Parse.
    /// </summary>
    private static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    private Dictionary<string, string> localizedText = [];
    private bool isInitialized;

    public static LocalizationManager Instance => Session.Get<LocalizationManager>();

    public IReadOnlyDictionary<string, string> AllTexts => localizedText;

    public void InitLocalizationManager(string fileName)
    {
        if (!isInitialized)
        {
            LoadLocalizedText(fileName);
            isInitialized = true;
        }
    }

    public string LoadLocalizedText(string fileName)
    {
        localizedText = AssetStore.Load(fileName, Read);
        return $"读取通用本地化文件: {localizedText.Count}\t";
    }

    public string GetLocalizedValue(string key)
    {
        if (localizedText.TryGetValue(key.ToUpperInvariant(), out var text))
        {
            return text;
        }

        AssetStore.ReportMissing($"text \"{key}\"");
        return key + missingTextString;
    }

    internal static Dictionary<string, string> Parse(string json)
    {
        var data = JsonSerializer.Deserialize<LocalizationData>(json, Strict) ?? throw new JsonException("the table is empty");
        var texts = new Dictionary<string, string>();
        foreach (var item in data.items)
        {
            var key = item.key.ToUpperInvariant();
            // Each palette entry is applied to the output of the one before, so palette order
            // matters: with A to B and then B to C, the text A ends as C.
            var coloured = data.colorPalette.Aggregate(item.value, (text, entry) => text.Replace(entry.name, entry.color));
            // The first text for a key wins: after "ok", an item "OK" is only logged.
            if (!texts.TryAdd(key, coloured))
            {
                Log.Info(key);
            }
        }

        return texts;
    }

    private static Dictionary<string, string> Read(string file)
    {
        try
        {
            return Parse(File.ReadAllText(AssetStore.FullPath(file)));
        }
        catch (JsonException failure)
        {
            throw new AssetException(file, failure.Message, failure);
        }
    }
}
