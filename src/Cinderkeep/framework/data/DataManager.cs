/*
 * Holds the configuration records in memory, keyed by code or, for card unlocks, by occupation.
 * LoadData asks a TableSource for each table's root element, Load checks the root and walks its
 * rows, and TableRows turns each row into a record to be stored. Lookups of a single record go
 * through Find, which reports an unknown key and returns null. Loading must come before the first
 * lookup, since a lookup loads nothing itself.
 */
using System.Xml;
using System.Xml.Linq;

namespace Cinderkeep;

/// <summary>Gives the root element of the table of that name.</summary>
public delegate XElement TableSource(string table);

/// <summary>The configuration tables: read once at start-up, then looked up by code. The records are shared.</summary>
public sealed class DataManager
{
    public const string DataConfigPath = "Config";

    private readonly OrderedDictionary<string, UsualCardAttr> allUsualCardDatas = [];
    private readonly OrderedDictionary<string, SpecialUsualCardAttr> allSpecialUsualCardDatas = [];
    private readonly OrderedDictionary<string, SkillCardAttr> allSkillCardDatas = [];
    private readonly OrderedDictionary<string, EquipmentCardAttr> allEquipmentCardDatas = [];
    private readonly OrderedDictionary<string, EnemyData> allEnemyDatas = [];
    private readonly Dictionary<PlayerOccupation, UsualCardUnlock> allUsualCardUnlockData = [];

    public static DataManager Instance => Session.Get<DataManager>();

    public OrderedDictionary<string, EnemyHeapData> AllEnemyHeapDatas { get; } = [];

    /// <summary>
    /// A null asset becomes an AssetException that names the file, such as Config/EnemyData.xml.
    /// </summary>
    public void LoadData() => LoadData(table => ResourceManager.LoadAsset<XElement>(table, DataConfigPath)
        ?? throw new AssetException(FileOf(table), "there is no such file"));

    /// <summary>Reads every table from the given source, and stops at the first one that breaks its form.</summary>
    public void LoadData(TableSource source)
    {
        LoadUsualCardData(source);
        LoadSkillCardData(source);
        LoadEquipmentCardData(source);
        LoadEnemyData(source);
        LoadUsualCardUnlockDatas(source);
        LoadEnemyHeapData(source);
    }

    public UsualCardAttr? GetUsualCardAttr(string code) => Find(
        allUsualCardDatas, code, "The card you wanna get do not exist, check UsualCardData in Resources Config file...: " + code);

    public SpecialUsualCardAttr? GetSpecialUsualCardAttr(string code) => Find(
        allSpecialUsualCardDatas,
        code,
        "The card you wanna get do not exist, check SpecialUsualCardData in Resources Config file...: " + code);

    public SkillCardAttr? GetSkillCardAttr(string code) =>
        Find(allSkillCardDatas, code, "The skill card attr you wanna load do not exist, check Resources SkillCardData file...");

    public EquipmentCardAttr? GetEquipmentCardAttr(string code) => Find(
        allEquipmentCardDatas,
        code,
        "The equipment card attr you wanna load do not exist, check Resources EquipmentCardData file...." + code);

    public EnemyData? GetEnemyAttr(string code) =>
        Find(allEnemyDatas, code, "The enemy you wanna load do not exist, check Resources EnemyData file...");

    public UsualCardUnlock? GetUsualCardUnlockData(PlayerOccupation occupation) =>
        Find(allUsualCardUnlockData, occupation, $"There is no unlock table for {occupation}", QVDebugger.LogError);

    public EnemyHeapData? GetSpecificEnemyHeap(string code) =>
        Find(AllEnemyHeapDatas, code, $"There is no monster group {code}", QVDebugger.LogError);

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a change by the caller changes the table for
    /// everyone. It walks in the order in which the codes were first stored: usual cards, then
    /// special ones.
    /// </summary>
    public OrderedDictionary<string, UsualCardAttr> GetAllUsualCardDatas() => allUsualCardDatas;

