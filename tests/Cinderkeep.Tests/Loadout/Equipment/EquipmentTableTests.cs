/*
 * Checks the game's equipment table against the classes, the sets, the texts and the limits that a
 * run puts on what can be offered. Rows reads the table of DataManager.Instance, loaded by the map
 * game that each test creates, and the tests do not change it. SourceLimit and StageLimit are bit
 * masks, so most checks test single bits rather than compare whole numbers.
 */
namespace Cinderkeep.Tests;

public sealed class EquipmentTableTests : IDisposable
{
    private readonly TestGame game = TestGame.OnMap();

    private static IEnumerable<EquipmentCardAttr> Rows => DataManager.Instance.GetAllEquipmentCardDatas().Values;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryRowAgreesWithItsClassAndItsSet()
    {
        // Indexed by the number of the row's EquipmentType, so the order must follow that enum.
        Type[] classOfSlot =
        [
            typeof(HelmetCard), typeof(GloveCard), typeof(BreastplateCard), typeof(ShoesCard),
            typeof(MainHandWeaponCard), typeof(SupHandWeaponCard), typeof(OrnamentCard),
        ];
        // Names are compared as localized, so two pieces whose texts read alike would fail. A new
        // piece means raising this count.
        Assert.Equal(96, Rows.Select(row => row.NameKey.LocalizeText()).Distinct().Count());
        Assert.All(Rows, row =>
        {
            Assert.IsAssignableFrom(classOfSlot[(int)row.EquipmentType], FactoryManager.GetEquipmentCard(row.CardCode));
            // A piece in no set gets the default pair, so its row must carry the default SuitType.
            // A piece in two sets makes SingleOrDefault throw.
            Assert.Equal(SuitHandler.AllSuits.SingleOrDefault(suit => suit.Value.Contains(row.CardCode)).Key, row.SuitType);
        });
    }

    [Theory]
    [InlineData(2, 20)]
    [InlineData(4, 30)]
    [InlineData(8, 10)]
    [InlineData(16, 4)]
    [InlineData(32, 8)]
    public void EverySourceHasEnoughPiecesOnEveryLevelForANewKnight(int source, int needed)
    {
        var offered = Rows.Where(row => (row.SourceLimit & source) > 0 && row.LevelLimit <= 1);
        // The level itself serves as the mask, so a stage limit of 1 counts on levels 1 and 3, and
        // a limit of 2 on levels 2 and 3.
        Assert.All([1, 2, 3], level => Assert.InRange(offered.Count(row => (row.StageLimit & level) > 0), needed, 96));
    }

    [Fact]
    public void OnlyTheStartingPiecesAndThePhoenixMantleAreNeverOffered()
    {
        // The comparison works both ways: a listed piece with a source fails, and so does another
        // piece without one.
        Assert.All(Rows, row => Assert.Equal(row.CardCode.EndsWith("_0") || row.CardCode == "E_Armor_11", row.SourceLimit == 0));
    }

    [Fact]
    public void EveryOfferedPieceIsWithinReachOfARun()
    {
        Assert.All(Rows.Where(row => row.SourceLimit != 0), row =>
        {
            Assert.InRange(row.StageLimit, 1, 3);
            Assert.InRange(row.SourceLimit, 2, 63);
            Assert.InRange(row.LevelLimit, 0, 10);
        });
    }

    /// <summary>
    /// The three price ranges join without a gap, 10 to 11 and 75 to 76.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(11, 75)]
    [InlineData(76, int.MaxValue)]
    public void EachOfTheAltarsAnswersHasPiecesOfItsPrice(int from, int to) =>
        Assert.Contains(Rows, row => row.Price >= from && row.Price <= to);

    [Fact]
    public void TheThiefsPiecesAreOrdinaryFindsAndNeverHisShrinesReward() => Assert.All(
        Rows.Where(row => row.SuitType == SuitType.Thief),
        row => Assert.Equal(2, row.SourceLimit & (2 | 32)));

    [Fact]
    public void CardsThatADescriptionNamesExistByThatName()
    {
        var names = ((string[])["BC_M_0", "BC_M_1", "BC_O_0", "BC_O_1", "BC_O_4", "BC_K_0", "S_K_0", "S_K_2"])
            .Select(code => $"{code}_Name".LocalizeText());
        var keys = Rows.Select(row => row.DesKeyNormal).Concat(SuitHandler.AllSuitContentKeys.Values.SelectMany(tiers => tiers));
        // Skip drops the text before the first opening bracket, and each remainder is cut at its
        // closing bracket. Comparing sets means that a listed name which no description quotes
        // fails as well.
        var quoted = keys.SelectMany(key => key.LocalizeText().Split('「').Skip(1)).Select(rest => rest.Split('」')[0]);
        Assert.Equal(names.ToHashSet(), quoted.ToHashSet());
    }
}
