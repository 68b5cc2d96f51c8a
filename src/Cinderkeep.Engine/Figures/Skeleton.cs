using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>A cut-out figure as read from "Figures": the groups of an SVG file, on the bones and clips of an XML file.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> bones = [];
    private readonly Dictionary<string, PartSheet> sheets = [];

    private Skeleton(string file)
    {
        var root = AssetStore.ReadXml(file);
        Name = Path.GetFileNameWithoutExtension(file);
        Origin = XmlBinder.ParseVector((string?)root.Attribute("origin") ?? "0");
        DefaultSkin = (string?)root.Attribute("skin") ?? "";
        bones.Add(new Bone("root", -1, Origin, 1));
        ReadBones(root, 0);
        Clips = root.Elements("Clip").Select(clip => new Clip(clip, BoneIndex)).ToDictionary(clip => clip.Name);

        var pictureFile = Path.ChangeExtension(file, ".svg");
        var svg = AssetStore.ReadXml(pictureFile);
        Size = new Vector2((float)svg.Attribute("width")!, (float)svg.Attribute("height")!);
        Parts = [.. svg.Elements(svg.Name.Namespace + "g").Select((group, index) => ReadPart(pictureFile, group, index))];
    }

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The point of the picture, y down, that stands on the node.</summary>
    public Vector2 Origin { get; }

    public string DefaultSkin { get; }

    public IReadOnlyDictionary<string, Clip> Clips { get; }

    public IEnumerable<string> Skins => Parts.Select(part => part.Skin).OfType<string>().Distinct();

    /// <summary>Parents come before their children.</summary>
    internal List<Bone> Bones => bones;

    internal Part[] Parts { get; }

    public static Skeleton? Load(string name) => AssetStore.Load("Figures", name + ".xml", file => new Skeleton(file));

    /// <summary>Parses the parts now, on the calling thread, so that their first drawing is quick.</summary>
    public void Prepare() => Array.ForEach(Parts, part => part.Sprite.Prepare());

    /// <summary>The parts of a skin, and those of every skin, on one sheet.</summary>
    internal PartSheet SheetOf(string skin) =>
        sheets.TryGetValue(skin, out var sheet) ? sheet : sheets[skin] = new PartSheet(this, skin);

    internal int BoneIndex(string name) => bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
        ? index
        : throw new FormatException($"there is no bone \"{name}\"");

    private void ReadBones(XElement parent, int parentIndex)
    {
        foreach (var element in parent.Elements("Bone"))
        {
            var pivot = (string?)element.Attribute("pivot") is { } text ? XmlBinder.ParseVector(text) : bones[parentIndex].Pivot;
            bones.Add(new Bone((string)element.Attribute("name")!, parentIndex, pivot, (float?)element.Attribute("alpha") ?? 1));
            ReadBones(element, bones.Count - 1);
        }
    }

    private Part ReadPart(string file, XElement group, int index)
    {
        var bone = (string?)group.Attribute("data-bone") is { } named
            ? BoneIndex(named)
            : Math.Max(0, bones.FindIndex(candidate => candidate.Name == (string?)group.Attribute("id")));
        return new Part(new Sprite(file, Size, () => Isolate(file, index)), bone, (string?)group.Attribute("data-skin"));
    }

    /// <summary>The picture with one group left to draw. Of the others only what has an id stays, as a definition.</summary>
    private static XElement Isolate(string file, int index)
    {
        var svg = AssetStore.ReadXml(file);
        SvgReader.Import(svg);
        var groups = svg.Elements(svg.Name.Namespace + "g").ToList();
        var others = groups.Where((_, i) => i != index).ToList();
        var text = groups[index].ToString(SaveOptions.DisableFormatting);
        others.Remove();
        svg.AddFirst(new XElement(
            svg.Name.Namespace + "defs",
            others.Where(group => group.DescendantsAndSelf().Attributes("id").Any(id => text.Contains("#" + id.Value)))));
        return svg;
    }

    internal sealed record Bone(string Name, int Parent, Vector2 Pivot, float Alpha);

    internal sealed record Part(Sprite Sprite, int Bone, string? Skin);
}
