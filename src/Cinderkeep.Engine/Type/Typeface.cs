using SkiaSharp;

namespace Cinderkeep.Engine;

public enum Font { Sans, SansBold, Serif, SerifBold }

/// <summary>One of the system's faces that has Chinese glyphs.</summary>
public sealed class Typeface
{
    private const char Sample = '烬';
    private const float MeasuringSize = 100;
    private const int StrikesKept = 128;
    private static readonly string[] SansFamilies = ["Noto Sans CJK SC", "Noto Sans SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] SerifFamilies = ["Noto Serif CJK SC", "Noto Serif SC", "Songti SC", .. SansFamilies];
    private static readonly Typeface?[] Faces = new Typeface[Enum.GetValues<Font>().Length];

    static Typeface()
    {
        // Every size and slant that text is drawn at gets glyphs of its own, and with them the font library's working
        // state for that size: for these faces, with their many sub-fonts, some 100 KB, which the glyph cache's byte
        // budget does not count. Text that grows and shrinks makes a new size each frame, so the cache is also bounded
        // by how many sizes it holds; the least lately used go first.
        SKGraphics.SetFontCacheCountLimit(StrikesKept);
    }

    private readonly Dictionary<char, (ushort Glyph, float Advance)> glyphs = [];
    private readonly SKFont font;

    private Typeface(SKTypeface face) =>
        font = new SKFont(face) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public static bool ChineseIsAvailable => Match(Font.Sans) is not null;

    internal static Typeface Of(Font font) => Faces[(int)font] ??= new Typeface(Opened(font));

    /// <summary>The face that the text is drawn with, for the tests.</summary>
    internal SKTypeface Face => font.Typeface;

    /// <summary>A character's glyph, and its width at size 1.</summary>
    internal (ushort Glyph, float Advance) Look(char character)
    {
        if (!glyphs.TryGetValue(character, out var entry))
        {
            var glyph = font.GetGlyph(character);
            glyphs[character] = entry = (glyph, AtSize(MeasuringSize).MeasureText([glyph]) / MeasuringSize);
        }

        return entry;
    }

    internal SKFont AtSize(float size)
    {
        font.Size = size;
        return font;
    }

    private static SKTypeface Opened(Font font) =>
        Match(font) is { } matched ? FontFile.Streamed(matched) ?? matched : SKTypeface.Default;

    private static SKTypeface? Match(Font font)
    {
        var style = font is Font.SansBold or Font.SerifBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var manager = SKFontManager.Default;
        return (font is Font.Serif or Font.SerifBold ? SerifFamilies : SansFamilies)
            .Select(family => manager.MatchFamily(family, style))
            .FirstOrDefault(HasChinese) ?? manager.MatchCharacter(null, style, ["zh-CN"], Sample);
    }

    private static bool HasChinese(SKTypeface? face)
    {
        if (face is null)
        {
            return false;
        }

        using var probe = new SKFont(face);
        return probe.GetGlyph(Sample) != 0;
    }
}
