/*
 * Runs number parsing and data loading under a culture whose decimal, group and minus signs differ
 * from those in the game's data. Each test body goes through UnderDecimalComma and starts its game
 * inside it, so that loading happens under that culture too.
 */
using System.Globalization;

namespace Cinderkeep.Tests;

/// <summary>On a system that writes a quarter as "0,25" and minus as "−", the game still reads its own numbers.</summary>
public sealed class DecimalCommaTests
{
    [Fact]
    public void TextNumbersReadWithADecimalPoint() => UnderDecimalComma(() =>
    {
        using var game = TestGame.AtOpening();
        Assert.Equal((0.25f, 1250.5f, -12), ("0.25".Str2Float(), "1,250.5".Str2Float(), "-12".Str2Int()));
        // 0.8 lies midway between the points at 0.6 (value 1) and 1 (value 0), hence 0.5.
        Assert.Equal(0.5f, Curve.Parse("0:1 0.6:1 1:0").At(0.8f), 0.001f);
        Assert.Empty(game.Problems);
    });

    [Fact]
    public void TablesAndTemplatesKeepTheirFractions() => UnderDecimalComma(() =>
    {
        using var game = TestGame.AtMenu();
        var group = DataManager.Instance.GetSpecificEnemyHeap("MHeap_0")!;
        Assert.Equal((0.4f, 0.4f), (group.DropRate, group.CardRate));

        var icon = Template.Load("MeanIcon", "Prefabs")!.Instantiate(null);
        Assert.Equal(1.4f, icon.Find("Icon/AtkTrigger")!.Get<Sway>().Period);
        var faded = Template.Load("WarmUp", "Prefabs")!.Instantiate(null).Find("Faded")!;
        Assert.Equal((0.5f, 30f), (faded.Alpha, faded.Rotation));
    });

    private static void UnderDecimalComma(Action play)
    {
        var usual = CultureInfo.CurrentCulture;
        // The invariant culture itself is read-only, so a clone is changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        comma.NumberFormat.NegativeSign = "\u2212";
        CultureInfo.CurrentCulture = comma;
        try
        {
            play();
        }
        finally
        {
            // Restored even when an assertion throws, or later code on this thread would keep the
            // comma.
            CultureInfo.CurrentCulture = usual;
        }
    }
}
