using System.Reflection;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>A tree of nodes and components described in a file of "UI" or "Prefabs".</summary>
public sealed class Template
{
    private static readonly Dictionary<string, Type> ComponentTypes = [];
    private static readonly Dictionary<string, Action<Node, string>> Shorthands = [];

    static Template() => Register(typeof(Template).Assembly);

    private Template(string file) => (File, Root) = (file, AssetStore.ReadXml(file));

    /// <summary>The assemblies whose components templates may name: the engine's and the game's.</summary>
    internal static HashSet<Assembly> Assemblies { get; } = [];

    internal string File { get; }

    internal XElement Root { get; }

    /// <summary>Lets templates name the components of an assembly.</summary>
    public static void Register(Assembly assembly)
    {
        Assemblies.Add(assembly);
        foreach (var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract))
        {
            ComponentTypes[type.Name] = type;
        }
    }

    /// <summary>Gives templates an attribute of the game's own, applied to the node that carries it.</summary>
    public static void RegisterShorthand(string attribute, Action<Node, string> apply) => Shorthands[attribute] = apply;

    public static Template? Load(string name, string folder) => AssetStore.Load(folder, name + ".xml", Read);

    public Node Instantiate(Node? parent)
    {
        var node = TemplateBuilder.Build(this, Root, parent);
        node.Awaken();
        return node;
    }

    internal static void InstantiateScene(string name)
    {
        var scene = Load(name, "Scenes") ?? throw new AssetException($"Scenes/{name}.xml", "there is no such scene");

        // All roots stand before any wakes, so that they can find each other.
        var roots = scene.Root.Elements().Select(root => TemplateBuilder.Build(scene, root, null)).ToList();
        roots.ForEach(root => root.Awaken());
    }

    internal static Template Named(string name) => AssetStore.Load(
        AssetStore.Find("UI", name + ".xml") ?? AssetStore.Find("Prefabs", name + ".xml")
        ?? throw new FormatException($"there is no template \"{name}\""), Read);

    internal static Component NewComponent(string name) => ComponentTypes.TryGetValue(name, out var type)
        ? (Component)Activator.CreateInstance(type)!
        : throw new FormatException($"there is no component \"{name}\"");

    internal static Action<Node, string>? Shorthand(string attribute) => Shorthands.GetValueOrDefault(attribute);

    private static Template Read(string file) => new(file);
}
