namespace Cinderkeep.TextEditor;

/// <summary>Colour and text helpers for tools that edit the text table.</summary>
public static class Extension
{
    public static Color ToColor(string text) => text.ToColor();

    public static Color HexColorToColor(string? text) => text.HexColorToColor();

    public static string ToColorString(Color color) => color.ToHex();

    /// <summary>A missing key comes back as it was written, not upper-cased.</summary>
    public static string LocalizedText(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
