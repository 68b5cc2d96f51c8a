using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>A vector picture. It is parsed and rasterised only when it is first drawn.</summary>
public sealed class Sprite
{
    private const int HitMaskSize = 64;
    private static readonly ConcurrentDictionary<(int Length, ulong Sum), Sprite> ByContent = new();
    private static ulong made;

    private readonly Lazy<SKPicture> picture;
    private SKBitmap? hitMask;

    internal Sprite(string file, Vector2 size, Func<XElement> readSvg)
    {
        (Name, Size) = (Path.GetFileNameWithoutExtension(file), size);
        picture = new Lazy<SKPicture>(() => SvgReader.Record(file, readSvg));
        Rasters = new RasterSet(size, PaintRaster);
    }

    /// <summary>Another name for a picture with the same source, which shares its rasters.</summary>
    private Sprite(string file, Sprite twin)
    {
        (Name, Size, Slice) = (Path.GetFileNameWithoutExtension(file), twin.Size, twin.Slice);
        (picture, Rasters) = (twin.picture, twin.Rasters);
    }

    public string Name { get; }

    /// <summary>Tells this sprite from every other.</summary>
    internal ulong Id { get; } = Interlocked.Increment(ref made);

    /// <summary>The size it is meant to be shown at, in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Edges? Slice { get; private init; }

    internal RasterSet Rasters { get; }

    internal SKPicture Picture => picture.Value;

    /// <summary>The picture of that name in or below a folder, or null.</summary>
    public static Sprite? Load(string name, string folder = "Sprites") => AssetStore.Load(folder, name + ".svg", Read);

    /// <summary>Parses the picture now, on the calling thread, so that its first drawing is quick.</summary>
    public void Prepare() => _ = Picture;

    /// <summary>The opacity at a point given as fractions from the lower left corner.</summary>
    internal float AlphaAt(Vector2 point)
    {
        hitMask ??= Paint(HitMaskSize, HitMaskSize);
        var pixel = Vector2.Clamp(point with { Y = 1 - point.Y } * HitMaskSize, Vector2.Zero, new Vector2(HitMaskSize - 1));
        return hitMask.GetPixel((int)pixel.X, (int)pixel.Y).Alpha / 255f;
    }

    internal SKBitmap Paint(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(Picture);
        return bitmap;
    }

    /// <summary>A raster at a scale, of only the painted part unless the picture is stretched by its slices.</summary>
    private Raster PaintRaster(float scale)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(Size * scale));
        using var bitmap = Paint((int)size.X, (int)size.Y);
        var area = Slice is null ? RasterSet.PaintedArea(bitmap) : bitmap.Info.Rect;
        using var pixels = bitmap.PeekPixels();
        using var part = pixels.ExtractSubset(area)!;
        var fractions = new SKRect(area.Left / size.X, area.Top / size.Y, area.Right / size.X, area.Bottom / size.Y);
        return new Raster(SKImage.FromPixelCopy(part), scale, fractions) { IsOpaque = part.ComputeIsOpaque() };
    }

    private static Sprite Read(string file)
    {
        var bytes = File.ReadAllBytes(AssetStore.FullPath(file));
        var first = ByContent.GetOrAdd((bytes.Length, Checksum(bytes)), static (_, file) => ReadFirst(file), file);
        return first.Name == Path.GetFileNameWithoutExtension(file) ? first : new Sprite(file, first);
    }

    /// <summary>
    /// Tells files apart by their bytes. With their lengths too, the odds that any two of some thousands of different
    /// files share it are below one in a billion; a digest made for secrecy would load a cipher library for no more.
    /// </summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = 14695981039346656037;
        foreach (var b in bytes)
        {
            sum = (sum ^ b) * 1099511628211;
        }

        return sum;
    }

    private static Sprite ReadFirst(string file)
    {
        using var reader = XmlReader.Create(AssetStore.FullPath(file));
        reader.MoveToContent();
        var size = new Vector2(
            float.Parse(reader["width"] ?? "", CultureInfo.InvariantCulture), float.Parse(reader["height"] ?? "", CultureInfo.InvariantCulture));
        return new Sprite(file, size, () => AssetStore.ReadXml(file))
        {
            Slice = reader["data-slice"] is { } slice ? Edges.Parse(slice) : null,
        };
    }
}
