using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// The parts of one skin of a skeleton, painted side by side on one raster, so that a figure is drawn in one go: drawn
/// part by part, each from a raster of its own, five monsters cost a software renderer half a millisecond more a frame.
/// </summary>
internal sealed class PartSheet
{
    private readonly Skeleton skeleton;

    public PartSheet(Skeleton skeleton, string skin)
    {
        this.skeleton = skeleton;
        Parts = [.. skeleton.Parts.Index().Where(part => part.Item.Skin is null || part.Item.Skin == skin).Select(part => part.Index)];
        Rasters = new RasterSet(skeleton.Size, Paint);
    }

    /// <summary>The skeleton's parts on the sheet, in drawing order: the sheet's pieces come in the same order.</summary>
    public int[] Parts { get; }

    public RasterSet Rasters { get; }

    /// <summary>
    /// Shelves for pieces of these sizes, tallest first, on a sheet about as wide as it is high: where each goes, and
    /// the sheet's size. A painted area has a clear border, except where its picture is cut off by the edge: a clear
    /// pixel between pieces keeps the smoothing at the edge of one from reaching into the next even there.
    /// </summary>
    private static (SKPointI[] Places, SKSizeI Size) Pack(IReadOnlyList<SKSizeI> sizes)
    {
        var room = sizes.Sum(size => (long)(size.Width + 1) * (size.Height + 1));
        var width = Math.Max((int)Math.Ceiling(Math.Sqrt(room)), sizes.Select(size => size.Width).DefaultIfEmpty(1).Max());
        var places = new SKPointI[sizes.Count];
        var (x, y, shelf) = (0, 0, 0);
        foreach (var i in Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height))
        {
            if (x + sizes[i].Width > width)
            {
                (x, y, shelf) = (0, y + shelf + 1, 0);
            }

            places[i] = new SKPointI(x, y);
            (x, shelf) = (x + sizes[i].Width + 1, Math.Max(shelf, sizes[i].Height));
        }

        return (places, new SKSizeI(width, Math.Max(1, y + shelf)));
    }

    private Raster Paint(float scale)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(skeleton.Size * scale));
        var painted = new (uint[] Pixels, SKRectI Area)[Parts.Length];
        Parallel.For(0, Parts.Length, i =>
        {
            // Only the painted part of each is kept: a large figure's parts, whole, would take tens of megabytes at once.
            using var bitmap = skeleton.Parts[Parts[i]].Sprite.Paint((int)size.X, (int)size.Y);
            var area = RasterSet.PaintedArea(bitmap);
            var from = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var pixels = new uint[area.Width * area.Height];
            for (var row = 0; row < area.Height; row++)
            {
                from.Slice((area.Top + row) * bitmap.Width + area.Left, area.Width).CopyTo(pixels.AsSpan(row * area.Width));
            }

            painted[i] = (pixels, area);
        });

        var (places, sheetSize) = Pack([.. painted.Select(piece => piece.Area.Size)]);
        var longest = Math.Max(sheetSize.Width, sheetSize.Height);
        if (longest > RasterSet.LongestSide)
        {
            // Smaller, and a little more, for the gaps that do not shrink.
            return Paint(scale * RasterSet.LongestSide / longest * 0.95f);
        }

        using var sheet = new SKBitmap(sheetSize.Width, sheetSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        sheet.Erase(SKColors.Transparent);
        var to = MemoryMarshal.Cast<byte, uint>(sheet.GetPixelSpan());
        var pieces = new Piece[painted.Length];
        for (var i = 0; i < painted.Length; i++)
        {
            var ((pixels, area), place) = (painted[i], places[i]);
            for (var row = 0; row < area.Height; row++)
            {
                pixels.AsSpan(row * area.Width, area.Width).CopyTo(to.Slice((place.Y + row) * sheet.Width + place.X));
            }

            pieces[i] = new Piece(
                SKRectI.Create(place, area.Size),
                new SKRect(area.Left / size.X, area.Top / size.Y, area.Right / size.X, area.Bottom / size.Y));
        }

        return new Raster(SKImage.FromBitmap(sheet), scale, new SKRect(0, 0, 1, 1)) { Pieces = pieces };
    }
}
