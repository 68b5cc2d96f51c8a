/*
 * Finds content classes by reflection and creates their objects. Classes lists the assembly's
 * public concrete content types by name. A card lookup goes through Shared, which on a miss has
 * Create find the class and pass it the card's row from DataManager, so the tables must be loaded
 * before the first card is asked for. Events and gifts skip the caches and are made without
 * arguments.
 */
namespace Cinderkeep;

/// <summary>
/// Makes content from its code: every card, skill and piece has a class named after its code, and one object of it
/// that all holders share.
/// </summary>
public static class FactoryManager
{
    /// <summary>
    /// Must stand above Classes: static fields are initialised in textual order, and IsContent
    /// reads this array while Classes is being built.
    /// </summary>
    private static readonly Type[] Families = [typeof(BaseCard), typeof(BaseGameEvent), typeof(BaseGift)];

    /// <summary>
    /// Keyed by bare class name, so two content types of the same name in different namespaces
    /// would make ToDictionary throw.
    /// </summary>
    private static readonly SortedDictionary<string, Type> Classes = new(
        typeof(FactoryManager).Assembly.GetExportedTypes().Where(IsContent).ToDictionary(type => type.Name),
        StringComparer.Ordinal);

    private static readonly Dictionary<string, UsualCard> usualCardMap = [];
    private static readonly Dictionary<string, SkillCard> skillCardMap = [];
    private static readonly Dictionary<string, EquipmentCard> equipmentCardMap = [];

    static FactoryManager() => Session.OnReset(() =>
    {
        usualCardMap.Clear();
        skillCardMap.Clear();
        equipmentCardMap.Clear();
    });

    public static UsualCard? GetUsualCard(string code) => Shared(usualCardMap, code, () =>
    {
        var row = DataManager.Instance.GetUsualCardAttr(code);
        // Code BC_M_0 gives UsualCard_BC_M_0, or SpecialUsualCard_BC_M_0 when its row is for both
        // hands. A missing row takes the first form, but Create then refuses it.
        var prefix = row?.HandFlag == HandFlag.BothHand ? "SpecialUsualCard_" : "UsualCard_";
        return Create<UsualCard>(prefix + code, row, () => Log.Error("Can not get usual card instance : " + code));
    });

    public static SkillCard? GetSkillCard(string code) => Shared(skillCardMap, code, () => Create<SkillCard>(
        "SkillCard_" + code,
        DataManager.Instance.GetSkillCardAttr(code),
        () => QVDebugger.LogError("Can not get skill card instance : " + code)));

    public static EquipmentCard? GetEquipmentCard(string code) => Shared(equipmentCardMap, code, () => Create<EquipmentCard>(
        "EquipCard_" + code,
        DataManager.Instance.GetEquipmentCardAttr(code),
        () => QVDebugger.LogError("Can not get equipment card instance : " + code)));

    /// <summary>The shared cards outlive a run; this makes them forget the last one.</summary>
    public static void ResetUsualCards()
    {
        foreach (var card in usualCardMap.Values)
        {
            card.OnRunStart();
        }
    }

    /// <summary>New objects at every walk, in ordinal order of class name, which fixes what a cell's seed draws.</summary>
    public static IEnumerable<BaseGameEvent> GetAllGameEventInstance() => OneOfEach<BaseGameEvent>();

    public static IEnumerable<BaseGift> GetAllGiftInstance() => OneOfEach<BaseGift>();

    private static bool IsContent(Type type) => !type.IsAbstract && Families.Any(type.IsAssignableTo);

    private static T? Shared<T>(Dictionary<string, T> cache, string code, Func<T?> create) where T : BaseCard
    {
        // Only a successful creation is cached, so a failed code is tried, and complained about,
        // again at the next call.
        if (!cache.TryGetValue(code, out var card) && (card = create()) is not null)
        {
            cache[code] = card;
        }

        return card;
    }

    private static T? Create<T>(string className, BaseCardAttr? row, Action complain) where T : BaseCard
    {
        // The row is the constructor's only argument, so a card class needs a public constructor
        // that accepts its record.
        if (row is not null && Classes.TryGetValue(className, out var type) && Activator.CreateInstance(type, row) is T card)
        {
            return card;
        }

        complain();
        return null;
    }

    /// <summary>
    /// The types need a public parameterless constructor, and nothing is created until the caller
    /// enumerates.
    /// </summary>
    private static IEnumerable<T> OneOfEach<T>() =>
        Classes.Values.Where(type => type.IsAssignableTo(typeof(T))).Select(type => (T)Activator.CreateInstance(type)!);
}
