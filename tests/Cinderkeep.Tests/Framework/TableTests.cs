/*
 * Checks how DataManager reads the XML tables and how FactoryManager turns their codes into
 * content. The parsing tests call Load, which fills a separate DataManager with hand-written rows,
 * while the factory tests work on the tables of DataManager.Instance. The menu game is made anew
 * for each test and also collects reported problems, which ExpectProblem then looks for.
 * AssertShared compares classes and rows in both directions for one kind of card.
 */
using System.Xml.Linq;

namespace Cinderkeep.Tests;

/// <summary>The configuration tables, and the factory that makes content from their rows.</summary>
public sealed class TableTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMenu();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARepeatedCodeReplacesItsRowAndABadNumberReadsAsZero()
    {
        // Both rows have the code A, so a single row must remain, the later one. Its " -7 " is
        // read despite the spaces, while "many" gives 0 and reports the problem expected below.
        var tables = Load("EnemyData", """
            <E EnemyCode="A" NameKey="first" DesKey="" MaxHealth="1" BaseArmor="1" BaseBlock="1"/>
            <E EnemyCode="A" NameKey="second" DesKey="" MaxHealth=" -7 " BaseArmor="many" BaseBlock="3"/>
            """);
        game.ExpectProblem("Str can not translate to Int type!");
        var row = Assert.Single(tables.GetAllEnemyAttrs().Values);
        Assert.Equal(("second", -7, 0, 3), (row.NameKey, row.MaxHealth, row.BaseArmor, row.BaseBlock));
    }

    [Fact]
    public void ASkillConsumesCardsOnlyFromAHandItNamesACardOf()
    {
        // The off hand has an amount of 4 but an empty card code, so the amount must read as 0.
        // The main hand names B and keeps its 2.
        var skill = Load("SkillCardData", """
            <S CardCode="A" NameKey="" DesKeyOnBattle="" DesKeyNormal="" ApCost="1" FaithCost="-1" IllustrationName=""
               SupHandCardCode="" SupHandCardConsumeAmount="4" MainHandCardCode="B" MainHandCardConsumeAmount="2"
               Price="0" LevelLimit="0" EffectConfigName=""/>
            """).GetSkillCardAttr("A")!;
        Assert.Equal((0, 2), (skill.SupHandCardConsumeAmount, skill.MainHandCardConsumeAmount));
    }

    [Fact]
    public void AnUnlockLevelIsTheNumberAfterTheFirstUnderscore()
    {
        // Level_2_late must give level 2, so what follows the number is ignored. The cards keep
        // the order of the file, B before A, and are not sorted.
        var tables = Load("UsualCardUnlockData", "<Knight><Level_2_late><C>B</C><C>A</C></Level_2_late></Knight>");
        Assert.Equal(["B", "A"], tables.GetUsualCardUnlockData(PlayerOccupation.Knight)!.LevelToUnlockCard[2]);
    }

    /// <summary>
    /// The cases are missing attributes, a heap with nothing but its code, an occupation in the
    /// wrong case, an occupation given twice, a level without a number, and two elements with the
    /// same number 1. The message has to contain the file name so that the faulty table can be
    /// found.
    /// </summary>
    [Theory]
    [InlineData("EnemyData", """<E EnemyCode="A"/>""")]
    [InlineData("EnemyHeap", "<H><HeapCode>A</HeapCode></H>")]
    [InlineData("UsualCardUnlockData", "<knight/>")]
    [InlineData("UsualCardUnlockData", "<Knight/><Knight/>")]
    [InlineData("UsualCardUnlockData", "<Knight><Level/></Knight>")]
    [InlineData("UsualCardUnlockData", "<Knight><Level_1/><Stage_1/></Knight>")]
    public void ABrokenTableStopsTheLoadAndIsNamed(string table, string rows) =>
        Assert.Contains($"{table}.xml", Assert.Throws<AssetException>(() => Load(table, rows)).Message);

    [Fact]
    public void EveryRowHasItsClassAndOneSharedObject()
    {
        var tables = DataManager.Instance;
        AssertShared(tables.GetAllUsualCardDatas().Keys, FactoryManager.GetUsualCard);
        AssertShared(tables.GetAllSkillCardDatas().Keys, FactoryManager.GetSkillCard);
        AssertShared(tables.GetAllEquipmentCardDatas().Keys, FactoryManager.GetEquipmentCard);
    }

    [Fact]
    public void AClassWithoutItsRowYieldsNothing()
    {
        // Clearing works on the live tables, so the factory still knows the classes but finds no
        // row for them.
        DataManager.Instance.GetAllUsualCardDatas().Clear();
        DataManager.Instance.GetAllSkillCardDatas().Clear();
        DataManager.Instance.GetAllEquipmentCardDatas().Clear();

        Assert.Null(FactoryManager.GetUsualCard("BC_M_0"));
        Assert.Null(FactoryManager.GetSkillCard("S_K_0"));
        Assert.Null(FactoryManager.GetEquipmentCard("E_Head_0"));
        game.ExpectProblem("do not exist");
        game.ExpectProblem("Can not get usual card instance : BC_M_0");
    }

    [Fact]
    public void GiftsAndEventsAreMadeAfreshInOrdinalOrder()
    {
        // The sequence is lazy: each call of First enumerates it again and builds a new gift,
        // which is why the two results must differ.
        var gifts = FactoryManager.GetAllGiftInstance();
        Assert.Equal(12, gifts.Count());
        Assert.IsType<AgileBlessing>(gifts.First());
        Assert.NotSame(gifts.First(), gifts.First());

        var events = FactoryManager.GetAllGameEventInstance().Select(made => made.GetType().Name).ToList();
        Assert.Equal(events.Order(StringComparer.Ordinal), events);
    }

    private static void AssertShared<T>(IEnumerable<string> codes, Func<string, T?> make) where T : BaseCard
    {
        var classes = typeof(T).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)));
        // A code without a class yields null here, which removes nothing from the list of classes;
        // the next check catches it, because null has no card code.
        Assert.Empty(classes.Except(codes.Select(code => make(code)?.GetType())));
        Assert.All(codes, code => Assert.Equal(code, make(code)?.CardCode));
        Assert.All(codes, code => Assert.Same(make(code), make(code)));
    }

    /// <summary>Loads one table with the given rows, and the others empty.</summary>
    private static DataManager Load(string table, string rows)
    {
        // The reader is asked for each table by name and gets an empty root element for all but
        // the requested one. An AssetException passes through to the caller.
        var tables = new DataManager();
        tables.LoadData(name => XElement.Parse($"<{name}>{(name == table ? rows : "")}</{name}>"));
        return tables;
    }
}
