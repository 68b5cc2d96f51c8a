namespace Cinderkeep.Engine;

/// <summary>A wordless voice: buzzing folds and breath, shaped by three formants that glide from vowel to vowel.</summary>
internal sealed class Throat
{
    private static readonly float[] FormantLevels = [1, 0.75f, 0.4f];

    private readonly Contour[] formants;
    private readonly float rough;
    private readonly float breath;

    /// <param name="vowels">Letters out of a, e, i, o, u and m (a hum).</param>
    /// <param name="size">1 is a man's; a larger throat has lower formants.</param>
    /// <param name="rough">From 0, sung, to 1, a growl.</param>
    /// <param name="breath">From 0, voiced, to 1, a whisper.</param>
    public Throat(string vowels, float size, float rough, float breath)
    {
        var shapes = vowels.Select(FormantsOf).DefaultIfEmpty(FormantsOf('a')).ToArray();
        formants = [.. FormantLevels.Select((_, n) => new Contour([.. shapes.Select(shape => shape[n] / size)]))];
        this.rough = rough;
        this.breath = breath;
    }

    public Span<float> Utter(float seconds, Contour hertz, float transpose, Random random)
    {
        var folds = Scratch.Take(Signal.Frames(seconds));
        float phase = 0, jitter = 1, strength = 1;
        var oddPulse = false;
        for (var i = 0; i < folds.Length; i++)
        {
            var step = hertz.At((float)i / folds.Length) * transpose * jitter / Signal.Rate;
            folds[i] = Sources.Saw(phase, step) * strength * (1 - breath) + random.NextSigned() * breath * (1.4f - phase);
            phase += step;
            if (phase >= 1)
            {
                // No two pulses are alike, and a growl swallows every other one.
                phase -= (int)phase;
                oddPulse = !oddPulse;
                jitter = 1 + random.NextSigned() * (0.008f + 0.12f * rough);
                strength = 1 - rough * (0.4f * random.NextSingle() + (oddPulse ? 0.55f : 0));
            }
        }

        var voice = Scratch.Take(folds.Length);
        var formant = Scratch.Take(folds.Length);
        for (var n = 0; n < formants.Length; n++)
        {
            folds.CopyTo(formant);
            voice.Plus(formant.Filtered(Keep.Band, formants[n], 5 + 3 * n), FormantLevels[n]);
        }

        return voice.Plus(folds.Filtered(Keep.Low, new(300)), 0.15f);
    }

    private static float[] FormantsOf(char vowel) => vowel switch
    {
        'a' => [730, 1150, 2500],
        'e' => [520, 1800, 2500],
        'i' => [300, 2250, 3000],
        'o' => [480, 820, 2450],
        'u' => [320, 720, 2300],
        'm' => [240, 400, 1100],
        _ => throw new FormatException($"'{vowel}' is no vowel"),
    };
}
