namespace Cinderkeep;

/// <summary>The base cards that one occupation receives on reaching each level of the keep.</summary>
public sealed class UsualCardUnlock
{
    public Dictionary<int, List<string>> LevelToUnlockCard { get; init; } = [];
}
