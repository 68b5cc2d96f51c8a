namespace Cinderkeep.Engine;

/// <summary>A piece of music: tracks that play through a row of sections. docs/sound.md describes the format.</summary>
internal sealed class Score : Composition
{
    private readonly Dictionary<string, Track> tracks = [];
    private readonly double secondsPerBeat;
    private readonly double beatsPerBar;

    public Score(SoundElement element) : base(element)
    {
        secondsPerBeat = 60.0 / element.Positive("tempo");
        beatsPerBar = element.Positive("beats");
        var beats = 0.0;
        foreach (var child in element.Children)
        {
            if (child.Kind == "Section")
            {
                beats += AddSection(child, beats);
            }
            else if (child.Kind != "Track" || !tracks.TryAdd(child.Text("name"), new Track(child)))
            {
                throw new FormatException($"<{child.Kind}> is neither a section nor a new track");
            }
        }

        Duration = beats > 0 ? (float)(beats * secondsPerBeat) : throw new FormatException("a score needs a section");
    }

    protected override float Duration { get; }

    protected override (float Level, float Seconds) Loudness => (-20, 4);

    /// <summary>A piece played once ends with its last note: its room dies with it instead of ringing on.</summary>
    protected override float Tail => IsSeamless ? base.Tail : Math.Min(base.Tail, 0.4f);

    protected override void Perform(Random random, Mix mix)
    {
        foreach (var track in tracks.Values)
        {
            // A piece repeats few distinct notes many times, so each is synthesised once; dynamics are told apart by
            // steps too small to hear.
            foreach (var alike in track.Notes.GroupBy(note => (note.Hertz, note.Beats, Force: MathF.Round(note.Attack * 20),
                note.Accent)))
            {
                var key = alike.Key;
                var mark = Scratch.Here;
                var samples = track.Instrument.Play(key.Hertz, Held(key.Beats), random, key.Force / 20, key.Accent);
                foreach (var note in alike)
                {
                    // Players lean on the bar and the beat, and are never quite even or quite together.
                    var weight = Phrase.IsMultiple(note.Start, beatsPerBar) ? 1.12f
                        : Phrase.IsMultiple(note.Start, 1) ? 1 : 0.87f;
                    var touch = weight + 0.06f * random.NextSigned();
                    var time = note.Start * secondsPerBeat + 0.007 * random.NextDouble();
                    var place = track.Pan + track.Width * random.NextSigned();
                    mix.Place(samples, time, track.Level * note.Loudness * touch, place, track.Send);
                }

                Scratch.Release(mark);
            }
        }
    }

    /// <summary>How long a note of so many beats is held: long notes join the next, short ones are played apart.</summary>
    private float Held(double beats)
    {
        var seconds = (float)(beats * secondsPerBeat);
        return beats >= 1 ? seconds + 0.05f : beats <= 0.5 ? 0.7f * seconds : 0.9f * seconds;
    }

    /// <returns>The section's length in beats.</returns>
    private double AddSection(SoundElement section, double start)
    {
        var bars = Array.ConvertAll(SoundElement.Split(section.Text("chords")), bar => bar.Split(','));
        var beats = bars.Length * beatsPerBar;
        var accompaniment = SoundElement.Split(section.Optional("with") ?? "").Select(name => (name, Find(name).Pattern));
        foreach (var (name, text) in accompaniment.Concat(section.Children.Select(line => (line.Text("track"), line.Body))))
        {
            var track = Find(name);
            var phrase = Phrase.Parse(text, beatsPerBar);
            if (phrase.Beats == 0 || !Phrase.IsMultiple(beats, phrase.Beats))
            {
                throw new FormatException($"the {phrase.Beats} beats of '{name}' do not fill a section of {beats}");
            }

            for (var round = 0; round < Math.Round(beats / phrase.Beats); round++)
            {
                var notes = phrase.Notes(beat => ChordAt(bars, beat, track.Octave), round * phrase.Beats);
                track.Notes.AddRange(notes.Select(note => note with { Start = start + note.Start }));
            }
        }

        return beats;
    }

    private Chord ChordAt(string[][] bars, double beat, int octave)
    {
        var place = beat / beatsPerBar;
        var bar = bars[(int)place];
        return Chord.Parse(bar[(int)(place % 1 * bar.Length)], octave);
    }

    private Track Find(string name) => tracks.GetValueOrDefault(name) ?? throw new FormatException($"there is no track '{name}'");

    private sealed class Track(SoundElement element)
    {
        public Instrument Instrument { get; } = element.Choice<Instrument>("on");

        public float Level { get; } = element.Number("level", 1);

        public float Pan { get; } = element.Number("pan");

        /// <summary>How far its notes spread either side of its place, as the players of a section sit apart.</summary>
        public float Width { get; } = element.Number("width");

        /// <summary>Its own share of the room, when it is not the score's.</summary>
        public float? Send { get; } = element.Optional("reverb") is { } text ? SoundElement.ParseNumber(text) : null;

        public int Octave { get; } = (int)element.Number("octave", 3);

        public string Pattern { get; } = element.Body;

        public List<Note> Notes { get; } = [];
    }
}
