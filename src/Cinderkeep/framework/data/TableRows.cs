/*
 * Builds one record from one XML row, for DataManager to store. Cards, equipment and monsters are
 * read from attributes, while enemy groups and unlock levels are read from child elements. Text,
 * Int and Child are the common readers, and Member turns names into enum values. A FormatException
 * thrown here is caught by DataManager's Load, which adds the file and line.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Cinderkeep;

/// <summary>Turns rows of the configuration tables into records. A missing value is a fault; a bad number reads as 0.</summary>
internal static class TableRows
{
    public static UsualCardAttr UsualCard(XElement row) => HandCard(new UsualCardAttr(), row);

    public static SpecialUsualCardAttr SpecialCard(XElement row)
    {
        var card = HandCard(new SpecialUsualCardAttr(), row);
        card.DesKeyOnBattleSupHand = row.Text("DesKeyOnBattleSupHand");
        card.SourceLimit = row.Int("SourceLimit");
        card.Value = row.Int("Value");
        card.EffectConfigSupName = row.Text("EffectConfigSupName");
        return card;
    }

    /// <summary>
    /// A consume amount is read only when its hand card code is filled in; otherwise it is 0 and
    /// its attribute may be absent. The code attribute itself must be there, even if empty.
    /// </summary>
    public static SkillCardAttr Skill(XElement row) => new()
    {
        CardCode = row.Text("CardCode"),
        NameKey = row.Text("NameKey"),
        DesKeyOnBattle = row.Text("DesKeyOnBattle"),
        DesKeyNormal = row.Text("DesKeyNormal"),
        ApCost = row.Int("ApCost"),
        FaithCost = row.Int("FaithCost"),
        IllustrationName = row.Text("IllustrationName"),
        SupHandCardCode = row.Text("SupHandCardCode"),
        SupHandCardConsumeAmount = row.Text("SupHandCardCode") == "" ? 0 : row.Int("SupHandCardConsumeAmount"),
        MainHandCardCode = row.Text("MainHandCardCode"),
        MainHandCardConsumeAmount = row.Text("MainHandCardCode") == "" ? 0 : row.Int("MainHandCardConsumeAmount"),
        Price = row.Int("Price"),
        LevelLimit = row.Int("LevelLimit"),
        EffectConfigName = row.Text("EffectConfigName"),
    };

    /// <summary>
    /// One attribute, DesKey, fills both description keys.
    /// </summary>
    public static EquipmentCardAttr Equipment(XElement row) => new()
    {
        CardCode = row.Text("CardCode"),
        NameKey = row.Text("NameKey"),
        DesKeyOnBattle = row.Text("DesKey"),
        DesKeyNormal = row.Text("DesKey"),
        ImageName = row.Text("ImageName"),
        Occupation = Member<PlayerOccupation>(row.Text("Occupation")),
        EquipmentType = Member<EquipmentType>(row.Text("EquipmentType")),
        SuitType = Member<SuitType>(row.Text("SuitType")),
        Price = row.Int("Price"),
        StageLimit = row.Int("StageLimit"),
        SourceLimit = row.Int("SourceLimit"),
        LevelLimit = row.Int("LevelLimit"),
        EquipEffectDesKey = row.Text("EffectDesKey"),
        EquipSoundName = row.Text("EquipSoundName"),
    };

    public static EnemyData Monster(XElement row) => new()
    {
        EnemyCode = row.Text("EnemyCode"),
        NameKey = row.Text("NameKey"),
        DesKey = row.Text("DesKey"),
        MaxHealth = row.Int("MaxHealth"),
        BaseArmor = row.Int("BaseArmor"),
        BaseBlock = row.Int("BaseBlock"),
    };

    /// <summary>
    /// MonsterInfo keeps the text of its children in file order, repeats included, so a group can
    /// name one monster twice.
    /// </summary>
    public static EnemyHeapData Group(XElement row) => new()
    {
        EnemyHeapCode = row.Child("HeapCode").Value,
        MonsterInfo = Codes(row.Child("MonsterInfo")),
        DropType = row.Child("DropType").Value.Str2Int(),
        DropRate = row.Child("DropRate").Value.Str2Float(),
        CardRate = row.Child("CardRate").Value.Str2Float(),
        MinDropCoin = row.Child("MinDropCoin").Value.Str2Int(),
        MaxDropCoin = row.Child("MaxDropCoin").Value.Str2Int(),
        EnemyLevelLimit = row.Child("EnemyLevelLimit").Value.Str2Int(),
        EnemyLayerLimit = row.Child("EnemyLayerLimit").Value.Str2Int(),
        EnemyTypeLimit = row.Child("EnemyTypeLimit").Value.Str2Int(),
        HeapExp = row.Child("HeapExp").Value.Str2Int(),
        HeapBg = row.Child("HeapBg").Value,
    };

    /// <summary>
    /// The element's own name is the occupation, so it must match an enum member exactly.
    /// </summary>
    public static PlayerOccupation Occupation(XElement row) => Member<PlayerOccupation>(row.Name.LocalName);

    /// <summary>
    /// Two elements with one level number, such as Level_2 and Level_2_b, make ToDictionary throw,
    /// which Load reports as a bad row.
    /// </summary>
    public static UsualCardUnlock Unlocks(XElement row) =>
        new() { LevelToUnlockCard = row.Elements().ToDictionary(LevelOf, Codes) };

    /// <summary>
    /// Fills and returns the object it is given, so usual and special cards share these fields
    /// while the caller keeps the exact type.
    /// </summary>
    private static T HandCard<T>(T card, XElement row) where T : UsualCardAttr
    {
        card.CardCode = row.Text("CardCode");
        card.NameKey = row.Text("NameKey");
        card.DesKeyOnBattle = row.Text("DesKeyOnBattle");
        card.DesKeyNormal = row.Text("DesKeyNormal");
        card.Occupation = Member<PlayerOccupation>(row.Text("Occupation"));
        card.HandFlag = Member<HandFlag>(row.Text("HandFlag"));
        card.ApCost = row.Int("ApCost");
        card.IllustrationName = row.Text("IllustrationName");
        card.MaxCardAmount = row.Int("MaxCardAmount");
        card.UnLockLevel = row.Int("UnLockLevel");
        card.EffectConfigName = row.Text("EffectConfigName");
        return card;
    }

    /// <summary>
    /// Level_3 splits into Level and 3 and gives 3; the first part is not checked, and parts after
    /// the second are ignored. A name without an underscore throws, and so does a second part that
    /// is no number: unlike Int, this does not fall back to 0.
    /// </summary>
    private static int LevelOf(XElement level) => level.Name.LocalName.Split('_') is [_, var number, ..]
        ? int.Parse(number, CultureInfo.InvariantCulture)
        : throw new FormatException($"<{level.Name}> does not name a level, as <Level_1> does");

    private static List<string> Codes(XElement list) => [.. list.Elements().Select(item => item.Value)];

    /// <summary>
    /// The name is checked first because Enum.Parse alone would also take numbers such as "1" and
    /// comma-separated lists. Matching is case-sensitive.
    /// </summary>
    private static T Member<T>(string name) where T : struct, Enum => Enum.GetNames<T>().Contains(name)
        ? Enum.Parse<T>(name)
        : throw new FormatException($"\"{name}\" is no {typeof(T).Name}");

    /// <summary>
    /// An attribute that is present but empty passes as an empty string; only an absent one throws.
    /// </summary>
    private static string Text(this XElement row, string name) =>
        row.Attribute(name)?.Value ?? throw new FormatException($"the attribute {name} is missing");

    private static int Int(this XElement row, string name) => row.Text(name).Str2Int();

    private static XElement Child(this XElement row, string name) =>
        row.Element(name) ?? throw new FormatException($"the element <{name}> is missing");
}
