/*
 * Turns a template's XML into a node tree in two passes. Build starts Fill at the root, which
 * recurses through Add and Amend, creating nodes and dormant components and setting plain values
 * as it goes. Attributes that point to other nodes or components are queued in references and
 * resolved once the tree is complete. Templates pulled in by "Use" share the same builder, so
 * their references wait for the outermost tree too. Guard wraps the steps so that a failure names
 * the file and line it came from.
 */
using System.Xml;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>
/// Builds a template's nodes without waking them. "Node" is a bare node and "Use" another template. Any other element is a
/// component: on a new node if it has a name, else on the enclosing one. "Set" changes a node that a "Use" brought in.
/// </summary>
internal sealed class TemplateBuilder
{
    private const string StylesFile = "UI/Styles.xml";

    private readonly List<Action> references = [];

    public static Node Build(Template template, XElement element, Node? parent)
    {
        var builder = new TemplateBuilder();
        var node = new Node(Path.GetFileNameWithoutExtension(template.File), parent);
        try
        {
            builder.Fill(node, element, template);
            builder.references.ForEach(resolve => resolve());
            return node;
        }
        catch
        {
            // A failed build must not leave a half-made tree under the parent.
            node.Destroy();
            throw;
        }
    }

    private void Fill(Node node, XElement element, Template source)
    {
        Guard(element, source, () =>
        {
            if (element.Name == "Use")
            {
                var used = Template.Named((string?)element.Attribute("template") ?? "");
                // The used template is built first, under its own source so that errors name its
                // file. The attributes and children of the "Use" element then come on top.
                Fill(node, used.Root, used);
            }
            else if (element.Name != "Node")
            {
                node.AddDormant(Template.NewComponent(element.Name.LocalName));
            }

            // After a "Use" the used tree already stands, so attributes can reach components
            // inside it. The element's own children are not built until below and cannot be
            // reached.
            Apply(node, element, source);
        });

        foreach (var child in element.Elements())
        {
            if (child.Name == "Set")
            {
                // Children are handled in document order, so the path can lead only to nodes that
                // stand by now.
                Guard(child, source, () => Amend(node.Child((string?)child.Attribute("path") ?? ""), child, source));
            }
            else
            {
                Add(node, child, source);
            }
        }
    }

    private void Amend(Node node, XElement element, Template source)
    {
        Apply(node, element, source);
        foreach (var child in element.Elements())
        {
            Add(node, child, source);
        }
    }

    private void Add(Node node, XElement element, Template source)
    {
        if (element.Name == "Node" || element.Name == "Use" || element.Attribute("name") is not null)
        {
            // The name given here is provisional: a "name" attribute replaces it when Fill applies
            // the attributes.
            Fill(new Node((string?)element.Attribute("template") ?? "Node", node), element, source);
            return;
        }

        Guard(element, source, () =>
        {
            var component = Template.NewComponent(element.Name.LocalName);
            node.AddDormant(component);
            foreach (var attribute in Attributes(element))
            {
                if (!TrySet(component, attribute, source))
                {
                    SetShorthand(node, attribute);
                }
            }
        });
    }

    /// <summary>
    /// An attribute goes to the node itself, else to the first component in or below it that has such a member.
    /// </summary>
    private void Apply(Node node, XElement element, Template source)
    {
        foreach (var attribute in Attributes(element))
        {
            if (!NodeAttributes.TrySet(node, attribute.Name.LocalName, attribute.Value)
                && !node.Descendants<Component>().Any(component => TrySet(component, attribute, source)))
            {
                SetShorthand(node, attribute);
            }
        }

        // Comes last, since it reads the anchors and pivot that the loop may just have set.
        NodeAttributes.SetMargin(node, (string?)element.Attribute("margin"));
    }

    private static void SetShorthand(Node node, XAttribute attribute)
    {
        var apply = Template.Shorthand(attribute.Name.LocalName)
            ?? throw new FormatException($"nothing takes \"{attribute.Name}\"");
        apply(node, attribute.Value);
    }

    private bool TrySet(Component component, XAttribute attribute, Template source)
    {
        if (XmlBinder.Find(component, attribute.Name.LocalName) is not { } member)
        {
            return false;
        }

        // An array is judged by its element type, so a Node[] or an array of components is
        // deferred like a single reference.
        var itemType = member.Type.GetElementType() ?? member.Type;
        if (itemType != typeof(Node) && !itemType.IsAssignableTo(typeof(Component)))
        {
            member.Set(component, XmlBinder.Parse(member.Type, attribute.Value));
            return true;
        }

        // A path to another node, which may not have been built yet.
        references.Add(() => Guard(attribute, source, () => member.Set(component, member.Type.IsArray
            ? XmlBinder.ParseArray(member.Type, attribute.Value, Resolve)
            : Resolve(member.Type, attribute.Value))));
        // Means that the member exists and the path is queued; a path that leads nowhere fails
        // only when Build resolves it.
        return true;

        // Paths start from the component that holds the member, and a component type takes the
        // first match on the node found there.
        object Resolve(Type type, string path) => type == typeof(Node)
            ? component.Child(path)
            : component.Child(path).Components.Find(type.IsInstanceOfType)
                ?? throw new FormatException($"\"{path}\" has no {type.Name}");
    }

    /// <summary>The element's attributes, after those of the style that it names.</summary>
    private static IEnumerable<XAttribute> Attributes(XElement element)
    {
        var own = element.Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("style" or "template" or "path" or "margin"));
        if ((string?)element.Attribute("style") is not { } name)
        {
            return own;
        }

        var style = AssetStore.Load(StylesFile, AssetStore.ReadXml).Element(name)
            ?? throw new FormatException($"there is no style \"{name}\"");
        // Later values overwrite earlier ones, so the element's own attributes win over its
        // style's. The recursion lets a style name another style, whose attributes come earlier
        // still.
        return Attributes(style).Concat(own);
    }

    private static void Guard(IXmlLineInfo place, Template source, Action build)
    {
        // Guards nest, and an AssetException passes through unchanged, so the innermost file and
        // line are the ones reported.
        try
        {
            build();
        }
        catch (Exception failure) when (failure is not AssetException)
        {
            throw new AssetException(source.File, $"line {place.LineNumber}: {failure.Message}", failure);
        }
    }
}
