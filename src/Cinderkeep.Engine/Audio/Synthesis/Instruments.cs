using static Cinderkeep.Engine.Sources;

namespace Cinderkeep.Engine;

internal enum Instrument
{
    Harp, Lute, Pizzicato, Bass, Pad, Choir, Organ, Fiddle, Spiccato, Flute, Reed, Horn, Bell, Celesta,
    Timpani, Drum, Tom, Snare, Shaker, Woodblock, Cymbal,
}

internal static class Instruments
{
    /// <summary>The longest that any note sounds on after its written length, in seconds.</summary>
    public const float LongestRing = 3;

    private static readonly Throat Singer = new("oao", size: 0.95f, rough: 0, breath: 0.08f);

    /// <summary>One note, held for the seconds given, at the common strength.</summary>
    public static float[] Play(this Instrument instrument, float hertz, float held, Random random)
    {
        var pitch = new Contour(hertz);
        var note = instrument switch
        {
            Instrument.Harp => Pluck(held + 1.4f, hertz, 0.12f, 3, random).Filtered(Keep.Low, new(3800)).Faded(0.003f, 0.8f),
            Instrument.Lute => Pluck(held + 0.4f, hertz, 0.4f, 1.8f, random).Filtered(Keep.Low, new(3400)).Faded(0.002f, 0.35f),
            Instrument.Pizzicato => Pluck(0.5f, hertz, 0.2f, 0.55f, random).Filtered(Keep.Low, new(2200)).Faded(0.004f, 0.1f),
            Instrument.Bass => Pluck(held + 0.15f, hertz, 0.25f, 4, random).Filtered(Keep.Low, new(800, 400)).Faded(0.008f, 0.2f),
            Instrument.Pad => Ensemble(held + 0.9f, pitch).Filtered(Keep.Low, new(700, 1500, 700)).Faded(0.5f, 1),
            Instrument.Choir => Singer.Utter(held + 0.7f, pitch, 0.997f, random)
                .Plus(Singer.Utter(held + 0.7f, pitch, 1.004f, random), 0.7f).Faded(0.35f, 0.8f),
            Instrument.Organ => Tone(held + 0.2f, Waveform.Triangle, pitch)
                .Plus(Tone(held + 0.2f, Waveform.Triangle, pitch, 2.003f), 0.5f)
                .Plus(Tone(held + 0.2f, Waveform.Sine, pitch, 4), 0.2f).Faded(0.05f, 0.25f),
            Instrument.Fiddle => Tone(held + 0.15f, Waveform.Saw, pitch, vibrato: 0.18f).Plus(Noise(held, random), 0.05f)
                .Filtered(Keep.Low, new(1900, 2700, 1800), 1.1f).Faded(0.07f, 0.2f),
            Instrument.Spiccato => Ensemble(held + 0.08f, pitch).Filtered(Keep.Low, new(2600, 900, 500)).Faded(0.012f, held),
            Instrument.Flute => Tone(held + 0.12f, Waveform.Triangle, pitch, vibrato: 0.14f)
                .Plus(Tone(held + 0.12f, Waveform.Sine, pitch, 2, 0.14f), 0.16f)
                .Plus(Noise(held + 0.12f, random).Filtered(Keep.Band, new(2 * hertz), 3), 0.22f).Faded(0.05f, 0.18f),
            Instrument.Reed => Tone(held + 0.08f, Waveform.Square, pitch, vibrato: 0.08f)
                .Filtered(Keep.Low, new(900 + 2 * hertz)).Faded(0.03f, 0.13f),
            Instrument.Horn => Tone(held + 0.14f, Waveform.Saw, pitch, vibrato: 0.06f)
                .Filtered(Keep.Low, new(2 * hertz, 4.5f * hertz, 3.6f * hertz, 3 * hertz, 2 * hertz)).Faded(0.035f, 0.2f),
            Instrument.Bell => Strike(LongestRing, Substance.Bell, hertz).Faded(0.002f, 0.2f),
            Instrument.Celesta => Strike(1.8f, Substance.Glass, hertz).Faded(0.002f, 0.2f),
            Instrument.Timpani => Strike(1.6f, Substance.Skin, hertz).Plus(Thud(0.2f, 700, random), 1.5f).Faded(0.002f, 0.2f),
            Instrument.Drum => Membrane(0.7f, 62).Plus(Thud(0.2f, 900, random), 1.4f).Faded(0.002f, 0.1f),
            Instrument.Tom => Membrane(0.35f, 135).Plus(Thud(0.1f, 2000, random), 0.9f).Faded(0.001f, 0.05f),
            Instrument.Snare => Noise(0.26f, random).Filtered(Keep.Band, new(2800), 0.6f).Decayed(0.26f)
                .Plus(Membrane(0.12f, 190), 0.4f).Faded(0.001f, 0.03f),
            Instrument.Shaker => Noise(0.13f, random).Filtered(Keep.Band, new(7000), 1.5f).Decayed(0.16f).Faded(0.015f, 0.03f),
            Instrument.Woodblock => Strike(0.12f, Substance.Wood, 780).Faded(0.0005f, 0.02f),
            _ => Noise(2.4f, random).Filtered(Keep.Band, new(6500, 4000), 0.8f).Decayed(2.8f)
                .Plus(Strike(2, Substance.Plate, 830), 0.04f).Faded(0.004f, 0.4f),
        };
        return note.Normalised(0.15f);
    }

    private static float[] Ensemble(float seconds, Contour pitch) => Tone(seconds, Waveform.Saw, pitch)
        .Plus(Tone(seconds, Waveform.Saw, pitch, 1.0045f), 0.55f)
        .Plus(Tone(seconds, Waveform.Saw, pitch, 0.9962f), 0.55f);

    private static float[] Membrane(float seconds, float hertz) =>
        Tone(seconds, Waveform.Sine, new(1.8f, 1.1f, 1, 1, 0.97f, 0.95f, 0.93f, 0.9f, 0.9f, 0.9f), hertz).Decayed(seconds);

    private static float[] Thud(float seconds, float cutoff, Random random) =>
        Noise(seconds, random).Filtered(Keep.Low, new(cutoff)).Decayed(seconds);
}
