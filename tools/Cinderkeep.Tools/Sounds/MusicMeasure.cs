using System.Globalization;
using System.Text.RegularExpressions;

namespace Cinderkeep.Tools;

/// <summary>
/// Measures every piece of music as it is made, before it is levelled, and writes the figures into its file: with them a
/// piece is levelled as it is made, and begins to play from its first seconds.
/// </summary>
public static partial class MusicMeasure
{
    /// <summary>Writes into the scores of the checkout that the tool was built from, not the copies built beside it.</summary>
    public static int Write()
    {
        var checkout = new DirectoryInfo(AppContext.BaseDirectory);
        while (checkout is not null && !File.Exists(Path.Combine(checkout.FullName, "play.sh")))
        {
            checkout = checkout.Parent;
        }

        if (checkout is null)
        {
            Console.Error.WriteLine("The tool was not built inside the game's checkout.");
            return 1;
        }

        foreach (var path in Directory.GetFiles(Path.Combine(checkout.FullName, "assets", "BGM"), "*.xml").Order(StringComparer.Ordinal))
        {
            var (loudness, peak) = Measure(path);
            File.WriteAllText(path, Stamped(File.ReadAllText(path), loudness, peak));
            Console.WriteLine($"{Path.GetFileName(path)}\t{loudness:0.00}\t{peak:0.00}");
        }

        return 0;
    }

    /// <summary>The score's text with the figures on its root, in place of any that it stated.</summary>
    internal static string Stamped(string text, float loudness, float peak)
    {
        var figures = string.Create(CultureInfo.InvariantCulture, $"measured=\"{loudness:0.00} {peak:0.00}\"");
        var stated = Stated().Match(text);
        return stated.Success ? text.Remove(stated.Index, stated.Length).Insert(stated.Index, figures)
            : ScoreTag().Replace(text, $"<Score {figures} ", 1);
    }

    /// <summary>The loudness of the loudest stretch and the peak of the piece in the file, in dB, before levelling.</summary>
    public static (float Loudness, float Peak) Measure(string path) => AudioClip.Load(path).Measure();

    [GeneratedRegex("measured=\"[^\"]*\"")]
    private static partial Regex Stated();

    [GeneratedRegex("""<Score\s+""")]
    private static partial Regex ScoreTag();
}
