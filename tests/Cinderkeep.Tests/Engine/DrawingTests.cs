using SkiaSharp;

namespace Cinderkeep.Tests;

public sealed class DrawingTests : StageFixture
{
    // Chinese characters are one em wide, so four fit on a line here.
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五六", "一二三|四，五六")]
    [InlineData("一二三（四）", "一二三|（四）")]
    [InlineData("一二三四五。", "一二三|四五。")]
    [InlineData("一二三4点五六", "一二三|4点五六")]
    [InlineData("一<color=#ff0000ff>二\n三</color>", "一二|三")]
    [InlineData("<size=60>一二三</size>", "一二|三")]
    public void TextBreaksByChineseRules(string value, string lines)
    {
        var text = new Node("text") { Size = new(121, 500) }.Add<Text>();
        (text.FontSize, text.Value) = (30, value);
        Assert.Equal(lines, string.Join('|', text.Lines));
    }

    [Fact]
    public void TextShrinksUntilItFits()
    {
        var text = new Node("text") { Size = new(100, 40) }.Add<Text>();
        (text.FontSize, text.MinFontSize, text.Value) = (30, 10, "一二三四五");
        Assert.Equal(100, text.ContentSize.X, 0.5f);
    }

    [Fact]
    public void WhatABackdropHidIsBackInTheFrameThatTheBackdropLeaves()
    {
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var backdrop = new Node("backdrop") { Size = Screen.Size };
        backdrop.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);

        Assert.All<Action>([() => backdrop.Active = false, () => backdrop.Alpha = 0, () => backdrop.SetScale(0.1f)], leave =>
        {
            (backdrop.Active, backdrop.Alpha, backdrop.Scale) = (true, 1, Vector2.One);
            Assert.NotEqual(SKColors.Red, Corner());
            Assert.NotEqual(SKColors.Red, Corner());
            leave();
            Assert.Equal(SKColors.Red, Corner());
        });

        SKColor Corner()
        {
            renderer.Draw(surface, 192, 108);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelColor(5, 5);
        }
    }

    [Fact]
    public void ThePictureIsFittedBetweenBarsWithYUpAndOnlyTheWorldFollowsTheCamera()
    {
        new Node("world") { Size = new(4000, 540), LocalPosition = new(0, 270) }.Add<Image>().Color = Color.Red;
        new Node("widget") { Size = new(100), ScreenSpace = true }.Add<Image>().Color = Color.Green;
        new Node("camera") { Position = new(0, 2.7f) }.Add<Camera>();

        using var image = HeadlessHost.Draw(400, 108);
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(
            [SKColors.Black, SKColors.Black, SKColors.Red, SKColors.Lime],
            [pixels.GetPixel(50, 54), pixels.GetPixel(150, 10), pixels.GetPixel(150, 70), pixels.GetPixel(200, 54)]);
    }
}
