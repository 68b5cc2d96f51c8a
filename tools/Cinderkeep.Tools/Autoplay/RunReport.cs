namespace Cinderkeep.Tools;

public enum Outcome { Unfinished, Won, Lost, Stuck, Error }

/// <summary>One battle: the group, what it cost, and whether the knight fell in it.</summary>
public sealed record BattleReport(string Group, bool IsBoss, int Rounds, int HealthLost, bool IsLost);

/// <summary>What happened in one run.</summary>
public sealed record RunReport(int Seed)
{
    public Outcome Outcome { get; set; }

    /// <summary>What went wrong in a run that was stuck or ended in an error.</summary>
    public string? Fault { get; set; }

    public string Floor { get; set; } = "";

    public List<BattleReport> Battles { get; init; } = [];

    /// <summary>The codes of the groups and events met, and of the cards, skills and pieces owned or offered.</summary>
    public HashSet<string> Seen { get; init; } = [];

    public double GameSeconds { get; set; }

    public double WallSeconds { get; set; }

    public override string ToString() => Outcome switch
    {
        Outcome.Won => $"seed {Seed}: won, after {Battles.Count} battles",
        Outcome.Lost => $"seed {Seed}: lost on {Floor} to {Battles.LastOrDefault()?.Group}, after {Battles.Count} battles",
        _ => $"seed {Seed}: {Outcome.ToString().ToUpperInvariant()} on {Floor}: {Fault}",
    };
}
