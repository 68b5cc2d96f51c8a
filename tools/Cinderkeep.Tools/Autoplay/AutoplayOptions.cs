namespace Cinderkeep.Tools;

public enum PlayStyle { Careful, Random, Monkey }

/// <summary>What the command line asks for. The runs take the seeds from <see cref="Seed"/> upwards.</summary>
public sealed record AutoplayOptions
{
    /// <summary>A process needs about this many runs to be worth its start.</summary>
    private const int RunsPerProcess = 8;

    public int Runs { get; init; } = 1;

    public int Seed { get; init; } = 1;

    public PlayStyle Style { get; init; }

    public int? Jobs { get; init; }

    public string Folder { get; init; } = Path.Combine(Path.GetTempPath(), "cinderkeep-autoplay");

    public int Processes => Math.Min(Runs, Jobs ?? Math.Clamp(Runs / RunsPerProcess, 1, Environment.ProcessorCount));

    /// <returns>Null if the words make no sense.</returns>
    public static AutoplayOptions? Parse(string[] words) => words.Chunk(2).Aggregate((AutoplayOptions?)new(), Apply);

    private static AutoplayOptions? Apply(AutoplayOptions? options, string[] pair) => options is null ? null : pair switch
    {
        ["--runs", var text] when int.TryParse(text, out var runs) && runs > 0 => options with { Runs = runs },
        ["--seed", var text] when int.TryParse(text, out var seed) => options with { Seed = seed },
        ["--jobs", var text] when int.TryParse(text, out var jobs) && jobs > 0 => options with { Jobs = jobs },
        ["--style", var text] when Enum.TryParse(text, ignoreCase: true, out PlayStyle style) && Enum.IsDefined(style) =>
            options with { Style = style },
        ["--out", var folder] => options with { Folder = folder },
        _ => null,
    };
}
