using System.Diagnostics.CodeAnalysis;

namespace Cinderkeep;

/// <summary>The blessings and damnations that the player has not obtained yet in this run.</summary>
public sealed class GiftManager
{
    private readonly OrderedDictionary<BaseGift.GiftName, BaseGift> allGifts = [];

    public static GiftManager Instace => Session.Get<GiftManager>();

    public void InitGiftManager()
    {
        allGifts.Clear();
        foreach (var gift in FactoryManager.GetAllGiftInstance())
        {
            allGifts.Add(gift.giftName, gift);
        }
    }

    public BaseGift? GetRandomBlessingGift() => Draw(gift => gift.giftType == BaseGift.GiftType.Blessing);

    public BaseGift? GetRandomDamnationGift() => Draw(gift => gift.giftType == BaseGift.GiftType.Damnation);

    public BaseGift? GetRandomPlayerGift() => Draw(_ => true);

    /// <summary>Takes a gift out of the pools, now that the player has it.</summary>
    public void GiftEffect(BaseGift gift) => allGifts.Remove(gift.giftName);

    public bool GetSpecificGift(BaseGift.GiftName name, [NotNullWhen(true)] out BaseGift? gift) =>
        allGifts.TryGetValue(name, out gift);

    private BaseGift? Draw(Func<BaseGift, bool> isInPool) =>
        allGifts.Values.Where(isInPool).ToList() is { Count: > 0 } pool ? Rng.Pick(pool) : null;
}
