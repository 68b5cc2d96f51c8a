/*
 * Breaks letters into lines once, in the constructor, and later turns those lines into glyph runs
 * for drawing. The constructor asks LineEnd where each line stops, measures the letters up to
 * there, and adds the line's height to Size, whose Y is thus also the top of the next line.
 * BuildRuns reads the stored lines and places glyphs with the same Advance and SizeOf that decided
 * the breaks, so both must keep agreeing.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Letters broken into lines at one size and width.</summary>
internal sealed class Paragraph
{
    private const string NeverFirst = "，。、；：！？）》」』】”’…％%,.;:!?)]";
    private const string NeverLast = "（《「『【“‘([";
    private const float LineHeight = 1.3f;

    /// <summary>How far the middle of a Chinese character lies above the baseline, at size 1.</summary>
    private const float MiddleHeight = 0.38f;

    private readonly List<Letter> letters;
    private readonly Typeface face;
    private readonly float baseSize;
    private readonly float zoom;
    private readonly List<(int Start, int End, float Width, float Baseline)> lines = [];

    public Paragraph(List<Letter> letters, Typeface face, float baseSize, float zoom, float maxWidth, float lineSpacing)
    {
        (this.letters, this.face, this.baseSize, this.zoom) = (letters, face, baseSize, zoom);
        for (var start = 0; start < letters.Count;)
        {
            var end = LineEnd(start, maxWidth);
            // An empty line, made by a line break at its start, has no letter to measure and takes
            // its height from the base size.
            var (width, tallest) = (0f, start == end ? baseSize * zoom : 0);
            for (var i = start; i < end; i++)
            {
                width += Advance(i);
                tallest = MathF.Max(tallest, SizeOf(i));
            }

            var height = tallest * LineHeight * lineSpacing;
            // Centres the characters in the line's height: at size 100 and spacing 1 the height is
            // 130, so the baseline lies 65 + 38 = 103 below the line's top.
            lines.Add((start, end, width, Size.Y + height / 2 + tallest * MiddleHeight));
            Size = new Vector2(MathF.Max(Size.X, width), Size.Y + height);
            // Skips the line break or the one space that the line stopped at, so that it does not
            // open the next line.
            start = end < letters.Count && letters[end].Character is '\n' or ' ' ? end + 1 : end;
        }
    }

    public Vector2 Size { get; }

    public IEnumerable<string> Lines =>
        lines.Select(line => string.Concat(letters[line.Start..line.End].Select(l => l.Character)));

    /// <summary>The stretches of one colour and size, placed from the paragraph's top left corner.</summary>
    public List<(SKTextBlob Blob, Color? Color)> BuildRuns(float alignment)
    {
        var runs = new List<(SKTextBlob, Color?)>();
        var (glyphs, places) = (new List<ushort>(), new List<float>());
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            var x = (Size.X - line.Width) * alignment;
            for (var i = line.Start; i < line.End; x += Advance(i++))
            {
                glyphs.Add(face.Look(letters[i].Character).Glyph);
                places.Add(x);
                // A run ends with its line or before a letter of another colour or size. The
                // line's end is tested first, since i + 1 may lie past the list.
                if (i + 1 == line.End || letters[i + 1].Color != letters[i].Color || letters[i + 1].Size != letters[i].Size)
                {
                    // Look may leave the shared font at its measuring size, so the run's own size
                    // is set only here.
                    builder.AddHorizontalRun(
                        CollectionsMarshal.AsSpan(glyphs), face.AtSize(SizeOf(i)),
                        CollectionsMarshal.AsSpan(places), line.Baseline);
                    runs.Add((builder.Build()!, letters[i].Color));
                    glyphs.Clear();
                    places.Clear();
                }
            }
        }

        return runs;
    }

    /// <summary>
    /// Zoom scales tagged sizes too: at base 28 and zoom 0.5, a letter tagged 40 is set at 20.
    /// </summary>
    private float SizeOf(int index) => (letters[index].Size ?? baseSize) * zoom;

    private float Advance(int index) => face.Look(letters[index].Character).Advance * SizeOf(index);

    private int LineEnd(int start, float maxWidth)
    {
        var (width, lastBreak) = (0f, -1);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].Character == '\n')
            {
                return i;
            }

            lastBreak = i > start && MayBreak(letters[i - 1].Character, letters[i].Character) && !IsLastCharacter(i)
                ? i
                : lastBreak;
            width += Advance(i);
            if (width > maxWidth + 0.01f && i > start)
            {
                // Without an allowed break, the line is cut before the letter that overflows. The
                // test i > start leaves at least one letter on it, or the constructor's loop would
                // never advance.
                return lastBreak > 0 ? lastBreak : i;
            }
        }

        return letters.Count;
    }

    /// <summary>Whether only closing punctuation follows in the paragraph: it is not left alone on a line.</summary>
    private bool IsLastCharacter(int index)
    {
        var next = index + 1;
        while (next < letters.Count && NeverFirst.Contains(letters[next].Character))
        {
            next++;
        }

        // With 好。 at the end, a break before 好 is refused, so LineEnd keeps an earlier one if it
        // has any.
        return next > index + 1 && (next == letters.Count || letters[next].Character == '\n');
    }

    /// <summary>Punctuation stays with its text, a word stays whole, and a number stays with its unit.</summary>
    private static bool MayBreak(char before, char after) =>
        !NeverFirst.Contains(after) && !NeverLast.Contains(before) && !(IsWordPart(before) && IsWordPart(after))
        && !(char.IsAsciiDigit(before) && char.IsLetter(after));

    private static bool IsWordPart(char character) => character is > ' ' and <= '~';
}
