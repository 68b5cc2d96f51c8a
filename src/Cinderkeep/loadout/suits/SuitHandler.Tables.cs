namespace Cinderkeep;

// What the description cards show of each set.
public sealed partial class SuitHandler
{
    /// <summary>A worn member, or a bonus that is reached.</summary>
    public static readonly Color ContainColor = Color.White;

    /// <summary>A missing member, or a count that is not reached.</summary>
    public static readonly Color LackColor = Color.Parse("5A4024FF");

    /// <summary>The text of a bonus that is not reached.</summary>
    public static readonly Color LackColor_White = Color.Parse("735434FF");

    public static IReadOnlyDictionary<SuitType, string[]> AllSuits { get; } = new Dictionary<SuitType, string[]>
    {
        [SuitType.YZ_Knight] = OneOfEverySlot(4),
        [SuitType.TW_Knight] = OneOfEverySlot(5),
        [SuitType.LW_Knight] = OneOfEverySlot(6),
        [SuitType.ST_Knight] = OneOfEverySlot(7),
        [SuitType.NatureHuge] = ["E_Armor_10", "E_Hands_8", "E_Head_8"],
        [SuitType.FlameDevour] = ["E_Shoes_15", "E_Armor_14", "E_Hands_15"],
        [SuitType.Thief] = ["E_Head_9", "E_Hands_9", "E_Armor_9", "E_Shoes_11"],
    };

    /// <summary>How many worn pieces each of a set's bonuses needs, ascending.</summary>
    public static IReadOnlyDictionary<SuitType, int[]> AllSuitNeedAmount { get; } = new Dictionary<SuitType, int[]>
    {
        [SuitType.YZ_Knight] = [3, 5, 7],
        [SuitType.TW_Knight] = [3, 5, 7],
        [SuitType.LW_Knight] = [3, 5, 7],
        [SuitType.ST_Knight] = [3, 5, 7],
        [SuitType.NatureHuge] = [3],
        [SuitType.FlameDevour] = [2, 3],
        [SuitType.Thief] = [4],
    };

    /// <summary>The text key of each bonus, in the order of <see cref="AllSuitNeedAmount"/>.</summary>
    public static IReadOnlyDictionary<SuitType, string[]> AllSuitContentKeys { get; } = AllSuitNeedAmount.ToDictionary(
        suit => suit.Key,
        suit => suit.Value.Select((_, tier) => $"{suit.Key}_Des{tier}").ToArray());

    /// <summary>The terms that a set's bonuses use, if any. Built at the first use, when the texts are loaded.</summary>
    public static IReadOnlyDictionary<SuitType, IReadOnlyDictionary<string, string>?> AllSuitKeys =>
        field ??= Enum.GetValues<SuitType>().Except([SuitType.None]).ToDictionary(suit => suit, KeywordsOf);

    private static IReadOnlyDictionary<string, string>? KeywordsOf(SuitType suit) => suit switch
    {
        SuitType.YZ_Knight => Keyword.Table(Keyword.Block, BuffType.Buff_Power, BuffType.Buff_DefenceToAttack),
        SuitType.TW_Knight => Keyword.Table(BuffType.Buff_Defence, BuffType.Buff_Stable, Keyword.Block),
        SuitType.LW_Knight => Keyword.Table(
            Keyword.Faith, Keyword.StoringForce, Keyword.TrueDmg, BuffType.Buff_DamageRestrik, BuffType.Buff_BrokenArmor),
        SuitType.ST_Knight => Keyword.Table(Keyword.Faith, Keyword.Armor),
        SuitType.FlameDevour => Keyword.Table(Keyword.TrueDmg),
        _ => null,
    };

    private static string[] OneOfEverySlot(int number) =>
        Array.ConvertAll(["Head", "Hands", "Armor", "Shoes", "Mainhand", "Offhand", "Trinket"], slot => $"E_{slot}_{number}");
}
