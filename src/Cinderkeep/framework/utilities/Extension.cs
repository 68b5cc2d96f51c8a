/*
 * Adds helpers to strings, vectors and nodes: null tests, localized text, number and colour
 * parsing, small animations and a file name check. The number parsers do not throw on bad text but
 * log it and return zero, so a caller cannot tell a failure from a real zero by the result. The
 * animations rest on the tweens of the node or on a routine run by Game.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cinderkeep;

public static partial class Extension
{
    public static bool IsNull([NotNullWhen(false)] this object? x) => x is null;

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>
    /// Keys are looked up in upper case, so the table must hold them so: "startNewGame" finds
    /// "STARTNEWGAME".
    /// </summary>
    public static string LocalizeText(this string key) => LocalizationManager.Instance.GetLocalizedValue(key.ToUpperInvariant());

    /// <summary>The key's text with its numbered placeholders filled.</summary>
    public static string LocalizeText(this string key, params object?[] values) => string.Format(CultureInfo.InvariantCulture, key.LocalizeText(), values);

    /// <summary>
    /// Spaces around the number and a sign are accepted. Null, "1.5" and "99999999999" all give 0,
    /// the value TryParse leaves on failure.
    /// </summary>
    public static int Str2Int(this string? text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            Log.Error("Str can not translate to Int type!");
        }

        return number;
    }

    public static float Str2Float(this string? text)
    {
        // The invariant culture takes a comma as a group separator, so "1,5" reads as 15 and "1.5"
        // as 1.5.
        if (!float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number))
        {
            Log.Info("Str can not translate to Float type!");
        }

        return number;
    }

    /// <summary>
    /// A component left null keeps its value: (3, 4) with y: 0 gives (3, 0).
    /// </summary>
    public static Vector2 WithV2(this Vector2 vector, float? x = null, float? y = null) => new(x ?? vector.X, y ?? vector.Y);

    public static Vector3 WithV3(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    /// <summary>Reads "#rrggbbaa".</summary>
    public static Color ToColor(this string text) => Color.Parse(text);

    /// <summary>Reads "rrggbbaa"; no text is the clear colour.</summary>
    public static Color HexColorToColor(this string? text) => text.IsNullOrEmpty() ? Color.Clear : Color.Parse(text);

    /// <summary>A pulse that draws the eye to a changed value.</summary>
    public static Tween TransformHint(this Node trans)
    {
        // Ends a running pulse first. Otherwise a node caught at 1.3 on its way back to 1 would
        // take 1.3 as its resting size, and repeated hints would make it grow.
        trans.CompleteTweens();
        var origin = trans.Scale.X;
        return new Sequence(trans).Append(trans.ScaleTo(origin * 1.5f, 0.1f)).Append(trans.ScaleTo(origin, 0.4f));
    }

    /// <summary>Flies a node along a curve, stopping just short of its end. A scene switch cuts the flight off.</summary>
    public static void TransformMoveByBezier(
        this Node target, Vector2 start, Vector2 middle, Vector2 end, float moveTime, Action? endAction)
    {
        // The routine belongs to Game, not to the node. With no Game there is no flight, and
        // endAction does not run.
        Game.Existing?.StartRoutine(Fly());

        IEnumerable<Wait> Fly()
        {
            // With a moveTime of 0.5 and frames of 0.2 the node is placed at t = 0, 0.4 and 0.8,
            // then the loop ends. A moveTime of zero skips the loop, so nothing is divided by zero
            // and endAction runs at once.
            for (var time = 0f; time < moveTime;)
            {
                target.Position = Bezier.GetV3Point(start, middle, end, time / moveTime);
                time += Clock.DeltaTime;
                yield return Wait.Frame;
            }

            endAction?.Invoke();
        }
    }

    /// <summary>Whether a name would do for a file on every desktop system.</summary>
    public static bool CheckFileName(this string fileName, out string failureReason)
    {
        // An empty name fails on length; null is not accepted and throws.
        var isValid = fileName.Length is >= 1 and <= 255 && !ForbiddenInFileName().IsMatch(fileName);
        failureReason = isValid ? "" : "FileNamingNotStandardized".LocalizeText();
        return isValid;
    }

    /// <summary>
    /// Refuses reserved characters, white space at either end, and device names with or without an
    /// extension: "con.txt" fails, "console" passes.
    /// </summary>
    [GeneratedRegex("""[\\/:<>*?"|]|^\s|\s$|^(con|prn|aux|nul|com[1-9]|lpt[1-9])(\..*)?$""", RegexOptions.IgnoreCase)]
    private static partial Regex ForbiddenInFileName();
}
