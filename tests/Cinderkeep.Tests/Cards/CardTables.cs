namespace Cinderkeep.Tests;

/// <summary>The shipped rows, for tests that need one before their game has started.</summary>
internal static class CardTables
{
    public static DataManager Data { get; } = Load();

    public static SkillCardAttr Skill(string code) => Data.GetAllSkillCardDatas()[code];

    private static DataManager Load()
    {
        var data = new DataManager();
        data.LoadData();
        return data;
    }
}
