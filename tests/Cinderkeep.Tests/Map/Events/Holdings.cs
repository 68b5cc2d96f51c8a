/*
 * Takes a snapshot of the player and words the difference between two of them. Now flattens
 * skills, cards, pieces and gifts into one list of kind and code, and Since compares two such
 * lists in both directions, once for losses and once for gains. The order of the words is fixed,
 * so tests can compare whole strings.
 */
namespace Cinderkeep.Tests;

/// <summary>Everything that an event can change about the player, at one moment.</summary>
internal sealed record Holdings(int Health, int MaxHealth, int Coins, IReadOnlyList<(string Kind, string Code)> Things)
{
    public static Holdings Now()
    {
        var (player, bag) = (Current.Player, Current.Player.PlayerInventory);
        // A card owned three times becomes three entries, so that losing one copy shows as a
        // single "-card".
        return new(player.PlayerAttr.Health, player.PlayerAttr.MaxHealth, bag.PlayerMoney,
        [
            .. player.GetPlayerAllSkills().Select(code => ("skill", code)),
            .. bag.AllSpecialUsualCards.SelectMany(cards => Enumerable.Repeat(("card", cards.Key), cards.Value)),
            .. bag.AllEquipments.Select(code => ("piece", code)),
            .. player.PlayerBattleInfo.allGifts.Select(gift => ($"{gift.giftType}".ToLowerInvariant(), $"{gift.giftName}")),
        ]);
    }

    public List<(string Kind, string Code)> GainedSince(Holdings before)
    {
        var gained = Things.ToList();
        // Removes one equal entry for each thing held before: with two copies then and three now,
        // one remains as gained.
        before.Things.ToList().ForEach(thing => gained.Remove(thing));
        return gained;
    }

    /// <summary>The difference in words, such as "health+5 coins-10 +skill".</summary>
    public string Since(Holdings before) => string.Join(' ',
    [
        .. Change("health", Health - before.Health),
        .. Change("max", MaxHealth - before.MaxHealth),
        .. Change("coins", Coins - before.Coins),
        .. before.GainedSince(this).Select(thing => $"-{thing.Kind}"),
        .. GainedSince(before).Select(thing => $"+{thing.Kind}"),
    ]);

    private static string[] Change(string name, int by) => by == 0 ? [] : [$"{name}{by:+0;-0}"];
}
