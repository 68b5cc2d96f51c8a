/*
 * Reads one layer of a sound effect from its element and renders it into a mix. The constructor
 * does the parsing, with ReadSource turning the element's kind into a closure that makes raw
 * samples at a given transposition. Perform calls that closure once per repeat, passes the samples
 * through Shape and places the result in the mix. The fields do not change after construction, so
 * what differs between performances comes from the random numbers.
 */
namespace Cinderkeep.Engine;

/// <summary>One strand of a sound effect: a source, filtered and shaped, sounded once or repeated.</summary>
internal sealed class SoundLayer
{
    private readonly Func<float, Random, Span<float>> source;
    private readonly float length;
    private readonly float at;
    private readonly float level;
    private readonly float pan;
    private readonly (Keep Keep, Contour? Hertz, float Resonance)[] filters;
    private readonly Contour? shape;
    private readonly bool diesAwayByItself;
    private readonly float flutter;
    private readonly float drive;
    private readonly int repeat;
    private readonly float every;
    private readonly float step;
    private readonly float fade;
    private readonly float scatter;

    public SoundLayer(SoundElement element)
    {
        length = element.Positive("length");
        source = ReadSource(element, length);
        diesAwayByItself = element.Kind is "Strike" or "Notes";
        at = Math.Max(0, element.Number("at"));
        level = element.Number("level", 1);
        pan = element.Number("pan");
        filters =
        [
            (Keep.Low, element.Contour("low"), 0.707f),
            (Keep.Band, element.Contour("band"), element.Number("q", 1.2f)),
            (Keep.High, element.Contour("high"), 0.707f),
        ];
        shape = element.Contour("shape") ?? (element.Kind == "Voice" ? new Contour(0, 1, 1, 0.9f, 0.8f, 0.6f, 0.3f, 0) : null);
        flutter = element.Number("flutter");
        drive = element.Number("drive");
        repeat = (int)element.Number("repeat", 1);
        every = element.Number("every");
        step = element.Number("step");
        fade = element.Number("fade", 1);
        scatter = element.Number("scatter");
    }

    /// <summary>
    /// Counts from the last repeat's regular start: at 0.2, repeat 3, every 0.5 and length 1 give
    /// 0.2 + 2 * 0.5 + 1 = 2.2 seconds.
    /// </summary>
    public float End => at + (repeat - 1) * every + length;

    public void Perform(Random random, Mix mix)
    {
        for (var n = 0; n < repeat; n++)
        {
            // Scattered repeats stray in pitch, time and place, as falling coins or rubble do.
            var stray = n > 0 && scatter > 0 ? 1 : 0;
            // The random numbers are drawn even when stray is 0, so the draws that come before the
            // source do not depend on scatter.
            var transpose = Signal.Semitones(n * step + stray * scatter * random.NextSigned());
            // Straying only pulls a repeat earlier, by less than 0.7 of the interval: with at 0
            // and every 0.1, the second sounding starts between 0.03 and 0.1 seconds, still after
            // the first.
            var time = at + every * (n - stray * 0.7f * random.NextSingle());
            var place = Math.Clamp(pan + stray * 0.5f * random.NextSigned(), -1, 1);
            // Marked before the source takes its buffers and released only after Place has used
            // them, so that one repeat's buffers do not pile up on another's.
            var mark = Scratch.Here;
            mix.Place(Shape(source(transpose, random)), time, level * MathF.Pow(fade, n), place);
            Scratch.Release(mark);
        }
    }

    /// <summary>
    /// Attributes are read outside the lambdas, so a bad value throws while the recipe is read, and
    /// each attribute is marked as read before anything sounds. The lambda's first argument is a
    /// factor on the pitch, which Noise ignores.
    /// </summary>
    private static Func<float, Random, Span<float>> ReadSource(SoundElement element, float length)
    {
        switch (element.Kind)
        {
            case "Tone":
                var wave = element.Choice<Waveform>("wave", Waveform.Sine);
                var glide = Contour.Parse(element.Text("pitch"));
                var vibrato = element.Number("vibrato");
                return (transpose, _) => Sources.Tone(length, wave, glide, transpose, vibrato);
            case "Noise":
                var grains = element.Number("grains");
                return (_, random) => Sources.Noise(length, random, grains);
            case "Strike":
                var substance = element.Choice<Substance>("on");
                var hertz = element.Positive("pitch");
                return (transpose, _) => Sources.Strike(length, substance, hertz * transpose);
            case "Voice":
                var throat = new Throat(
                    element.Text("vowels"), element.Number("size", 1), element.Number("rough"), element.Number("breath", 0.15f));
                var intonation = Contour.Parse(element.Text("pitch"));
                return (transpose, random) => throat.Utter(length, intonation, transpose, random);
            case "Notes":
                var instrument = element.Choice<Instrument>("on");
                var beat = element.Positive("beat");
                var phrase = Phrase.Parse(element.Body);
                // ToArray makes the notes once, here, and every repeat plays the same array.
                var notes = phrase.Notes(_ => throw new FormatException("only a score has chords")).ToArray();
                return (transpose, random) =>
                {
                    var mix = Scratch.Take(Signal.Frames(length));
                    foreach (var note in notes)
                    {
                        // Beats become seconds through the beat's length: a note that starts at
                        // beat 2 with a beat of 0.5 is laid in 1 second from the start.
                        mix.Plus(instrument.Play(note.Hertz * transpose, (float)note.Beats * beat, random, note.Attack, note.Accent),
                            note.Loudness, Signal.Frames(note.Start * beat));
                    }

                    return mix.Faded(0, length / 3);
                };
            default:
                throw new FormatException($"<{element.Kind}> is no kind of layer");
        }
    }

    private Span<float> Shape(Span<float> samples)
    {
        foreach (var (keep, hertz, resonance) in filters)
        {
            if (hertz is not null)
            {
                samples.Filtered(keep, hertz, resonance);
            }
        }

        // Tone and Noise keep up their strength, so without a shape they are made to die away, by
        // about 40 dB over the length. Voice does not come here, as the constructor gives it a
        // shape.
        if (shape is null && !diesAwayByItself)
        {
            samples.Decayed(1.5f * length);
        }

        // Levelled before the drive because tanh bends loud samples more than quiet ones;
        // otherwise the distortion would depend on how loud the source and filters left the sound.
        // The last line levels again, after drive and shape have changed the loudness.
        samples.Normalised(0.04f);
        for (var i = 0; i < samples.Length; i++)
        {
            // A drive of 0 has to bypass tanh, which would turn each sample into silence.
            var sample = drive > 0 ? MathF.Tanh(samples[i] * drive) : samples[i];
            // Swings between 0.2 and 1; a flutter of 0 holds the cosine at 1 and so leaves the
            // level alone.
            var tremble = 0.6f + 0.4f * MathF.Cos(MathF.Tau * flutter * i / Signal.Rate);
            samples[i] = sample * tremble * (shape?.At((float)i / samples.Length) ?? 1);
        }

        return samples.Faded(0.001f, length / 8).Normalised(0.04f);
    }
}
