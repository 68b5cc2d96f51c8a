using System.Reflection;
using SkiaSharp;

namespace Cinderkeep.Tests;

/// <summary>
/// Draws every frame that a game plays with one renderer, as the window does, and compares each with the same frame
/// drawn piece by piece by a renderer of its own that has drawn nothing before. So a frame that is wrong only once,
/// such as one frame of black behind a backdrop that has begun to dissolve, or an old picture shown one frame too
/// long, shows as well as one that stays wrong. Disposing it gives the game back its own way of playing frames.
/// <para>
/// A graphic remembers where it was last drawn and at what scale, which decides whether it is put on whole pixels and
/// which raster it takes; every renderer reads and writes that one memory. The renderer under test draws first, so the
/// other one is given what the graphics remembered before that, and the renderer under test gets back what it left:
/// each then draws as if it were the only one.
/// </para>
/// </summary>
internal sealed class ComparedFrames : IDisposable
{
    /// <summary>
    /// How far apart a frame and the same frame drawn piece by piece may be, in steps of 255: the 2 of a frame at rest,
    /// and 1 more for a see-through layer over a blended picture, such as the mask as it begins to fade in, which
    /// rounds what lies under it once more.
    /// </summary>
    public const int Tolerance = 3;

    private const int Width = 960;

    /// <summary>What a graphic remembers of its last drawing, as long as the graphic keeps it.</summary>
    private static readonly List<FieldInfo> Memory =
    [
        .. new[] { (typeof(Graphic), "<LastSpace>k__BackingField"), (typeof(Image), "lastScale") }
            .Select(member => member.Item1.GetField(member.Item2, BindingFlags.NonPublic | BindingFlags.Instance))
            .OfType<FieldInfo>(),
    ];

    private readonly TestGame game;
    private readonly Action<float> playFrame;
    private readonly Renderer renderer = new(Timeout.InfiniteTimeSpan);
    private readonly List<string> wrong = [];

    public ComparedFrames(TestGame game)
    {
        (this.game, playFrame) = (game, game.PlayFrame);
        game.PlayFrame = frameTime =>
        {
            playFrame(frameTime);
            Draw();
        };
    }

    /// <summary>How many frames have been compared.</summary>
    public int Compared { get; private set; }

    /// <summary>Draws the frame again before anything moves, so that both have every part at rest, and compares it.</summary>
    public FrameCounts DrawAtRest()
    {
        Draw();
        return renderer.LastFrame;
    }

    /// <summary>Fails, naming the frames, if any frame compared came out otherwise than drawn piece by piece.</summary>
    public void AssertAllLookAsDrawnPieceByPiece()
    {
        Assert.True(Compared > 0, "No frame was compared");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {Compared} frames differ: {string.Join(", ", wrong.Take(8))}");
    }

    public void Dispose()
    {
        game.PlayFrame = playFrame;
        renderer.Dispose();
    }

    private void Draw()
    {
        var before = Remembered();
        using var kept = DrawnBy(renderer);
        var after = Remembered();
        Recall(before);
        Renderer.KeepsStillParts = false;
        try
        {
            using var other = new Renderer(Timeout.InfiniteTimeSpan);
            using var pieceByPiece = DrawnBy(other);
            if (DrawingTests.LargestDifference(pieceByPiece, kept) is > Tolerance and var difference)
            {
                wrong.Add($"frame {Compared} at {Clock.Time:0.000} s by {difference}");
            }
        }
        finally
        {
            Renderer.KeepsStillParts = true;
            Recall(after);
        }

        Compared++;
    }

    /// <summary>What each graphic of the stage remembers of its last drawing.</summary>
    private static List<(Graphic Graphic, FieldInfo Member, object? Value)> Remembered() =>
    [
        .. from layer in Stage.SortedLayers()
           from graphic in layer.Descendants<Graphic>()
           from member in Memory
           where member.DeclaringType!.IsInstanceOfType(graphic)
           select (graphic, member, member.GetValue(graphic)),
    ];

    private static void Recall(List<(Graphic Graphic, FieldInfo Member, object? Value)> remembered) =>
        remembered.ForEach(memory => memory.Member.SetValue(memory.Graphic, memory.Value));

    private static SKBitmap DrawnBy(Renderer renderer)
    {
        var height = Width * 9 / 16;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        renderer.Draw(surface, Width, height);
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
