using static Cinderkeep.Engine.Sources;

namespace Cinderkeep.Engine;

internal enum Instrument
{
    Harp, Lute, Pizzicato, Bass, Pad, Choir, Organ, Fiddle, Spiccato, Flute, Reed, Horn, Trumpet, Bell, Celesta,
    Timpani, Drum, Tom, Snare, Shaker, HiHat, Woodblock, Cymbal,
}

internal static class Instruments
{
    /// <summary>The longest that any note sounds on after its written length, in seconds.</summary>
    public const float LongestRing = 3;

    private const float VibratoHertz = 5.3f;

    private static readonly Throat Singer = new("oao", size: 0.95f, rough: 0, breath: 0.08f);

    // The wooden bodies that colour a string: their resonances, how sharp each is, and how strongly it sounds.
    private static readonly (float Hertz, float Q, float Level)[] ViolinBody =
        [(280, 4, 1), (460, 3, 0.8f), (1050, 2.5f, 0.5f), (2700, 2, 0.7f), (3600, 3, 0.4f)];

    private static readonly (float Hertz, float Q, float Level)[] LuteBody =
        [(115, 5, 0.8f), (250, 4, 1), (520, 3, 0.6f), (1300, 2, 0.45f), (3000, 2, 0.3f)];

    private static readonly (float Hertz, float Q, float Level)[] HarpBody = [(180, 3, 0.6f), (420, 2.5f, 0.5f), (950, 2, 0.35f)];

    private static readonly (float Hertz, float Q, float Level)[] BassBody = [(70, 3, 0.8f), (140, 3, 0.6f), (300, 2, 0.3f)];

    // Trained voices carry over a hall by a ring near 3 kHz.
    private static readonly (float Hertz, float Q, float Level)[] SingersFormant = [(3000, 2.5f, 1.2f)];

    // A double reed's two formants give it its nasal voice.
    private static readonly (float Hertz, float Q, float Level)[] ReedBore = [(1100, 3, 1), (2900, 3.5f, 0.55f)];

    // A cast bell: hum, prime, the minor third that makes it sound like a bell, and the upper partials that fade first.
    private static readonly (float Ratio, float Level)[] BellPartials =
    [
        (0.5f, 0.4f), (1, 1), (1.003f, 0.3f), (1.19f, 0.45f), (1.5f, 0.3f), (2, 0.6f), (2.52f, 0.3f), (3.01f, 0.25f),
        (4.16f, 0.2f), (5.43f, 0.14f), (6.8f, 0.09f),
    ];

    // Six square waves out of tune with one another give the clangour of thin bronze.
    private static readonly float[] Bronze = [205.3f, 304.4f, 369.6f, 522.7f, 540, 800];

