using System.Globalization;
using System.Text.RegularExpressions;

namespace Cinderkeep.Engine;

/// <summary>
/// A sounding note. Keys count semitones, with middle C at 60; times are in beats. Strength is the drum stroke, force
/// the dynamic (0.2 pianissimo to 1 fortissimo), which sets both how loud the note is and how bright.
/// </summary>
internal readonly record struct Note(int Key, double Start, double Beats, float Strength, float Force = Dynamics.Usual,
    bool Accent = false)
{
    public float Hertz => 440 * Signal.Semitones(Key - 69);

    /// <summary>How loud the note is against one at mezzo-forte.</summary>
    public float Loudness => Strength * Dynamics.Gain(Force) * (Accent ? Dynamics.AccentGain : 1);

    /// <summary>The force that its timbre follows: an accent is struck as if louder, a soft stroke as if softer.</summary>
    public float Attack => (Accent ? Math.Min(1.2f, Force + 0.2f) : Force) * (0.5f + 0.5f * Strength);
}

/// <summary>The marks from pianissimo to fortissimo and what they do to a note.</summary>
internal static class Dynamics
{
    public const float Usual = 0.65f;

    public static readonly float AccentGain = Signal.Decibels(4);

    private static readonly Dictionary<string, float> Marks = new()
    {
        ["pp"] = 0.2f,
        ["p"] = 0.35f,
        ["mp"] = 0.5f,
        ["mf"] = Usual,
        ["f"] = 0.8f,
        ["ff"] = 1,
    };

    /// <summary>From pianissimo to fortissimo is 16 dB, about 3 dB a step; mezzo-forte is the reference.</summary>
    public static float Gain(float force) => Signal.Decibels(20 * (force - Usual));

    public static float? Of(string word) => Marks.TryGetValue(word, out var force) ? force : null;
}

/// <summary>A triad, its root given as a key.</summary>
internal readonly partial record struct Chord(int Root, int Third, int Fifth)
{
    /// <summary>Reads "D", "F#m", "Bdim" or "Asus", the root near the octave's C so that all chords lie close.</summary>
    public static Chord Parse(string name, int octave)
    {
        if (Name().Match(name) is not { Success: true } match)
        {
            throw new FormatException($"'{name}' is no chord");
        }

        var root = Phrase.KeyOf(match.Groups[1].Value, octave);
        root -= root % 12 >= 7 ? 12 : 0;
        return match.Groups[2].Value switch
        {
            "m" => new(root, 3, 7),
            "dim" => new(root, 3, 6),
            "sus" => new(root, 5, 7),
            _ => new(root, 4, 7),
        };
    }

    /// <summary>The key of a degree above the root: 1, 3, 5, 8, 10, 12 and so on, or 2 and 9 for colour.</summary>
    public int KeyOf(int degree) => Root + (degree - 1) / 7 * 12 + ((degree - 1) % 7) switch
    {
        0 => 0,
        1 => 2,
        2 => Third,
        4 => Fifth,
        _ => throw new FormatException($"a chord has no degree {degree}"),
    };

    [GeneratedRegex("^([A-G][#b]?)(m|dim|sus)?$")]
    private static partial Regex Name();
}

/// <summary>A line of note text, such as "D5:1.5 F5:.5 A4+E5:2 | -:1 1 5 8". docs/sound.md describes it.</summary>
internal sealed partial class Phrase
{
    private const double Tolerance = 0.001;

    private readonly List<Step> steps = [];

    public double Beats { get; private set; }

    /// <param name="beatsPerBar">When given, every bar line must fall on a whole bar.</param>
    public static Phrase Parse(string text, double? beatsPerBar = null)
    {
        var phrase = new Phrase();
        var beats = 1.0;
        var force = Dynamics.Usual;
        (int Step, double Beat, float Force)? swell = null;
        foreach (var word in SoundElement.Split(text))
        {
            if (word == "|")
            {
                if (beatsPerBar is { } bar && !IsMultiple(phrase.Beats, bar))
                {
                    throw new FormatException($"a bar line falls on beat {phrase.Beats} of \"{text.Trim()}\"");
                }

                continue;
            }

            if (word is "cresc" or "dim")
            {
                swell = (phrase.steps.Count, phrase.Beats, force);
                continue;
            }

            if (Dynamics.Of(word) is { } mark)
            {
                // A swell moves evenly, by the beat, from where it began to the mark it leads to.
                if (swell is var (first, from, start) && phrase.Beats > from)
                {
                    for (var i = first; i < phrase.steps.Count; i++)
                    {
                        var step = phrase.steps[i];
                        var share = (float)((step.Start - from) / (phrase.Beats - from));
                        phrase.steps[i] = step with { Force = float.Lerp(start, mark, share) };
                    }
                }

                (force, swell) = (mark, null);
                continue;
            }

            var parts = word.Split(':');
            beats = parts.Length > 1 ? SoundElement.ParseNumber(parts[1]) : beats;
            if (beats <= 0)
            {
                throw new FormatException($"'{word}' has no length");
            }

            foreach (var pitch in parts[0].Split('+').Where(pitch => pitch != "-"))
            {
                var accent = pitch.EndsWith('!');
                phrase.steps.Add(new(accent ? pitch[..^1] : pitch, phrase.Beats, beats, force, accent));
            }

            phrase.Beats += beats;
        }

        return swell is null ? phrase : throw new FormatException($"a swell in \"{text.Trim()}\" leads to no dynamic mark");
    }

    public static bool IsMultiple(double beats, double unit) => Math.Abs(Math.IEEERemainder(beats, unit)) < Tolerance;

    public static int KeyOf(string letter, int octave) =>
        12 * (octave + 1) + "C D EF G A B".IndexOf(letter[0]) + (letter[1..] switch { "#" => 1, "b" => -1, _ => 0 });

    /// <summary>The notes when played from the given beat; a bare number is a degree of the chord that sounds there.</summary>
    public IEnumerable<Note> Notes(Func<double, Chord> chordAt, double from = 0) => steps.Select(step =>
    {
        var start = from + step.Start;
        var (key, strength) = step.Pitch switch
        {
            "X" => (60, 1),
            "x" => (60, 0.55f),
            "o" => (60, 0.28f),
            _ when int.TryParse(step.Pitch, CultureInfo.InvariantCulture, out var degree) => (chordAt(start + Tolerance).KeyOf(degree), 1),
            _ when Pitch().IsMatch(step.Pitch) => (KeyOf(step.Pitch[..^1], step.Pitch[^1] - '0'), 1f),
            _ => throw new FormatException($"'{step.Pitch}' is no note"),
        };
        return new Note(key, start, step.Beats, strength, step.Force, step.Accent);
    });

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex Pitch();

    private readonly record struct Step(string Pitch, double Start, double Beats, float Force, bool Accent);
}
