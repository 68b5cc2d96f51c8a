namespace Cinderkeep;

/// <summary>Decks and the bag keep cards as a count per code, in the order the codes first came.</summary>
internal static class CardCounts
{
    public static void AddCopies(this OrderedDictionary<string, int> counts, string code, int amount) =>
        counts[code] = counts.GetValueOrDefault(code) + amount;

    /// <summary>Takes copies away if there are that many. A count that reaches 0 stays listed.</summary>
    public static bool TryTake(this OrderedDictionary<string, int> counts, string code, int amount)
    {
        if (!counts.TryGetValue(code, out var count) || count < amount)
        {
            return false;
        }

        counts[code] = count - amount;
        return true;
    }

    /// <summary>The counts of a pile, or null for an empty one.</summary>
    public static OrderedDictionary<string, int>? Of(List<string> pile) =>
        pile.Count == 0 ? null : new(pile.CountBy(code => code));
}
