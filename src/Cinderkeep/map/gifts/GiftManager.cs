/*
 * Keeps the gifts still to be had in three collections that share the same objects: one by name,
 * and one list each for blessings and damnations. InitGiftManager fills them, the random getters
 * only look, and GiftEffect must be called to take a gift out.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cinderkeep;

/// <summary>The blessings and damnations that the player has not obtained yet in this run.</summary>
public sealed class GiftManager
{
    private readonly OrderedDictionary<BaseGift.GiftName, BaseGift> allGifts = [];
    private readonly List<BaseGift> allBlessingGifts = [];
    private readonly List<BaseGift> allDamnationGifts = [];

    public static GiftManager Instace => Session.Get<GiftManager>();

    public void InitGiftManager()
    {
        allGifts.Clear();
        allBlessingGifts.Clear();
        allDamnationGifts.Clear();
        // Add throws on a repeated name, so each gift needs its own GiftName.
        foreach (var gift in FactoryManager.GetAllGiftInstance())
        {
            allGifts.Add(gift.giftName, gift);
            PoolOf(gift).Add(gift);
        }
    }

    public BaseGift? GetRandomBlessingGift() => Draw(allBlessingGifts);

    public BaseGift? GetRandomDamnationGift() => Draw(allDamnationGifts);

    public BaseGift? GetRandomPlayerGift() => Draw(allGifts.Values);

    /// <summary>Takes a gift out of the pools, now that the player has it.</summary>
    public void GiftEffect(BaseGift gift)
    {
        // Looked up by name, because the gift passed in may be another object than the pooled one,
        // which the list would not find.
        if (allGifts.Remove(gift.giftName, out var pooled))
        {
            PoolOf(pooled).Remove(pooled);
        }
    }

    public bool GetSpecificGift(BaseGift.GiftName name, [NotNullWhen(true)] out BaseGift? gift) =>
        allGifts.TryGetValue(name, out gift);

    /// <summary>
    /// An exhausted pool gives null, which callers must expect.
    /// </summary>
    private static BaseGift? Draw(IReadOnlyList<BaseGift> pool) => pool.Count > 0 ? Rng.Pick(pool) : null;

    private List<BaseGift> PoolOf(BaseGift gift) =>
        gift.giftType == BaseGift.GiftType.Damnation ? allDamnationGifts : allBlessingGifts;
}