    /// <summary>One note, held for the seconds given, at the common strength.</summary>
    /// <param name="force">The dynamic, from 0 to 1 (an accent a little above): louder playing is brighter.</param>
    /// <param name="accent">A harder attack: the bow bites, the tongue strikes, the lips buzz.</param>
    public static Span<float> Play(this Instrument instrument, float hertz, float held, Random random,
        float force = Dynamics.Usual, bool accent = false)
    {
        var pitch = new Contour(hertz);
        var f = force;
        var bite = accent ? 1 : 0;
        var note = instrument switch
        {
            Instrument.Harp => Pluck(held + 1.4f, hertz, 0.15f + 0.35f * f, 3.2f, random, 0.15f, 0.25f - 0.12f * f)
                .Resonated(HarpBody, 1).Plus(Burst(0.004f, random, 2500, 9000), 0.3f + 0.4f * f).Faded(0.002f, 0.8f),
            Instrument.Lute => Pluck(held + 0.5f, hertz, 0.2f + 0.35f * f, 1.8f, random, 0.35f, 0.14f)
                .Resonated(LuteBody, 0.8f).Plus(Burst(0.006f, random, 2000, 8000), 0.2f + 0.35f * f).Faded(0.002f, 0.35f),
            Instrument.Pizzicato => Pluck(0.5f, hertz, 0.3f + 0.3f * f, 0.5f, random, 0.4f, 0.25f)
                .Resonated(ViolinBody, 0.6f).Plus(Burst(0.01f, random, 200, 2500), 0.3f).Faded(0.004f, 0.1f),
            Instrument.Bass => Pluck(held + 0.15f, hertz, 0.2f + 0.2f * f, 4, random, 0.45f, 0.2f)
                .Resonated(BassBody, 1).Filtered(Keep.Low, new(1200 + 2500 * f))
                .Plus(Burst(0.008f, random, 800, 4000), 0.25f * f).Faded(0.008f, 0.2f),
            Instrument.Pad => Bowed(held + 0.9f, hertz, f, 0, 4, random, 1800 + 3500 * f)
                .Enveloped(0.35f, 1, 1, 0.9f),
            Instrument.Choir => Singer.Utter(held + 0.7f, pitch, 0.997f, random)
                .Plus(Singer.Utter(held + 0.7f, pitch, 1.004f, random), 0.7f)
                .Plus(Noise(held + 0.7f, random).Filtered(Keep.Band, new(5500), 0.8f), 0.03f)
                .Resonated(SingersFormant, 1).Faded(0.35f, 0.8f),
            Instrument.Organ => Organ(held + 0.2f, pitch, random),
            Instrument.Fiddle => Bowed(held + 0.2f, hertz, f, bite, 1, random, 2000 + 5000 * f)
                .Enveloped(accent ? 0.015f : Math.Min(0.12f, 0.04f + 0.03f * held), 0.3f, 0.85f, 0.2f),
            Instrument.Spiccato => Bowed(held + 0.1f, hertz, f, 0.7f + bite, 3, random, 3000 + 6000 * f)
                .Enveloped(0.006f, 0.09f, 0.3f, 0.08f),
            Instrument.Flute => Flute(held + 0.15f, hertz, f, bite, random)
                .Enveloped(accent ? 0.02f : 0.05f, 0.3f, 0.9f, 0.15f),
            Instrument.Reed => Reed(held + 0.12f, hertz, f, bite, random).Enveloped(accent ? 0.015f : 0.03f, 0.2f, 0.9f, 0.12f),
            Instrument.Horn => Brass(held + 0.15f, hertz, f, bite, 0.75f, random)
                .Enveloped(accent ? 0.015f : 0.035f, 0.4f, 0.85f, 0.2f),
            Instrument.Trumpet => Brass(held + 0.12f, hertz, f, bite, 1.2f, random)
                .Enveloped(accent ? 0.01f : 0.025f, 0.3f, 0.8f, 0.15f),
            Instrument.Bell => Modes(LongestRing, hertz,
                [.. BellPartials.Select(p => (p.Ratio, p.Level * Bright(p.Ratio, f)))], 5)
                .Plus(Burst(0.012f, random, 3000, 14000), 0.1f + 0.2f * f).Faded(0.001f, 0.2f),
            Instrument.Celesta => Modes(1.8f, hertz, [(1, 1), (2, 0.1f), (3.98f, 0.2f + 0.25f * f), (7.9f, 0.06f * f)], 2.2f)
                .Plus(Burst(0.005f, random, 2000, 10000), 0.1f + 0.15f * f).Faded(0.001f, 0.2f),
            Instrument.Timpani => Strike(1.6f, Substance.Skin, hertz).Plus(Thud(0.2f, 700, random), 1.5f)
                .Plus(Burst(0.008f, random, 1500, 7000), 0.8f + 0.8f * f).Faded(0.002f, 0.2f),
            Instrument.Drum => Membrane(0.7f, 62).Plus(Thud(0.2f, 900, random), 1.4f)
                .Plus(Burst(0.006f, random, 2000, 9000), 1.2f + 1.2f * f).Faded(0.001f, 0.1f),
            Instrument.Tom => Membrane(0.35f, 135).Plus(Thud(0.1f, 2000, random), 0.9f)
                .Plus(Burst(0.005f, random, 2500, 9000), 0.8f + 0.8f * f).Faded(0.001f, 0.05f),
            Instrument.Snare => Modes(0.15f, 185, [(1, 1), (1.59f, 0.6f), (2.14f, 0.4f)], 0.3f)
                .Plus(Burst(0.003f, random, 3000, 12000), 3)
                .Plus(Burst(0.16f + 0.12f * f, random, 1800, 11000), 5).Faded(0.001f, 0.03f),
            Instrument.Shaker => Noise(0.13f, random).Filtered(Keep.High, new(4500)).Filtered(Keep.Band, new(9000), 0.9f)
                .Decayed(0.16f).Faded(0.012f, 0.03f),
            Instrument.HiHat => Metal(0.08f + 0.1f * f, random, 7000).Faded(0.0005f, 0.02f),
            Instrument.Woodblock => Strike(0.12f, Substance.Wood, 780).Plus(Burst(0.003f, random, 2000, 8000), 0.3f)
                .Faded(0.0005f, 0.02f),
            _ => Metal(2.4f, random, 4500).Swept(Keep.Low, seconds => 16000 - 3500 * MathF.Min(2, seconds))
                .Plus(Strike(2, Substance.Plate, 830), 0.04f).Faded(0.004f, 0.4f),
        };
        return note.Normalised(0.15f);
    }