    public OrderedDictionary<string, SpecialUsualCardAttr> GetAllSpecialUsualCardDatas() => allSpecialUsualCardDatas;

    public OrderedDictionary<string, SkillCardAttr> GetAllSkillCardDatas() => allSkillCardDatas;

    public OrderedDictionary<string, EquipmentCardAttr> GetAllEquipmentCardDatas() => allEquipmentCardDatas;

    public OrderedDictionary<string, EnemyData> GetAllEnemyAttrs() => allEnemyDatas;

    private static string FileOf(string table) => $"{DataConfigPath}/{table}.xml";

    private static void Load(TableSource source, string table, Action<XElement> read)
    {
        var root = source(table);
        // The string converts to an XName without a namespace, so a root in an XML namespace is
        // refused too.
        if (root.Name != table)
        {
            throw new AssetException(FileOf(table), $"The root element must be <{table}>");
        }

        foreach (var row in root.Elements())
        {
            try
            {
                read(row);
            }
            catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException)
            {
                throw new AssetException(FileOf(table), $"line {((IXmlLineInfo)row).LineNumber}: {failure.Message}", failure);
            }
        }
    }

    /// <summary>
    /// Writing through the indexer lets a later row with the same code replace the earlier record
    /// and take over its place in the order.
    /// </summary>
    private static void Store<T>(OrderedDictionary<string, T> table, T card) where T : BaseCardAttr =>
        table[card.CardCode] = card;

    /// <summary>
    /// Returns null for an unknown key after passing the complaint to report, or to Log.Error when
    /// none is given, so callers must be ready for null.
    /// </summary>
    private static T? Find<TKey, T>(IReadOnlyDictionary<TKey, T> table, TKey key, string complaint, Action<string>? report = null)
        where T : class
    {
        if (!table.TryGetValue(key, out var record))
        {
            (report ?? Log.Error)(complaint);
        }

        return record;
    }

    private void LoadUsualCardData(TableSource source)
    {
        Load(source, "UsualCardData", row => Store(allUsualCardDatas, TableRows.UsualCard(row)));
        // Runs after the usual cards, so a special card wins when both tables use one code.
        LoadSpecialUsualCardData(source);
    }

    private void LoadSpecialUsualCardData(TableSource source) => Load(source, "SpecialUsualCardData", row =>
    {
        var card = TableRows.SpecialCard(row);
        // One object goes into both dictionaries, so GetUsualCardAttr can return a
        // SpecialUsualCardAttr, and both lookups see the same state.
        Store<UsualCardAttr>(allUsualCardDatas, card);
        Store(allSpecialUsualCardDatas, card);
    });

    private void LoadSkillCardData(TableSource source) =>
        Load(source, "SkillCardData", row => Store(allSkillCardDatas, TableRows.Skill(row)));

    private void LoadEquipmentCardData(TableSource source) =>
        Load(source, "EquipmentCardData", row => Store(allEquipmentCardDatas, TableRows.Equipment(row)));

    private void LoadEnemyData(TableSource source) => Load(source, "EnemyData", row =>
    {
        var monster = TableRows.Monster(row);
        allEnemyDatas[monster.EnemyCode] = monster;
    });

    /// <summary>
    /// Add, unlike Store, refuses a repeated key: two rows for one occupation, or a second load of
    /// the same rows, throw an ArgumentException that Load turns into an AssetException.
    /// </summary>
    private void LoadUsualCardUnlockDatas(TableSource source) =>
        Load(source, "UsualCardUnlockData", row => allUsualCardUnlockData.Add(TableRows.Occupation(row), TableRows.Unlocks(row)));

    private void LoadEnemyHeapData(TableSource source) => Load(source, "EnemyHeap", row =>
    {
        var group = TableRows.Group(row);
        // A repeated group code is refused in the same way.
        AllEnemyHeapDatas.Add(group.EnemyHeapCode, group);
    });
}
