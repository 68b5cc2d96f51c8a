/*
 * Checks the small helpers for texts, numbers, file names, scale pulses and curves. The game at
 * its opening supplies the loaded texts, collects reported problems and moves the time on which a
 * pulse depends.
 */
namespace Cinderkeep.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestGame game = TestGame.AtOpening();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TextsAreFoundInAnyCaseWithThePaletteApplied()
    {
        Assert.Equal("确定", "cOnFiRm".LocalizeText());
        Assert.Equal("NOPENot Found", "nope".LocalizeText());
        game.ExpectProblem("NOPE");

        // Palette entries may point to one another: $hot$ leads to $red$ and that to #ff0000ff.
        // The key "a" is stored in upper case.
        var texts = LocalizationManager.Parse("""
            {"items": [{"key": "a", "value": "<color=$hot$>"}],
             "colorPalette": [{"name": "$hot$", "color": "$red$"}, {"name": "$red$", "color": "#ff0000ff"}]}
            """);
        Assert.Equal("<color=#ff0000ff>", texts["A"]);
    }

    [Fact]
    public void ABadNumberReadsAsZeroAndOnlyABadIntegerIsAnError()
    {
        // A comma counts as a thousands separator, and an empty float gives 0 without a report.
        // "12a" below gives 0, not 12.
        Assert.Equal((-12, 1250.5f, 0f), (" -12 ".Str2Int(), "1,250.5".Str2Float(), "".Str2Float()));
        Assert.Empty(game.Problems);
        Assert.Equal(0, "12a".Str2Int());
        game.ExpectProblem("Str can not translate to Int type!");
    }

    /// <summary>
    /// COM3 is a reserved device name on Windows even with an extension, while "console" merely
    /// begins like one. The reason must be empty exactly when the name is valid.
    /// </summary>
    [Theory]
    [InlineData("存档 1.dat", true)]
    [InlineData("console", true)]
    [InlineData("", false)]
    [InlineData("a/b", false)]
    [InlineData("a ", false)]
    [InlineData("com3.txt", false)]
    public void FileNamesAreChecked(string name, bool isValid) =>
        Assert.Equal((isValid, isValid), (name.CheckFileName(out var reason), reason == ""));

    [Fact]
    public void APulseOnAPulseReturnsToTheRestingScale()
    {
        var icon = new Node("icon") { Scale = new(0.5f) };
        icon.TransformHint();
        game.Run(0.1f);
        Assert.Equal(0.75f, icon.Scale.X, 0.001f);
        // The second pulse starts while the icon is enlarged to 0.75. It must still end at 0.5,
        // not at the scale it found.
        icon.TransformHint();
        game.Run(0.5f);
        Assert.Equal(0.5f, icon.Scale.X, 0.001f);
    }

    [Fact]
    public void CurvesPassThroughTheirPoints()
    {
        // Halfway, the middle point weighs 0.5 and the ends 0.25 each, which gives (2, 2). The
        // curve runs level to the right there, and that direction is -90 degrees.
        Assert.Equal(new Vector2(2, 2), Bezier.GetV3Point(new(0, 0), new(2, 4), new(4, 0), 0.5f));
        Assert.Equal(-90, Bezier.GetV3PointAngle(new(0, 0), new(2, 4), new(4, 0), 0.5f), 0.01f);

        // The hop is 2 - (x - 2)², so it starts and ends at height 1 and peaks at 2 midway; the 5
        // of the second point does not show in it.
        var hop = SecondOrderFunc.GetSecondOrderEquation(new(1, 1), new(3, 5), 2);
        Assert.Equal((1, 2, 1), (hop.GetY(1), hop.GetY(2), hop.GetY(3)));
    }
}
