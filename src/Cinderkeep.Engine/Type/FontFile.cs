using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// Opens a system face again from its file, to be read a piece at a time. Left to itself the font library maps the whole
/// file, and the system then counts against the game, for every glyph read, the sixteen pages around it: with glyphs
/// scattered over Chinese faces of 20 MB and more, some 20 MB for the four faces. Read through a stream, only the tables
/// in use are held.
/// </summary>
internal static class FontFile
{
    private const string FontConfig = "libfontconfig.so.1";
    private const int Found = 0;
    private const int MatchPattern = 0;

    /// <summary>The same face read from its file, or null when its file cannot be told for certain.</summary>
    public static SKTypeface? Streamed(SKTypeface face)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            if (Locate(face) is not var (path, index) || !IsFileOf(face, path, index))
            {
                return null;
            }

            var streamed = SKFontManager.Default.CreateTypeface(new SKFileStream(path), index);
            if (streamed is not null && (streamed.FamilyName != face.FamilyName || streamed.FontWeight != face.FontWeight))
            {
                streamed.Dispose();
                return null;
            }

            return streamed;
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Where the system's configuration finds the face of that family, weight and slant.</summary>
    private static (string Path, int Index)? Locate(SKTypeface face)
    {
        var pattern = FcPatternCreate();
        try
        {
            _ = FcPatternAddString(pattern, "family", face.FamilyName);
            _ = FcPatternAddInteger(pattern, "weight", FcWeightFromOpenType(face.FontWeight));
            _ = FcPatternAddInteger(pattern, "slant", face.FontSlant == SKFontStyleSlant.Upright ? 0 : 100);
            _ = FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(0, pattern, out _);
            if (match == 0)
            {
                return null;
            }

            try
            {
                return FcPatternGetString(match, "file", 0, out var file) == Found
                    && FcPatternGetInteger(match, "index", 0, out var index) == Found
                    && Marshal.PtrToStringUTF8(file) is { } path
                        ? (path, index)
                        : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(pattern);
        }
    }

    /// <summary>Whether the face was opened from that file, as far as its sub-font and the file's length tell.</summary>
    private static bool IsFileOf(SKTypeface face, string path, int index)
    {
        using var opened = face.OpenStream(out var openedIndex);
        return opened is not null && openedIndex == index && File.Exists(path) && opened.Length == new FileInfo(path).Length;
    }

    [DllImport(FontConfig)]
    private static extern nint FcPatternCreate();

    [DllImport(FontConfig)]
    private static extern void FcPatternDestroy(nint pattern);

    [DllImport(FontConfig)]
    private static extern int FcPatternAddString(nint pattern, string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(FontConfig)]
    private static extern int FcPatternAddInteger(nint pattern, string name, int value);

    [DllImport(FontConfig)]
    private static extern int FcWeightFromOpenType(int weight);

    [DllImport(FontConfig)]
    private static extern int FcConfigSubstitute(nint config, nint pattern, int kind);

    [DllImport(FontConfig)]
    private static extern void FcDefaultSubstitute(nint pattern);

    [DllImport(FontConfig)]
    private static extern nint FcFontMatch(nint config, nint pattern, out int result);

    [DllImport(FontConfig)]
    private static extern int FcPatternGetString(nint pattern, string name, int nth, out nint value);

    [DllImport(FontConfig)]
    private static extern int FcPatternGetInteger(nint pattern, string name, int nth, out int value);
}
