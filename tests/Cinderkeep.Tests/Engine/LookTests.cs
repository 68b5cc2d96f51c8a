using System.Reflection;

namespace Cinderkeep.Tests;

/// <summary>
/// A kept picture is shown for as long as its part's look stays the same, so whatever changes how a graphic comes out
/// must change its look, or the picture goes on showing it as it was.
/// </summary>
public sealed class LookTests : StageFixture
{
    /// <summary>How to make each graphic that may be kept in a picture, at a look from which any change shows.</summary>
    private static readonly Dictionary<Type, Func<Graphic>> Kept = new()
    {
        [typeof(Image)] = MakeImage<Image>,
        [typeof(ImageExtent)] = MakeImage<ImageExtent>,
        [typeof(Text)] = MakeText,
    };

    /// <summary>The graphics that are never kept in a picture, and why.</summary>
    private static readonly Dictionary<Type, string> NeverKept = new()
    {
        [typeof(HitArea)] = "it draws nothing, whatever it is set to",
        [typeof(Particles)] = "it draws nothing until it emits, and has no look from then on",
        [typeof(Figure)] = "it moves every frame, and has no look",
        [typeof(Line)] = "its points change every frame, and it has no look",
        [typeof(Trail)] = "it follows its node every frame, and has no look",
    };

    /// <summary>The settable members of the graphics kept in pictures that need not be in their looks, and why.</summary>
    private static readonly Dictionary<string, string> NotInTheLook = new()
    {
        ["Image.HitAlpha"] = "where the pointer hits it, not how it is drawn",
        ["Text.Blocks"] = "whether it takes the pointer: a text is drawn the same either way",
    };

    /// <summary>A graphic that is in neither table has not been asked what decides its look.</summary>
    [Fact]
    public void EveryGraphicOfTheEngineAndTheGameIsAccountedFor()
    {
        var graphics = new[] { typeof(Graphic).Assembly, typeof(ImageExtent).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Graphic)) && !type.IsAbstract);
        var listed = Kept.Keys.Concat(NeverKept.Keys);
        Assert.Equal(listed.Select(type => type.Name).Order(), graphics.Select(type => type.Name).Order());
    }

    [Fact]
    public void ChangingAnySettableMemberOfAKeptGraphicChangesItsLook()
    {
        var unchanged = new List<string>();
        foreach (var (type, make) in Kept)
        {
            Assert.IsType(type, make());
            foreach (var member in Settable(type))
            {
                var graphic = make();
                var before = LookOf(graphic.Node);
                Assert.Equal(before, LookOf(graphic.Node));
                member.Set(graphic, Other(member.Type, member.Get(graphic)));
                if (LookOf(graphic.Node) == before)
                {
                    unchanged.Add($"{type.Name}.{member.Name}");
                }
            }
        }

        foreach (var member in Settable(typeof(Material)))
        {
            var image = MakeImage<Image>();
            var before = LookOf(image.Node);
            member.Set(image.Material!, Other(member.Type, member.Get(image.Material!)));
            if (LookOf(image.Node) == before)
            {
                unchanged.Add($"Material.{member.Name}");
            }
        }

        // What a graphic may leave out of its look, a graphic made from it may too.
        var expected = Kept.Keys.SelectMany(type => Settable(type)
            .Where(member => BasesOf(type).Any(graphic => NotInTheLook.ContainsKey($"{graphic.Name}.{member.Name}")))
            .Select(member => $"{type.Name}.{member.Name}"));
        Assert.Equal(expected.Order(), unchanged.Order());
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

    private static T MakeImage<T>() where T : Image, new()
    {
        var image = new Node("image") { Size = new(200, 100) }.Add<T>();
        (image.Sprite, image.Material, image.FillAmount) = (Sprite.Load("BC_P_0"), new Material { HighlightLerpValue = 0.5f }, 0.5f);
        return image;
    }

    private static Text MakeText()
    {
        var text = new Node("text") { Size = new(300, 100) }.Add<Text>();
        (text.Value, text.Outline) = ("烬堡的骑士", 2);
        return text;
    }

    /// <summary>The public properties that anyone may set and the public fields not read-only, inherited ones too.</summary>
    private static IEnumerable<Member> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.SetMethod is { IsPublic: true })
            .Select(property => new Member(property.Name, property.PropertyType, property.GetValue, property.SetValue))
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => !field.IsInitOnly)
                .Select(field => new Member(field.Name, field.FieldType, field.GetValue, field.SetValue)));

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

    private static IEnumerable<Type> BasesOf(Type type)
    {
        for (var graphic = type; graphic != typeof(Graphic); graphic = graphic!.BaseType)
        {
            yield return graphic!;
        }
    }

    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
