/*
 * Turns tagged text into letters that each carry the colour and size in force at that point. Parse
 * walks the text once, ApplyTag pushes or pops one of two stacks, and the tops of both mark each
 * letter. Strip runs the same parse and keeps only the characters.
 */
using System.Globalization;

namespace Cinderkeep.Engine;

/// <summary>A character with the colour and size that tags gave it, if any.</summary>
internal readonly record struct Letter(char Character, Color? Color, float? Size);

/// <summary>Reads the colour and size tags of a text. Anything else between angle brackets is plain text.</summary>
public static class RichText
{
    public static string Strip(string text) => string.Concat(Parse(text).Select(letter => letter.Character));

    internal static List<Letter> Parse(string text)
    {
        var letters = new List<Letter>(text.Length);
        // The null at the bottom stands for no tag. Close leaves it in place, so Peek has a value
        // even after stray closing tags.
        var (colors, sizes) = (new Stack<Color?>([null]), new Stack<float?>([null]));
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            // A bracket that opens no known tag is kept as a letter and the scan resumes right
            // behind it, so a real tag is still found after a stray bracket.
            if (end > i && ApplyTag(text.AsSpan(i + 1, end - i - 1), colors, sizes))
            {
                i = end;
            }
            else if (text[i] != '\r')
            {
                letters.Add(new Letter(text[i], colors.Peek(), sizes.Peek()));
            }
        }

        return letters;
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, Stack<Color?> colors, Stack<float?> sizes)
    {
        switch (tag)
        {
            case "/color":
                Close(colors);
                return true;
            case "/size":
                Close(sizes);
                return true;
            case var _ when tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color):
                colors.Push(color);
                return true;
            // A value that does not parse, such as size=big, falls to the default and stays
            // visible as text.
            case var _ when tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out var size):
                sizes.Push(size);
                return true;
            default:
                return false;
        }
    }

    private static void Close<T>(Stack<T> open)
    {
        if (open.Count > 1)
        {
            open.Pop();
        }
    }
}
