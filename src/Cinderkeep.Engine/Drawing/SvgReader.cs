using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Cinderkeep.Engine;

/// <summary>Turns SVG into drawing commands. A reference such as "Motifs.svg#sword" brings in that file's definitions.</summary>
internal static partial class SvgReader
{
    private static readonly Lock Parser = new();
    private static long recordedBytes;

    /// <summary>What the recorded pictures take, in all.</summary>
    public static long RecordedBytes => Interlocked.Read(ref recordedBytes);

    public static SKPicture Record(string file, Func<XElement> read)
    {
        try
        {
            var root = read();
            Import(root);
            lock (Parser)
            {
                using var svg = new SKSvg();
                var picture = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))
                    ?? throw new FormatException("it is not SVG");

                // A picture of our own, so that the parser's whole model of the document can go.
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
                var recorded = recorder.EndRecording();
                Interlocked.Add(ref recordedBytes, recorded.ApproximateBytesUsed);
                return recorded;
            }
        }
        catch (Exception failure) when (failure is not AssetException)
        {
            throw new AssetException(file, failure.Message, failure);
        }
    }

    /// <summary>Copies in just the shared definitions that are used, and whatever those use in turn.</summary>
    public static void Import(XElement root)
    {
        var known = root.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        var libraries = new List<XElement>();
        var imported = new XElement(root.Name.Namespace + "defs");
        var wanted = new Queue<string>(References(root, libraries));
        while (wanted.TryDequeue(out var id))
        {
            if (known.Add(id))
            {
                var definition = libraries.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id);
                var copy = new XElement(definition ?? throw new FormatException($"nothing is called \"{id}\""));
                imported.Add(copy);
                known.UnionWith(copy.Descendants().Attributes("id").Select(inner => inner.Value));
                References(copy, libraries).ForEach(wanted.Enqueue);
            }
        }

        root.AddFirst(imported);
    }

    /// <summary>The ids that an element refers to. References into other files are made local, and those files noted.</summary>
    private static List<string> References(XElement element, List<XElement> libraries)
    {
        var ids = new List<string>();
        foreach (var attribute in element.DescendantsAndSelf().Attributes())
        {
            if (attribute.Name.LocalName == "href" && attribute.Value.Split('#') is [var file, var id])
            {
                ids.Add(id);
                attribute.Value = "#" + id;
                if (file != "" && Library(file) is var library && !libraries.Contains(library))
                {
                    libraries.Add(library);
                }
            }
            else if (LocalUrl().Match(attribute.Value) is { Success: true } url)
            {
                ids.Add(url.Groups[1].Value);
            }
        }

        return ids;
    }

    private static XElement Library(string file) =>
        AssetStore.Load(AssetStore.Find("Sprites", file) ?? throw new FormatException($"there is no {file}"), AssetStore.ReadXml);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex LocalUrl();
}
