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
        if (element.Optional("measured") is { } measured)
        {
            var figures = Array.ConvertAll(SoundElement.Split(measured), SoundElement.ParseNumber);
            Measured = figures.Length == 2 ? (figures[0], figures[1])
                : throw new FormatException("'measured' gives the loudness and the peak, in dB");
        }
    }

    protected override float Duration { get; }

    internal override (float Level, float Seconds) Loudness => (-20, 4);

    /// <summary>A piece played once ends with its last note: its room dies with it instead of ringing on.</summary>
    protected override float Tail => IsSeamless ? base.Tail : Math.Min(base.Tail, 0.4f);

    /// <summary>
    /// The loudness of the loudest stretch and the peak, in dB, of the piece as it is made before it is levelled; null
    /// until it has been measured. With them the piece is levelled as it is made, and can be heard from its first
    /// seconds; `./dev.sh measure` writes them.
    /// </summary>
    public (float Loudness, float Peak)? Measured { get; set; }

    /// <summary>The distinct notes of the piece, and every note played, in the order in which they begin.</summary>
    public (NoteSound[] Sounds, Placement[] Placements) Schedule()
    {
        List<NoteSound> sounds = [];
        List<Placement> placements = [];

        // A fixed seed: a piece sounds the same in every run. Each distinct note has its own, so that it comes out the
        // same whenever it is made.
        var random = new Random(1);
        foreach (var track in tracks.Values)
        {
            // A piece repeats few distinct notes many times, so each is synthesised once; dynamics are told apart by
            // steps too small to hear.
            foreach (var alike in track.Notes.GroupBy(note => (note.Hertz, note.Beats, Force: MathF.Round(note.Attack * 20),
                note.Accent)))
            {
                var key = alike.Key;
                sounds.Add(new(track.Instrument, key.Hertz, Held(key.Beats), key.Force / 20, key.Accent, Seed: sounds.Count + 1));
                foreach (var note in alike)
                {
                    // Players lean on the bar and the beat, and are never quite even or quite together.
                    var weight = Phrase.IsMultiple(note.Start, beatsPerBar) ? 1.12f
                        : Phrase.IsMultiple(note.Start, 1) ? 1 : 0.87f;
                    var touch = weight + 0.06f * random.NextSigned();
                    var time = note.Start * secondsPerBeat + 0.007 * random.NextDouble();
                    var place = track.Pan + track.Width * random.NextSigned();
                    placements.Add(new(Signal.Frames(time), sounds.Count - 1, track.Level * note.Loudness * touch, place,
                        track.Send ?? Reverb));
                }
            }
        }

        return ([.. sounds], [.. placements.OrderBy(placement => placement.Frame)]);
    }

    /// <summary>The whole piece at once. The game makes it a stretch at a time, which must come out the same.</summary>
    protected override void Perform(Random random, Mix mix)
    {
        var (sounds, placements) = Schedule();
        foreach (var alike in placements.GroupBy(placement => placement.Sound))
        {
            var mark = Scratch.Here;
            var samples = sounds[alike.Key].Play();
            foreach (var placement in alike)
            {
                mix.Place(samples, placement.Frame / (double)Signal.Rate, placement.Level, placement.Pan, placement.Send);
            }

            Scratch.Release(mark);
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

/// <summary>A distinct note of a piece: the same every time it sounds.</summary>
internal sealed record NoteSound(Instrument Instrument, float Hertz, float Held, float Force, bool Accent, int Seed)
{
    public Span<float> Play() => Instrument.Play(Hertz, Held, new Random(Seed), Force, Accent);
}

/// <summary>One note as it is played: which sound, from which frame, how loud, where, and how much of it goes to the room.</summary>
internal readonly record struct Placement(int Frame, int Sound, float Level, float Pan, float Send);
