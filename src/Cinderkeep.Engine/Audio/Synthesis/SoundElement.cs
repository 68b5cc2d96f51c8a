/*
 * Wraps an XML element and turns its attributes into numbers, flags, enums and contours. Each
 * typed reader goes through Optional, which leaves an annotation on the attribute it finds.
 * RejectUnread then throws for the first attribute in the tree that has none, so it must run after
 * all the reading is done. The marks sit on the XML tree itself, so copies of this struct share
 * them.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>An element of a recipe or score. It marks the attributes it reads, so that a misspelt one is reported.</summary>
internal readonly struct SoundElement(XElement element)
{
    private static readonly object ReadMark = new();

    public string Kind => element.Name.LocalName;

    public string Body => element.Value;

    public IEnumerable<SoundElement> Children => element.Elements().Select(child => new SoundElement(child));

    public static void RejectUnread(XElement root)
    {
        if (root.DescendantsAndSelf().Attributes().FirstOrDefault(each => each.Annotation<object>() is null) is { } unread)
        {
            throw new FormatException($"<{unread.Parent!.Name}> has no attribute '{unread.Name}'");
        }
    }

    public static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public string? Optional(string name)
    {
        var attribute = element.Attribute(name);
        attribute?.AddAnnotation(ReadMark);
        return attribute?.Value;
    }

    public string Text(string name) => Optional(name) ?? throw new FormatException($"<{Kind}> needs '{name}'");

    public float Number(string name, float fallback = 0) => Optional(name) is { } text ? ParseNumber(text) : fallback;

    /// <summary>
    /// NaN fails the comparison as zero and negative numbers do, so it is rejected as well.
    /// </summary>
    public float Positive(string name) =>
        ParseNumber(Text(name)) is > 0 and var value ? value : throw new FormatException($"'{name}' must be above zero");

    public bool Flag(string name) => Optional(name) is { } text && bool.Parse(text);

    public Contour? Contour(string name) => Optional(name) is { } text ? Engine.Contour.Parse(text) : null;

    /// <summary>
    /// Without a fallback the attribute is required, as Text throws when it is missing; with one,
    /// the fallback's own name is parsed in its place. Case is ignored, so "sine" gives
    /// Waveform.Sine.
    /// </summary>
    public T Choice<T>(string name, T? fallback = null) where T : struct, Enum
    {
        var text = fallback is null ? Text(name) : Optional(name) ?? fallback.ToString();
        return Enum.TryParse<T>(text, ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"'{text}' is no {name}");
    }
}
