using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// A sprite painted at one scale. <paramref name="area"/> is the part of the sprite that it holds, as fractions.
/// </summary>
internal sealed class Raster(SKImage image, float scale, SKRect area) : IDisposable
{
    private bool uploaded;
    private SKShader? shader;

    public float Scale => scale;

    public bool IsOpaque { get; init; }

    /// <summary>For a sheet of several pictures side by side, where each lies, and what part of its picture it holds.</summary>
    public IReadOnlyList<Piece>? Pieces { get; init; }

    public long LastUsed { get; set; }

    public long Bytes { get; } = image.Width * 4L * image.Height;

    /// <summary>With a GPU the pixels move into a texture, so that they are not kept twice.</summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (gpu is not null && !uploaded && image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            (image, uploaded) = (texture, true);
        }

        return image;
    }

    /// <summary>The pixels as a smoothed pattern, on the raster's pixels, for drawing pieces of it.</summary>
    public SKShader ShaderFor(GRContext? gpu) =>
        shader ??= ImageFor(gpu).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);

    /// <summary>Where the raster goes when the whole sprite is to cover a rectangle.</summary>
    public SKRect PlaceIn(SKRect rect) => SKRect.Create(
        rect.Left + rect.Width * area.Left, rect.Top + rect.Height * area.Top,
        rect.Width * area.Width, rect.Height * area.Height);

    public void Dispose()
    {
        shader?.Dispose();
        image.Dispose();
    }
}

/// <param name="Source">Its pixels on the sheet.</param>
/// <param name="Area">The part of its picture that it holds, as fractions.</param>
internal readonly record struct Piece(SKRectI Source, SKRect Area);
