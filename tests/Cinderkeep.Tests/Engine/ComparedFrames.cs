using SkiaSharp;

namespace Cinderkeep.Tests;

/// <summary>
/// Draws every frame that a game plays with one renderer, as the window does, and compares each with the same frame
/// drawn piece by piece by a second renderer that sees every frame too, so that both know what has come to rest. So a
/// frame that is wrong only once,
/// such as one frame of black behind a backdrop that has begun to dissolve, or an old picture shown one frame too
/// long, shows as well as one that stays wrong. Disposing it gives the game back its own way of playing frames.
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

    private readonly TestGame game;
    private readonly Action<float> playFrame;
    private readonly Renderer renderer = new(Timeout.InfiniteTimeSpan);
    private readonly Renderer pieceByPiece = new(Timeout.InfiniteTimeSpan);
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
        pieceByPiece.Dispose();
    }

    private void Draw()
    {
        using var kept = DrawnBy(renderer);
        Renderer.KeepsStillParts = false;
        try
        {
            using var drawn = DrawnBy(pieceByPiece);
            if (DrawingTests.LargestDifference(drawn, kept) is > Tolerance and var difference)
            {
                wrong.Add($"frame {Compared} at {Clock.Time:0.000} s by {difference}");
            }
        }
        finally
        {
            Renderer.KeepsStillParts = true;
        }

        Compared++;
    }

    private static SKBitmap DrawnBy(Renderer renderer)
    {
        var height = Width * 9 / 16;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        renderer.Draw(surface, Width, height);
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
