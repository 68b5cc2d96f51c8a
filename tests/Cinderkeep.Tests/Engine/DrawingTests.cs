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

    [Theory]
    [InlineData(Font.Sans)]
    [InlineData(Font.SansBold)]
    [InlineData(Font.Serif)]
    [InlineData(Font.SerifBold)]
    public void EachChineseFaceIsReadFromItsFileAndDrawsAsTheFaceTheSystemMaps(Font font)
    {
        var face = Typeface.Of(font).Face;
        using var mapped = SKFontManager.Default.MatchFamily(face.FamilyName, face.FontStyle);
        if (OperatingSystem.IsLinux())
        {
            using var stream = face.OpenStream();
            Assert.Equal(0, stream.GetMemoryBase());
            using var theirs = mapped.OpenStream();
            Assert.NotEqual(0, theirs.GetMemoryBase());
        }

        Assert.Equal(Drawn(mapped), Drawn(face));

        static byte[] Drawn(SKTypeface typeface)
        {
            using var bitmap = new SKBitmap(200, 60);
            using (var canvas = new SKCanvas(bitmap))
            using (var font = new SKFont(typeface, 40))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Black);
                canvas.DrawText("烬堡，剑与盾", 4, 46, SKTextAlign.Left, font, paint);
            }

            return bitmap.Bytes;
        }
    }

    [Fact]
    public void TextThatGrowsAndShrinksLeavesFewSizesOfItsFaceBehind()
    {
        // Each size holds the font library's working state for it, which a tween would otherwise pile up without end.
        var text = new Node("text") { Size = new(600, 200) }.Add<Text>();
        text.Value = "烬堡一二三";
        for (var size = 0; size < 400; size++)
        {
            text.FontSize = 20 + size * 0.25f;
            HeadlessHost.Draw(480, 270).Dispose();
        }

        Assert.InRange(SKGraphics.GetFontCacheCountUsed(), 1, 128);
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

    /// <summary>
    /// What a renderer knows of earlier frames is its own: another one drawing the same scene at another size, as a
    /// picture of the game taken while it plays would, does not change how the next frame comes out.
    /// </summary>
    [Fact]
    public void ARendererDrawsAsItDidWhileAnotherDrawsTheSameScene()
    {
        new Node("ground") { Size = Screen.Size }.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        var gem = new Node("gem") { Size = new(183, 257), LocalPosition = new(-121.5f, 61.5f) }.Add<Image>();
        gem.Sprite = Sprite.Load("BC_P_0");
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        using var other = new Renderer(Timeout.InfiniteTimeSpan);
        Settle(renderer);
        using var before = DrawnBy(renderer);
        DrawnBy(other, 960).Dispose();
        using var after = DrawnBy(renderer);

        Assert.Equal(0, LargestDifference(before, after));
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

    [Fact]
    public void PicturesWithTheSameSourceArePaintedOnce()
    {
        // A size that no other test draws these at.
        var slot = new Node("slot") { Size = new(413, 413) }.Add<Image>();

        Assert.True(PaintedFor("Slot0_Fire") > 0);
        Assert.Equal(0, PaintedFor("Slot1_Fire"));
        Assert.Equal("Slot1_Fire", slot.Sprite!.Name);
        Assert.True(PaintedFor("Slot0_Water") > 0);

        double PaintedFor(string sprite)
        {
            slot.Sprite = Sprite.Load(sprite);
            var before = RasterSet.Painted;
            HeadlessHost.Draw(480, 270).Dispose();
            return RasterSet.Painted - before;
        }
    }

    [Fact]
    public void APartThatHasStoppedChangingComesOutAsItDidPieceByPiece()
    {
        new Node("ground") { Size = Screen.Size }.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        StillCard();
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);

        // The first drawing is not at rest yet, and resting pictures are put on whole pixels.
        DrawnBy(renderer).Dispose();
        using var first = DrawnBy(renderer);
        Assert.Equal(0, renderer.LastFrame.PicturesShown);
        Settle(renderer);
        using var still = DrawnBy(renderer);

        Assert.True(renderer.LastFrame.PicturesShown > 0);
        Assert.InRange(LargestDifference(first, still), 0, 2);
    }

    [Theory]
    [InlineData("veil colour", 195, 170)]
    [InlineData("art moved", 210, 120)]
    [InlineData("art hidden", 210, 120)]
    [InlineData("label", 240, 172)]
    [InlineData("card alpha", 210, 120)]
    public void APartThatChangesAfterItWasKeptStillShowsTheChange(string change, int x, int y)
    {
        var card = StillCard();
        var art = card.Find("art")!;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        Settle(renderer);
        using var before = DrawnBy(renderer);
        Assert.True(renderer.LastFrame.PicturesShown > 0);
        Action act = change switch
        {
            "veil colour" => () => card.Find("veil")!.TryGet<Image>()!.Color = new Color(0, 0, 1),
            "art moved" => () => art.LocalPosition += new Vector2(0, 200),
            "art hidden" => () => art.Active = false,
            "label" => () => card.Find("label")!.TryGet<Text>()!.Value = "一",
            _ => () => card.Alpha = 0.5f,
        };
        act();
        using var changed = DrawnBy(renderer);
        Settle(renderer);
        using var stillAgain = DrawnBy(renderer);
        Assert.NotEqual(before.GetPixel(x, y), changed.GetPixel(x, y));
        Assert.Equal(changed.GetPixel(x, y), stillAgain.GetPixel(x, y));
    }

    [Fact]
    public void WhatABackdropInAStillPartHidIsBackWhenTheBackdropLeaves()
    {
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var scene = StillCard();
        var backdrop = new Node("backdrop", scene) { Size = Screen.Size };
        backdrop.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        backdrop.SiblingIndex = 0;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);

        Assert.All<Action>([() => backdrop.Active = false, () => scene.Active = false, () => backdrop.Alpha = 0], leave =>
        {
            (backdrop.Active, scene.Active, backdrop.Alpha) = (true, true, 1);
            Settle(renderer);
            using var covered = DrawnBy(renderer);
            Assert.NotEqual(SKColors.Red, covered.GetPixel(5, 5));
            leave();
            using var uncovered = DrawnBy(renderer);
            Assert.Equal(SKColors.Red, uncovered.GetPixel(5, 5));
        });
    }

    /// <summary>
    /// An opaque backdrop hides what lies before it only where it is drawn: one that stands in a clip of half the
    /// screen, or shows half of itself, leaves the red layer under it in view on every frame.
    /// </summary>
    [Theory]
    [InlineData("in a half-size clip")]
    [InlineData("half filled")]
    public void ABackdropCutShortByAClipOrItsFillHidesNothingBeyondIt(string cut)
    {
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var clip = new Node("clip") { Size = cut == "half filled" ? Screen.Size : Screen.Size / 2, Clip = cut != "half filled" };
        var backdrop = new Node("backdrop", clip) { Size = Screen.Size }.Add<Image>();
        backdrop.Sprite = Sprite.Load("TitleKeep");
        backdrop.FillAmount = cut == "half filled" ? 0.5f : 1;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        for (var frame = 0; frame < 6; frame++)
        {
            using var drawn = DrawnBy(renderer);
            Assert.True(RedPixels(drawn) > 480 * 270 / 8, $"frame {frame}: {RedPixels(drawn)} red pixels");
            AssertLooksAsDrawnPieceByPiece(drawn);
        }
    }

    /// <summary>
    /// An opaque backdrop hides what lies before it only where it is drawn, though the rectangle it is asked to fill
    /// spans the window. At rest it is put on whole pixels with a raster of its size on the window, to a pixel: one a
    /// hair wider than the screen and a pixel to the left, in a window 480 wide, gets a raster 480 wide, put at −1, and
    /// stops a column short of the right edge; one a hair taller and half a pixel up, in a window 540 high, stops a row
    /// short of the bottom. One turned by a degree cuts off the window's corners. The red layer under it shows there in
    /// every frame at rest, by itself and in the kept picture of a part that holds it.
    /// </summary>
    [Theory]
    [InlineData("a column short", false)]
    [InlineData("a row short", false)]
    [InlineData("turned", false)]
    [InlineData("a column short", true)]
    [InlineData("a row short", true)]
    [InlineData("turned", true)]
    public void ABackdropHidesNothingWhereItIsNotDrawn(string placing, bool inStillPart)
    {
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var holder = inStillPart ? StillCard() : null;
        var backdrop = new Node("backdrop", holder);
        (backdrop.Size, backdrop.LocalPosition, backdrop.Rotation, var width) = placing switch
        {
            "a column short" => (new Vector2(1922.01f, 1080), new Vector2(-1, 0), 0f, 480),
            "a row short" => (new Vector2(1920, 1081.015f), new Vector2(0, 0.5f), 0f, 960),
            _ => (Screen.Size, Vector2.Zero, 1f, 480),
        };
        backdrop.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        if (inStillPart)
        {
            backdrop.SiblingIndex = 0;
        }

        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        for (var frame = 0; frame < 8; frame++)
        {
            // The first frame is not at rest, and so not on whole pixels.
            using var drawn = DrawnBy(renderer, width);
            if (frame > 0)
            {
                AssertLooksAsDrawnPieceByPiece(drawn);
                Assert.True(RedPixels(drawn) > 0, $"frame {frame}: no red pixels");
            }
        }

        Assert.Equal(inStillPart ? 1 : 0, renderer.LastFrame.PicturesShown);
    }

    /// <summary>
    /// Last frame's backdrop hides what lies before it only while it is drawn as it was: the first frame after it
    /// shrinks, loses its sprite, starts to burn away, shows half of itself or has the clip it stands in narrowed draws
    /// what lies behind it.
    /// </summary>
    [Theory]
    [InlineData("its clip narrows")]
    [InlineData("shrinks")]
    [InlineData("loses its sprite")]
    [InlineData("burns away")]
    [InlineData("half filled")]
    public void ABackdropThatChangesStopsHidingInTheFirstFrameAfter(string change)
    {
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var frame = new Node("frame") { Size = Screen.Size, Clip = true };
        var backdrop = new Node("backdrop", frame) { Size = Screen.Size }.Add<Image>();
        backdrop.Sprite = Sprite.Load("TitleKeep");
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        Settle(renderer);
        using var covered = DrawnBy(renderer);
        Assert.Equal(0, RedPixels(covered));
        Action act = change switch
        {
            "shrinks" => () => backdrop.Node.Size = Screen.Size / 2,
            "loses its sprite" => () => backdrop.Sprite = null,
            "burns away" => () => backdrop.Material = new Material { AlphaThreshold = 0.5f },
            "its clip narrows" => () => frame.Size = Screen.Size / 2,
            _ => () => backdrop.FillAmount = 0.5f,
        };
        act();
        using var changed = DrawnBy(renderer);
        Assert.True(RedPixels(changed) > 480 * 270 / 8, $"{RedPixels(changed)} red pixels");
        AssertLooksAsDrawnPieceByPiece(changed);
    }

    /// <summary>A settled card in a clip that widens shows as much of itself as the clip lets through, frame by frame.</summary>
    [Fact]
    public void ASettledPartInAClipThatWidensShowsWhatTheClipNowLetsThrough()
    {
        new Node("ground") { Size = Screen.Size }.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        var clip = new Node("clip") { Size = new(160, 600), Clip = true };
        StillCard().SetParent(clip);
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        Settle(renderer);
        for (var frame = 0; frame < 12; frame++)
        {
            clip.Size += new Vector2(40, 0);
            using var drawn = DrawnBy(renderer);
            AssertLooksAsDrawnPieceByPiece(drawn);
        }

        Assert.True(renderer.LastFrame.PicturesShown > 0);
    }

    [Fact]
    public void APartThatHoldsTheBackdropIsKeptWithIt()
    {
        var scene = StillCard();
        var backdrop = new Node("backdrop", scene) { Size = Screen.Size };
        backdrop.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        backdrop.SiblingIndex = 0;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);

        // The backdrop stands as a cover before the part has settled, as it does when a screen opens.
        Settle(renderer);
        using var still = DrawnBy(renderer);
        Assert.Equal(1, renderer.LastFrame.PicturesShown);
        AssertLooksAsDrawnPieceByPiece(still);
    }

    [Theory]
    [InlineData("pulse last", true)]
    [InlineData("pulse first, clear of the cards", true)]
    [InlineData("pulse first, under the left card", true)]
    [InlineData("pulse over both cards", true)]
    [InlineData("scribble of unknown reach first", false)]
    public void ABackdropIsOnePictureWithWhatHasSettledOnItAndWhatChangesIsDrawnInOrderOverIt(string scene, bool ground)
    {
        // A screen's backdrop holds two cards and a part that pulses. The backdrop and the cards are copied whole from
        // one picture, and where the pulse lies everything is drawn again in order, so that a card it lies under still
        // covers it. A part that changes where it cannot be told leaves everything to be drawn as before.
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var (backdrop, cards, pulse) = PulseOnBackdrop();
        if (scene.StartsWith("pulse first"))
        {
            pulse.Node.SiblingIndex = 0;
        }

        pulse.Node.LocalPosition = scene == "pulse first, under the left card" ? cards[0].LocalPosition : new(0, 400);
        if (scene == "pulse over both cards")
        {
            (pulse.Node.Size, pulse.Node.LocalPosition, pulse.Node.SiblingIndex) = (new(1500, 200), Vector2.Zero, 1);
        }

        if (scene == "scribble of unknown reach first")
        {
            new Node("scribble", backdrop) { Size = new(200) }.Add<Scribble>().Node.SiblingIndex = 0;
        }

        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        KeepPulsing(renderer, pulse);
        using var kept = Pulsed(renderer, pulse);
        Assert.Equal(ground, renderer.LastFrame.ScreensCopied > 0.99);
        Assert.Equal(ground ? 0 : 0.33, renderer.LastFrame.ScreensBlended, 0.01);
        if (ground)
        {
            // The pulse with its margins, in a window a quarter of the screen's size.
            var (width, height) = (pulse.Node.Size.X / 4 + 6, pulse.Node.Size.Y / 4 + 6);
            Assert.Equal(width * height / (480 * 270), renderer.LastFrame.ScreensRedrawn, 0.01);
        }

        AssertLooksAsDrawnPieceByPiece(kept);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("backdrop tinted")]
    [InlineData("card moved")]
    [InlineData("backdrop gone")]
    [InlineData("pulse moved under a card")]
    public void ABackdropKeptWithWhatIsOnItShowsEachChange(string change)
    {
        new Node("behind") { Size = Screen.Size }.Add<Image>().Color = Color.Red;
        var (backdrop, cards, pulse) = PulseOnBackdrop();
        pulse.Node.SiblingIndex = 0;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        KeepPulsing(renderer, pulse);
        using var kept = Pulsed(renderer, pulse);
        Assert.True(renderer.LastFrame.ScreensCopied > 0.99);
        AssertLooksAsDrawnPieceByPiece(kept);

        Action? act = change switch
        {
            "backdrop tinted" => () => backdrop.TryGet<Image>()!.Color = new Color(0.5f, 0.5f, 1),
            "card moved" => () => cards[1].LocalPosition += new Vector2(-100, 0),
            "backdrop gone" => () => backdrop.TryGet<Image>()!.Enabled = false,
            "pulse moved under a card" => () => pulse.Node.LocalPosition = cards[1].LocalPosition,
            _ => null,
        };
        act?.Invoke();

        // A part that has just moved is not put on whole pixels, as it is once it rests: so each frame is compared once
        // the parts have come to rest, and while the ground is not taken again, and after.
        for (var frame = 0; frame < Parts.RetryFrames + 10; frame++)
        {
            using var changed = Pulsed(renderer, pulse);
            if (frame > 0 && frame % 4 == 0)
            {
                AssertLooksAsDrawnPieceByPiece(changed);
            }
        }

        using var keptAgain = Pulsed(renderer, pulse);
        AssertLooksAsDrawnPieceByPiece(keptAgain);
        Assert.Equal(change != "backdrop gone", renderer.LastFrame.ScreensCopied > 0.99);
    }

    [Fact]
    public void APartDraggedOverTheBackdropStaysUnderWhatLiesAboveIt()
    {
        // Dragged across the cards, from before them in the drawing: they are kept on the ground or left out of it as the
        // part comes and goes, but it never shows above them.
        var (_, cards, pulse) = PulseOnBackdrop();
        pulse.Node.SiblingIndex = 0;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        KeepPulsing(renderer, pulse);
        for (var x = -960; x <= 960; x += 40)
        {
            pulse.Node.LocalPosition = new(x, cards[0].LocalPosition.Y);
            using var frame = Pulsed(renderer, pulse);
            AssertLooksAsDrawnPieceByPiece(frame);
        }
    }

    /// <summary>
    /// A figure's parts lie side by side on one sheet and are drawn together: each must come out where, and as, it
    /// would drawn by itself from a raster of its own. Each figure is posed between its keys: the first with a body
    /// that stretches under a head that turns, its eyes a fifth faded, the second turned away, the third in one of
    /// three skins, whose other two are left out.
    /// </summary>
    [Theory]
    [InlineData("Monster_0", "", "idle", 2.15f, 1.6f)]
    [InlineData("Monster_0", "", "idleToDefence", 0.2f, -1.6f)]
    [InlineData("Monster_31", "water", "idle", 0.7f, 1.2f)]
    public void AFigureDrawnInOneGoLooksAsItsPartsDrawnOneByOne(string name, string skin, string clip, float at, float scale)
    {
        new Node("ground") { Size = Screen.Size }.Add<Image>().Color = new Color(0.3f, 0.3f, 0.35f);
        var figure = new Node("figure") { Scale = new(scale, MathF.Abs(scale)), LocalPosition = new(0, -400) }.Add<Figure>();
        (figure.Skeleton, figure.Skin, figure.Color) = (Skeleton.Load(name), skin, new Color(1, 0.9f, 0.8f, 0.9f));
        figure.Play(clip);
        Run(at);
        var oneByOne = new Node("parts") { Scale = figure.Node.Scale, LocalPosition = figure.Node.LocalPosition }.Add(new PartByPart(figure));
        oneByOne.Node.Active = false;
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        using var together = DrawnBy(renderer, width: 960);
        (figure.Node.Active, oneByOne.Node.Active) = (false, true);
        using var apart = DrawnBy(renderer, width: 960);

        Assert.InRange(LargestDifference(together, apart), 0, 6);
        figure.Node.Active = oneByOne.Node.Active = false;
        using var neither = DrawnBy(renderer, width: 960);
        Assert.True(LargestDifference(together, neither) > 100);
    }

    /// <summary>A picture kept of a figure spans what it drew: a faded part, drawn as nothing, is not somewhere.</summary>
    [Fact]
    public void AFigureTellsWhereItsShownPartsWereDrawnAndNowhereElse()
    {
        var figure = new Node("cell") { LocalPosition = new(400, 200) }.Add<Figure>();
        figure.Skeleton = Skeleton.Load("BreakingCell");
        figure.Play("break");

        // The dust has faded out; the shards have not yet.
        Run(0.385f, frame: 0.005f);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        using var painter = new Painter(new Patience(Timeout.InfiniteTimeSpan))
        {
            Canvas = surface.Canvas,
            WindowScale = 1,
            Area = SKRect.Create(1920, 1080),
            Alpha = 1,
            Local = figure.Node.LocalToPixels * Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(960, 540),
        };
        painter.Enter(painter.Local);
        painter.StartCollecting();
        figure.Draw(painter);
        var (drawn, touched, _) = painter.StopCollecting();

        Assert.Equal(7, touched.Count);
        Assert.True(SKRect.Create(1060, 40, 600, 600).Contains(drawn), $"drawn over {drawn}");
    }

    [Fact]
    public void APictureTooLargeToPaintAsAskedIsPaintedOnceAtTheLargestScaleItTakes()
    {
        var painted = 0;
        var rasters = new RasterSet(new(100), scale =>
        {
            painted++;
            return new Raster(SKImage.Create(new SKImageInfo(4, 4)), MathF.Min(scale, 0.5f), new SKRect(0, 0, 1, 1));
        });
        var patience = new Patience(Timeout.InfiniteTimeSpan);
        for (var frame = 0; frame < 5; frame++)
        {
            Assert.Equal(0.5f, rasters.Get(2, patience)?.Scale);
        }

        Assert.Equal(1, painted);
        Assert.Equal(0.25f, rasters.Get(0.25f, patience)?.Scale);
        Assert.Equal(2, painted);
    }

    /// <summary>Draws a figure's parts one by one, each from a raster of its own.</summary>
    private sealed class PartByPart(Figure figure) : Graphic
    {
        internal override void Draw(Painter painter)
        {
            var skeleton = figure.Skeleton!;
            Span<Matrix3x2> spaces = stackalloc Matrix3x2[skeleton.Bones.Count];
            Span<float> alphas = stackalloc float[skeleton.Bones.Count];
            figure.PlaceBones(skeleton, painter.Local, spaces, alphas);
            var (skin, detail, rect) = (figure.Skin == "" ? skeleton.DefaultSkin : figure.Skin, painter.Detail, SKRect.Create(skeleton.Size.X, skeleton.Size.Y));
            foreach (var part in skeleton.Parts)
            {
                if (part.Skin is null || part.Skin == skin)
                {
                    painter.EnterDownward(spaces[part.Bone]);
                    painter.DrawSprite(part.Sprite, rect, figure.Color.WithAlpha(alphas[part.Bone]), detail: detail);
                }
            }
        }
    }

    /// <summary>Draws a square beside its node, and tells neither where nor that it has stopped changing.</summary>
    private sealed class Scribble : Graphic
    {
        internal override void Draw(Painter painter) =>
            painter.Canvas.DrawRect(SKRect.Create(300, 0, 40, 40), painter.Solid(Color.Red));
    }

    /// <summary>A backdrop holding two cards, and after them a half-clear part that pulses.</summary>
    private (Node Backdrop, Node[] Cards, Image Pulse) PulseOnBackdrop()
    {
        var backdrop = new Node("backdrop") { Size = Screen.Size };
        backdrop.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        Node[] cards = [StillCard(), StillCard()];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].SetParent(backdrop);
            cards[i].LocalPosition = new(-480 + 960 * i, 0);
        }

        var pulse = new Node("pulse", backdrop) { Size = new(300) }.Add<Image>();
        pulse.Color = new Color(0.2f, 0.9f, 0.3f, 0.5f);
        return (backdrop, cards, pulse);
    }

    private static void KeepPulsing(Renderer renderer, Image pulse)
    {
        for (var i = 0; i < 5; i++)
        {
            Pulsed(renderer, pulse).Dispose();
        }
    }

    private static SKBitmap Pulsed(Renderer renderer, Image pulse)
    {
        pulse.Node.Alpha = pulse.Node.Alpha > 0.7f ? 0.6f : 0.8f;
        return DrawnBy(renderer);
    }

    [Fact]
    public void APartOfGraphicsFarApartShowsOnlyWhereTheyLie()
    {
        new Node("ground") { Size = Screen.Size }.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        var card = StillCard();
        foreach (var corner in new[] { new Vector2(-850, 430), new Vector2(850, -430) })
        {
            new Node("gem", card) { Size = new(120), LocalPosition = corner }.Add<Image>().Sprite = Sprite.Load("BC_P_1");
        }

        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        DrawnBy(renderer).Dispose();
        using var first = DrawnBy(renderer);
        Settle(renderer);
        using var still = DrawnBy(renderer);

        // The part spans most of the screen, but what it draws covers about a third of it.
        Assert.Equal(1, renderer.LastFrame.PicturesShown);
        Assert.InRange(renderer.LastFrame.ScreensShown, 0.1, 0.5);
        Assert.InRange(LargestDifference(first, still), 0, 2);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("tint")]
    [InlineData("clip")]
    public void StillNeighboursOfAMovingPartAreKeptAsOnePictureThatFollowsTheirChanges(string change)
    {
        // A row of cells, one of which pulses: the ones after it draw too little to be kept by themselves. The row shows
        // only what lies within it, and the cells at its ends come into view when it widens.
        new Node("ground") { Size = Screen.Size }.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        var row = new Node("row") { Size = new(1300, 400), Clip = true };
        var cells = Enumerable.Range(0, 8).Select(i => new Node($"cell {i}", row)
        {
            Size = new(200, 280),
            LocalPosition = new(-770 + 220 * i, 0),
        }.Add<Image>()).ToList();
        cells.ForEach(cell => cell.Sprite = Sprite.Load($"BC_P_{cell.Node.SiblingIndex}"));
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        KeepPulsing();

        using var kept = Pulsed();
        Assert.Equal(1, renderer.LastFrame.PicturesShown);
        Assert.Equal(3, renderer.LastFrame.GraphicsDrawn);
        AssertLooksAsDrawnPieceByPiece(kept);

        // The change shows at once, and in the picture taken of it once the row has settled again.
        if (change == "tint")
        {
            cells[6].Color = Color.Red;
        }
        else if (change == "clip")
        {
            row.Size = new(1800, 400);
        }

        using var changed = Pulsed();
        AssertLooksAsDrawnPieceByPiece(changed);
        KeepPulsing();
        using var keptAgain = Pulsed();
        Assert.Equal(1, renderer.LastFrame.PicturesShown);
        AssertLooksAsDrawnPieceByPiece(keptAgain);

        void KeepPulsing()
        {
            for (var i = 0; i < 5; i++)
            {
                Pulsed().Dispose();
            }
        }

        SKBitmap Pulsed()
        {
            cells[1].Node.Alpha = cells[1].Node.Alpha > 0.7f ? 0.6f : 0.8f;
            return DrawnBy(renderer);
        }
    }

    [Fact]
    public void APartIsKeptWhenThePicturesOfItsOwnPartsFillTheRoomForPictures()
    {
        // Two layers of the whole screen with a pulse between them: each is kept by itself, and together they fill the
        // room. Once the pulse stops, the whole takes their place.
        var scene = new Node("scene") { Size = Screen.Size };
        foreach (var name in new[] { "under", "pulse", "over" })
        {
            var part = new Node(name, scene) { Size = Screen.Size };
            part.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f, name == "pulse" ? 0.5f : 0.2f);
            for (var i = 0; name != "pulse" && i < 3; i++)
            {
                new Node("card", part) { Size = new(180, 252), LocalPosition = new(-400 + 400 * i, 0) }.Add<Image>().Sprite =
                    Sprite.Load($"BC_P_{i}");
            }
        }

        var pulse = scene.ChildList[1];
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        for (var frame = 0; frame < 6; frame++)
        {
            pulse.Alpha = frame % 2 == 0 ? 0.5f : 0.6f;
            DrawnBy(renderer).Dispose();
        }

        Assert.Equal(2, renderer.LastFrame.PicturesShown);
        for (var frame = 0; frame < 5; frame++)
        {
            DrawnBy(renderer).Dispose();
            Assert.Equal(0, renderer.LastFrame.PicturesNotKept);
        }

        DrawnBy(renderer).Dispose();
        Assert.Equal(1, renderer.LastFrame.PicturesShown);
    }

    [Theory]
    [InlineData("0,0,64,64", "0,0,64,64")]
    [InlineData("0,0,10,10 90,0,100,10", "0,0,32,32 64,0,100,32")]
    [InlineData("0,0,100,10 0,80,100,90", "0,0,100,32 0,64,100,96")]
    [InlineData("0,0,10,100 90,0,100,100", "0,0,32,100 64,0,100,100")]
    [InlineData("0,0,40,40 50,50,90,90", "0,0,64,32 0,32,96,64 32,64,96,96")]
    [InlineData("-50,-50,5,5 200,200,300,300", "0,0,32,32")]
    public void AStillPictureIsShownInDisjointPartsThatHoldEverythingTouched(string touched, string parts)
    {
        var bounds = new SKRectI(0, 0, 100, 100);
        var rects = touched.Split(' ').Select(Rect).ToList();
        var shown = KeptPictures.PartsOf(bounds, [.. rects.Select(rect => (SKRect)rect)]);

        Assert.Equal(parts, string.Join(' ', shown.Select(part => $"{part.Left},{part.Top},{part.Right},{part.Bottom}")));
        for (var x = 0; x < bounds.Width; x++)
        {
            for (var y = 0; y < bounds.Height; y++)
            {
                var holders = shown.Count(part => part.Contains(x, y));
                Assert.InRange(holders, rects.Any(rect => rect.Contains(x, y)) ? 1 : 0, 1);
            }
        }
    }

    /// <summary>
    /// A panel kept as a picture over a backdrop in a layer of its own hides the backdrop's pixels under it, which are
    /// left out once the panel has been shown for a while, and a gem on the backdrop that lies wholly under its art. In each
    /// frame after a change that may uncover them, until the panel is kept again, they are drawn: a hole would show the
    /// window's black. The panel's art stands out of its left edge, and hides the backdrop there too; beside the panel a
    /// part pulses, so that the panel is kept by itself, not with its parent.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("panel hidden")]
    [InlineData("panel moved off the screen")]
    [InlineData("panel faded")]
    [InlineData("art hidden")]
    [InlineData("panel put behind the backdrop")]
    [InlineData("backdrop put in front of the panel")]
    [InlineData("panel in a clip that narrows")]
    [InlineData("panel's parent hidden")]
    public void WhatAKeptPanelHidesIsLeftOutUntilAFrameThatUncoversIt(string change)
    {
        var backdrop = new Node("backdrop") { Size = Screen.Size };
        backdrop.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        new Node("gem", backdrop) { Size = new(60), LocalPosition = new(-420, 0) }.Add<Image>().Sprite = Sprite.Load("BC_P_1");
        var layer = new Node("layer") { Size = Screen.Size };
        var parent = new Node("parent", layer) { Size = Screen.Size };
        var panel = StillCard();
        panel.SetParent(parent);
        var art = panel.Find("art")!;
        (art.Size, art.LocalPosition) = (new(360, 504), new(-420, 0));
        var pulse = new Node("pulse", parent) { Size = new(200), LocalPosition = new(600, 300) }.Add<Image>();
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        for (var frame = 0; frame < Parts.SettlingFrames + KeptPictures.ReadingFrames; frame++)
        {
            Assert.Equal(0, renderer.LastFrame.ScreensLeftOut);
            Pulsed(renderer, pulse).Dispose();
        }

        using var hidden = Pulsed(renderer, pulse);
        Assert.True(renderer.LastFrame.ScreensLeftOut > 0.02);
        Assert.Equal(1, renderer.LastFrame.PartsLeftOut);
        AssertLooksAsDrawnPieceByPiece(hidden);

        Action? act = change switch
        {
            "panel hidden" => () => panel.Active = false,
            "panel moved off the screen" => () => panel.LocalPosition += new Vector2(2000, 0),
            "panel faded" => () => panel.Alpha = 0.5f,
            "art hidden" => () => art.Active = false,
            "panel put behind the backdrop" => () => layer.Order = -1,
            "backdrop put in front of the panel" => () => backdrop.Order = 1,
            "panel in a clip that narrows" => () => (parent.Clip, parent.Size) = (true, new Vector2(200, 200)),
            "panel's parent hidden" => () => parent.Active = false,
            _ => null,
        };
        act?.Invoke();
        for (var frame = 0; frame <= Parts.SettlingFrames + 1; frame++)
        {
            using var changed = Pulsed(renderer, pulse);
            AssertLooksAsDrawnPieceByPiece(changed);
        }
    }

    /// <summary>
    /// A kept sheet of the whole window in a later layer hides last frame's backdrop too: what lies after the backdrop's
    /// layer is still drawn in every frame, and nothing of the backdrop's layer shows.
    /// </summary>
    [Fact]
    public void ABackdropHiddenByALaterSheetOfTheWholeWindowHidesNothingInLaterLayers()
    {
        new Node("backdrop") { Size = Screen.Size }.Add<Image>().Sprite = Sprite.Load("TitleKeep");
        var menu = new Node("menu") { Size = Screen.Size };
        var sheet = new Node("sheet", menu) { Size = Screen.Size };
        sheet.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        for (var i = 0; i < 3; i++)
        {
            new Node("card", sheet) { Size = new(180, 252), LocalPosition = new(-400 + 400 * i, 0) }.Add<Image>().Sprite =
                Sprite.Load($"BC_P_{i}");
        }

        var pulse = new Node("pulse", menu) { Size = new(200), LocalPosition = new(600, 300) }.Add<Image>();
        using var renderer = new Renderer(Timeout.InfiniteTimeSpan);
        var leftOut = 0;
        for (var frame = 0; frame < Parts.SettlingFrames + KeptPictures.ReadingFrames + 4; frame++)
        {
            using var drawn = Pulsed(renderer, pulse);
            leftOut = Math.Max(leftOut, renderer.LastFrame.PartsLeftOut);
            if (frame > 0)
            {
                // The first frame is not at rest.
                AssertLooksAsDrawnPieceByPiece(drawn);
            }
        }

        Assert.Equal(1, leftOut);
    }

    [Theory]
    [InlineData("0,0,20,20", "")]
    [InlineData("5,5,10,10", "5,5,10,10")]
    [InlineData("0,0,20,20", "30,30,40,40")]
    [InlineData("0,0,20,20", "-5,8,25,12 8,-5,12,25")]
    [InlineData("0,0,20,20", "2,2,6,6 14,14,18,18 2,14,6,18 9,9,11,11")]
    [InlineData("0,0,20,20", "-1,-1,21,21")]
    public void WhatLaterPicturesHideIsCutOutOfARectangleInDisjointPieces(string rectangle, string holes)
    {
        var hidden = new Hiding();
        var holeRects = holes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Rect).ToList();
        holeRects.ForEach(hole => hidden.HideBefore(1, hole));
        hidden.EnterLayer(1);
        var rect = Rect(rectangle);
        Assert.Null(hidden.Visible(rect));

        hidden.EnterLayer(0);
        var pieces = hidden.Visible(rect)?.ToList();
        Assert.Equal(holeRects.Any(hole => hole.IntersectsWith(rect)), pieces is not null);
        for (var x = rect.Left - 2; x < rect.Right + 2; x++)
        {
            for (var y = rect.Top - 2; y < rect.Bottom + 2; y++)
            {
                var isShown = rect.Contains(x, y) && !holeRects.Any(hole => hole.Contains(x, y));
                Assert.Equal(isShown ? 1 : 0, pieces?.Count(piece => piece.Contains(x, y)) ?? (rect.Contains(x, y) ? 1 : 0));
            }
        }
    }

    private static int RedPixels(SKBitmap frame) => frame.Pixels.Count(pixel => pixel == SKColors.Red);

    /// <summary>A rectangle written as its left, top, right and bottom, such as "0,0,10,10".</summary>
    private static SKRectI Rect(string text) => text.Split(',').Select(int.Parse).ToArray() is [var l, var t, var r, var b]
        ? new SKRectI(l, t, r, b)
        : throw new FormatException(text);

    /// <summary>A card of a few graphics in the middle of the screen, which is drawn at a quarter of its size.</summary>
    private Node StillCard()
    {
        var card = new Node("card") { Size = new(600, 500) };
        card.Add<Image>().Sprite = Sprite.Load("PanelDark");
        var art = new Node("art", card) { Size = new(180, 252), LocalPosition = new(-120, 60) };
        art.Add<Image>().Sprite = Sprite.Load("BC_P_0");
        new Node("veil", card) { Size = new(400, 80), LocalPosition = new(0, -150) }.Add<Image>().Color = new Color(1, 0, 0, 0.5f);
        var label = new Node("label", card) { Size = new(360, 60), LocalPosition = new(0, -150) }.Add<Text>();
        (label.Value, label.FontSize, label.Outline) = ("烬堡的骑士", 48, 2);
        return card;
    }

    private static void Settle(Renderer renderer)
    {
        for (var i = 0; i < 5; i++)
        {
            DrawnBy(renderer).Dispose();
        }
    }

    /// <summary>
    /// Plays the game for a second with one renderer drawing every frame, as the window does, and compares each frame
    /// with the same frame drawn piece by piece; then draws once more before anything moves, so that both pictures have
    /// every part at rest, and compares that too. Gives what the renderer did in that last frame.
    /// </summary>
    internal static FrameCounts AssertPlayedFramesLookAsDrawnPieceByPiece(TestGame game)
    {
        using var frames = new ComparedFrames(game);
        game.Run(1);
        var atRest = frames.DrawAtRest();
        frames.AssertAllLookAsDrawnPieceByPiece();
        return atRest;
    }

    /// <summary>
    /// Drawn by a renderer of its own, which keeps no pictures and leaves those of the one under test alone. Its first
    /// frame has every part just come, and so not at rest: the second is compared.
    /// </summary>
    private static void AssertLooksAsDrawnPieceByPiece(SKBitmap frame)
    {
        Renderer.KeepsStillParts = false;
        try
        {
            using var other = new Renderer(Timeout.InfiniteTimeSpan);
            DrawnBy(other, frame.Width).Dispose();
            using var pieceByPiece = DrawnBy(other, frame.Width);
            Assert.InRange(LargestDifference(pieceByPiece, frame), 0, 2);
        }
        finally
        {
            Renderer.KeepsStillParts = true;
        }
    }

    /// <summary>A frame of the window at a width, 480 pixels unless said, and the screen's proportions.</summary>
    private static SKBitmap DrawnBy(Renderer renderer, int width = 480)
    {
        var height = width * 9 / 16;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        renderer.Draw(surface, width, height);
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>The largest difference of any channel of any pixel between two pictures of one size.</summary>
    internal static int LargestDifference(SKBitmap one, SKBitmap other)
    {
        var a = one.GetPixelSpan();
        var b = other.GetPixelSpan();
        var largest = 0;
        for (var i = 0; i < a.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        }

        return largest;
    }
}