    /// <summary>A bowed string, or several out of step with one another: a section. The bow bites at the start.</summary>
    private static Span<float> Bowed(float seconds, float hertz, float force, float bite, int players, Random random, float cutoff)
    {
        var sound = Scratch.Take(Signal.Frames(seconds));
        for (var n = 0; n < players; n++)
        {
            // Players are never quite in tune, nor do their vibratos keep time.
            var cents = players == 1 ? 0 : (n - (players - 1) / 2f) * 14 / players + 3 * random.NextSigned();
            var vibrato = Vibrato(hertz * Signal.Semitones(cents / 100), 0.14f, 0.25f + 0.15f * random.NextSingle(), random);
            sound.Plus(Sweep(seconds, Waveform.Saw, vibrato, phase: random.NextSingle()), 1f / MathF.Sqrt(players));
        }

        var scrape = Burst(0.06f + 0.04f * bite, random, 1500, 7000);
        sound.Plus(scrape, 0.25f + 0.5f * force + 0.4f * bite)
            .Plus(Noise(seconds, random).Filtered(Keep.Band, new(3500), 0.7f), 0.015f);
        return sound.Filtered(Keep.Low, new(Math.Min(cutoff, 15000))).Resonated(ViolinBody, 0.5f);
    }

    /// <summary>Lips buzzing in a tube: the note scoops up into pitch and grows brighter with force.</summary>
    private static Span<float> Brass(float seconds, float hertz, float force, float bite, float bright, Random random)
    {
        var vibrato = Vibrato(hertz, 0.05f, 0.35f, random);
        var tone = Sweep(seconds, Waveform.Saw, time => vibrato(time) * Signal.Semitones(-0.6f * MathF.Exp(-time / 0.025f)));
        var swell = 1.5f + bright * (2.5f + 9 * force);
        tone.Swept(Keep.Low, time =>
        {
            var opening = 1 - MathF.Exp(-time / 0.02f);
            var blare = 1 + 0.6f * bite * MathF.Exp(-time / 0.08f);
            return Math.Min(15000, hertz * (1 + (swell - 1) * opening * blare));
        }, 1.2f);
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] = MathF.Tanh(1.5f * tone[i]);
        }

        return tone;
    }

    /// <summary>An air jet over an edge: a near-pure tone, breathy, with a chiff as the note speaks.</summary>
    private static Span<float> Flute(float seconds, float hertz, float force, float bite, Random random)
    {
        var vibrato = Vibrato(hertz, 0.12f, 0.3f, random);
        return Sweep(seconds, Waveform.Sine, vibrato)
            .Plus(Sweep(seconds, Waveform.Sine, time => 2 * vibrato(time)), 0.25f + 0.3f * force)
            .Plus(Sweep(seconds, Waveform.Sine, time => 3 * vibrato(time)), 0.12f + 0.2f * force)
            .Plus(Sweep(seconds, Waveform.Sine, time => 4 * vibrato(time)), 0.04f + 0.1f * force)
            .Plus(Sweep(seconds, Waveform.Sine, time => 5 * vibrato(time)), 0.04f * force)
            .Plus(Noise(seconds, random).Filtered(Keep.Band, new(2 * hertz), 3), 0.12f)
            .Plus(Noise(seconds, random).Filtered(Keep.High, new(2500)).Filtered(Keep.Low, new(10000)), 0.04f)
            .Plus(Burst(0.04f, random, 1500, 6000), 0.15f + 0.2f * force + 0.25f * bite);
    }

    /// <summary>A double reed: a narrow pulse through the formants of its bore, with breath at the start.</summary>
    private static Span<float> Reed(float seconds, float hertz, float force, float bite, Random random) =>
        Sweep(seconds, Waveform.Square, Vibrato(hertz, 0.08f, 0.3f, random), pulse: 0.3f)
            .Resonated(ReedBore, 0.35f).Filtered(Keep.Low, new(2000 + 6000 * force))
            .Plus(Burst(0.03f, random, 1000, 5000), 0.15f + 0.25f * bite);

    private static Span<float> Organ(float seconds, Contour pitch, Random random) =>
        Tone(seconds, Waveform.Triangle, pitch).Plus(Tone(seconds, Waveform.Triangle, pitch, 2.003f), 0.5f)
            .Plus(Tone(seconds, Waveform.Sine, pitch, 3), 0.25f).Plus(Tone(seconds, Waveform.Sine, pitch, 4), 0.25f)
            .Plus(Tone(seconds, Waveform.Sine, pitch, 6), 0.12f).Plus(Tone(seconds, Waveform.Sine, pitch, 8), 0.12f)
            .Plus(Burst(0.008f, random, 1500, 6000), 0.08f)
            .Faded(0.05f, 0.25f);

    /// <summary>Thin bronze: clangour above the band given, brightest as it is struck.</summary>
    private static Span<float> Metal(float seconds, Random random, float above)
    {
        var sound = Scratch.Take(Signal.Frames(seconds));
        foreach (var hertz in Bronze)
        {
            sound.Plus(Tone(seconds, Waveform.Square, new(hertz * 1.6f)), 0.3f);
        }

        return sound.Plus(Noise(seconds, random), 0.5f).Filtered(Keep.High, new(above)).Filtered(Keep.High, new(above))
            .Decayed(seconds);
    }

    /// <summary>A pitch whose vibrato waits a little, then sets in over 0.4 s, as a player's does.</summary>
    private static Func<float, float> Vibrato(float hertz, float depth, float delay, Random random)
    {
        var start = random.NextSingle() * MathF.Tau;
        var rate = VibratoHertz * (0.95f + 0.1f * random.NextSingle());
        return time => hertz * Signal.Semitones(depth * Math.Clamp((time - delay) / 0.4f, 0, 1)
            * MathF.Sin(start + MathF.Tau * rate * time));
    }

    /// <summary>How strongly an upper partial sounds: the harder the stroke, the more of them.</summary>
    private static float Bright(float ratio, float force) => ratio > 2 ? 0.5f + 0.7f * force : 1;

    /// <summary>The sound through a wooden body: the direct sound and each of its resonances.</summary>
    private static Span<float> Resonated(this Span<float> samples, (float Hertz, float Q, float Level)[] body, float direct)
    {
        var result = Scratch.Take(samples.Length).Plus(samples, direct);
        var resonance = Scratch.Take(samples.Length);
        foreach (var (hertz, q, level) in body)
        {
            samples.CopyTo(resonance);
            result.Plus(resonance.Filtered(Keep.Band, new(hertz), q), level);
        }

        return result;
    }

    /// <summary>Rises over the attack, falls towards the sustained share, and dies over the release at the end.</summary>
    private static Span<float> Enveloped(this Span<float> samples, float attack, float decay, float sustain, float release)
    {
        var rise = Math.Max(1, Signal.Frames(attack));
        var fall = Math.Min(samples.Length, Math.Max(1, Signal.Frames(release)));
        var settle = Signal.DecayFactor(1, decay / 3);
        var excess = 1 - sustain;
        for (var i = 0; i < samples.Length; i++)
        {
            var level = i < rise ? (float)i / rise : sustain + excess;
            if (i >= rise)
            {
                excess *= settle;
            }

            var left = samples.Length - i;
            var ending = left < fall ? (float)left / fall : 1;
            samples[i] *= level * ending * ending;
        }

        return samples;
    }

    private static Span<float> Membrane(float seconds, float hertz) =>
        Tone(seconds, Waveform.Sine, new(1.8f, 1.1f, 1, 1, 0.97f, 0.95f, 0.93f, 0.9f, 0.9f, 0.9f), hertz).Decayed(seconds);

    private static Span<float> Thud(float seconds, float cutoff, Random random) =>
        Noise(seconds, random).Filtered(Keep.Low, new(cutoff)).Decayed(seconds);
}
