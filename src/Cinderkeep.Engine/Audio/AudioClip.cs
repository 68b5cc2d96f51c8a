using System.Xml;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>A sound or a piece of music: read from its recipe or score at once, synthesised when first wanted.</summary>
public sealed class AudioClip
{
    // Music takes seconds and a great deal of working memory to synthesise, so pieces are made one at a time, in the
    // order in which they were asked for.
    private const float MusicSeconds = 30;
    private static readonly Lock MusicGate = new();
    private static readonly Background.Queue MusicMaker = new("Music");
    private static Task musicQueue = Task.CompletedTask;

    private readonly Composition composition;
    private readonly Lock gate = new();
    private Task? preparation;
    private int generation;
    private volatile SampleBuffer? samples;

    private AudioClip(string name, Composition composition)
    {
        Name = name;
        Family = string.Concat(name.Where(letter => !char.IsAsciiDigit(letter)));
        Length = composition.Length;
        IsSeamless = composition.IsSeamless;
        this.composition = composition;
    }

    public string Name { get; }

    /// <summary>The name without its numbers: the clips of one kind, such as every monster's death cry.</summary>
    internal string Family { get; }

    /// <summary>Whether the clip is long enough to count as a piece of music.</summary>
    internal bool IsMusic => Length >= MusicSeconds;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Whether the clip was written to loop, so that its end runs into its start.</summary>
    public bool IsSeamless { get; }

    /// <summary>Interleaved stereo at the mixer's rate; null until prepared.</summary>
    internal SampleBuffer? Samples => samples;

    /// <summary>Reads a file given by its path from the assets folder.</summary>
    public static AudioClip Read(string file) => Load(AssetStore.FullPath(file));

    public static AudioClip Load(string path)
    {
        try
        {
            var root = XElement.Load(path);
            Composition composition = root.Name.LocalName switch
            {
                "Sound" => new Recipe(new SoundElement(root)),
                "Score" => new Score(new SoundElement(root)),
                var other => throw new FormatException($"<{other}> is neither <Sound> nor <Score>"),
            };
            SoundElement.RejectUnread(root);
            return new AudioClip(Path.GetFileNameWithoutExtension(path), composition);
        }
        catch (Exception problem) when (problem is XmlException or FormatException or IOException)
        {
            throw new AssetException(path, problem.Message, problem);
        }
    }

    /// <summary>Whether it has been asked for and is not made yet: those who asked are waiting for it.</summary>
    internal bool IsBeingMade
    {
        get
        {
            lock (gate)
            {
                return preparation is { IsCompleted: false };
            }
        }
    }

    /// <summary>What the samples take once synthesised, in bytes.</summary>
    internal long SampleBytes => 2L * sizeof(short) * Signal.Frames(Length);

    /// <summary>Synthesises the clip on a worker thread, once; later calls return the same task.</summary>
    public Task Prepare()
    {
        lock (gate)
        {
            if (preparation is null)
            {
                var wanted = generation;
                void Render()
                {
                    var rendered = composition.Render();
                    lock (gate)
                    {
                        if (wanted == generation)
                        {
                            samples = rendered;
                            return;
                        }
                    }

                    // Forgotten while it was being synthesised: it is not kept.
                    rendered.Dispose();
                }

                preparation = IsMusic ? Queued(Render) : Task.Run(Render);
            }

            return preparation;
        }
    }

    /// <summary>Runs after the music asked for before it, whether or not that succeeded.</summary>
    private static Task Queued(Action render)
    {
        lock (MusicGate)
        {
            return musicQueue = musicQueue.ContinueWith(_ => render(), MusicMaker);
        }
    }

    /// <summary>
    /// Frees the samples at once, to be synthesised again if they are wanted again: the caller makes sure that no one is
    /// playing them.
    /// </summary>
    internal void Forget()
    {
        lock (gate)
        {
            samples?.Dispose();
            (preparation, samples) = (null, null);
            generation++;
        }
    }
}
