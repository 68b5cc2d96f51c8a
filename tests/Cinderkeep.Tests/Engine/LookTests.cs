using System.Reflection;

namespace Cinderkeep.Tests;

/// <summary>
/// A kept picture is shown for as long as its part's look stays the same, so whatever changes how a graphic comes out
/// must change its look, or the picture goes on showing it as it was.
/// </summary>
public sealed class LookTests : StageFixture
{
    /// <summary>The settable properties of the graphics kept in pictures that need not be in their looks, and why.</summary>
    private static readonly Dictionary<string, string> NotInTheLook = new()
    {
        ["Image.HitAlpha"] = "where the pointer hits it, not how it is drawn",
        ["Text.Blocks"] = "whether it takes the pointer: a text is drawn the same either way",
    };

    [Fact]
    public void ChangingAnySettablePropertyOfAGraphicChangesItsLook()
    {
        var unchanged = new List<string>();
        foreach (var (name, make) in new (string, Func<Graphic>)[] { ("Image", MakeImage), ("Text", MakeText) })
        {
            foreach (var property in Settable(make().GetType()))
            {
                var graphic = make();
                var before = LookOf(graphic.Node);
                Assert.Equal(before, LookOf(graphic.Node));
                property.SetValue(graphic, Other(property.PropertyType, property.GetValue(graphic)));
                if (LookOf(graphic.Node) == before)
                {
                    unchanged.Add($"{name}.{property.Name}");
                }
            }
        }

        foreach (var property in Settable(typeof(Material)))
        {
            var image = MakeImage();
            var before = LookOf(image.Node);
            property.SetValue(image.Material, Other(property.PropertyType, property.GetValue(image.Material)));
            if (LookOf(image.Node) == before)
            {
                unchanged.Add($"Material.{property.Name}");
            }
        }

        Assert.Equal(NotInTheLook.Keys.Order(), unchanged.Order());
    }

    /// <summary>
    /// A hit area draws nothing, and an emitter nothing until it emits: neither needs a look. Figures and ribbons change
    /// every frame, and tell so, so they are never kept.
    /// </summary>
    [Fact]
    public void GraphicsThatMoveEveryFrameHaveNoLook()
    {
        Assert.All<Graphic>([new Node("figure").Add<Figure>(), new Node("line").Add<Line>(), new Node("trail").Add<Trail>()],
            graphic => Assert.Null(LookOf(graphic.Node)));
        var sparks = new Node("sparks").Add<Particles>();
        Assert.NotNull(LookOf(sparks.Node));
        (sparks.Burst, sparks.Life, sparks.Prewarm) = (20, new(10), 0.05f);
        sparks.Play();
        Assert.Null(LookOf(sparks.Node));
    }

    /// <summary>A text laid out and then changed comes out as one that had the change from the start.</summary>
    [Theory]
    [InlineData("line spacing")]
    [InlineData("smallest size")]
    [InlineData("no wrapping")]
    [InlineData("balanced")]
    public void TextChangedAfterItWasLaidOutIsLaidOutAgain(string change)
    {
        var text = Text();
        var before = (string.Join('|', text.Lines), text.ContentSize);
        Change(text);
        var madeChanged = Text();
        Change(madeChanged);

        var after = (string.Join('|', text.Lines), text.ContentSize);
        Assert.Equal((string.Join('|', madeChanged.Lines), madeChanged.ContentSize), after);
        Assert.NotEqual(before, after);

        static Text Text()
        {
            // Eight characters fit on a line, and one line in height.
            var text = new Node("text") { Size = new(250, 40) }.Add<Text>();
            (text.FontSize, text.Value) = (30, "一二三四五六七八九");
            return text;
        }

        void Change(Text text)
        {
            switch (change)
            {
                case "line spacing":
                    text.LineSpacing = 2;
                    break;
                case "smallest size":
                    text.MinFontSize = 10;
                    break;
                case "no wrapping":
                    text.Wrap = false;
                    break;
                default:
                    text.Balance = true;
                    break;
            }
        }
    }

    private static Image MakeImage()
    {
        var image = new Node("image") { Size = new(200, 100) }.Add<Image>();
        (image.Sprite, image.Material, image.FillAmount) = (Sprite.Load("BC_P_0"), new Material { HighlightLerpValue = 0.5f }, 0.5f);
        return image;
    }

    private static Text MakeText()
    {
        var text = new Node("text") { Size = new(300, 100) }.Add<Text>();
        (text.Value, text.Outline) = ("烬堡的骑士", 2);
        return text;
    }

    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.SetMethod is { IsPublic: true });

    /// <summary>The look of a node as the renderer's survey notes it.</summary>
    private static ulong? LookOf(Node node)
    {
        var parts = new Parts();
        parts.Survey([node], Matrix3x2.Identity);
        return parts.Reached(node)!.Look;
    }

    /// <summary>Another value of a property's type, one that draws differently.</summary>
    private static object Other(Type type, object? value) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var t when t == typeof(bool) => !(bool)value!,
        var t when t == typeof(float) => (float)value! == 0 ? 0.5f : (float)value! / 2,
        var t when t == typeof(int) => (int)value! + 1,
        var t when t == typeof(string) => (string?)value + "二",
        var t when t == typeof(Vector2) => (Vector2)value! + new Vector2(3, 5),
        var t when t == typeof(Color) => (Color?)value == Color.Red ? Color.Green : Color.Red,
        var t when t == typeof(Sprite) => Sprite.Load(((Sprite?)value)?.Name == "BC_P_1" ? "BC_P_2" : "BC_P_1")!,
        var t when t == typeof(Material) => new Material { Saturation = 0.5f },
        { IsEnum: true } t => Enum.GetValues(t).Cast<object>().First(other => !other.Equals(value)),
        _ => throw new InvalidOperationException($"No other value for a {type.Name}"),
    };
}
