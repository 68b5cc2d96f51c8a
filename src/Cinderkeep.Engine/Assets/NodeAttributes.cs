/*
 * Maps the attribute names that concern a node to setters that parse the text and write the result
 * to it. TrySet reports whether the table knows the name, so that TemplateBuilder can offer other
 * attributes to components and then to shorthands. Margin has its own method, because it is worked
 * out from the anchors and pivot and so has to follow the attributes that set them.
 */
using System.Globalization;

namespace Cinderkeep.Engine;

/// <summary>The template attributes that belong to a node rather than to one of its components.</summary>
internal static class NodeAttributes
{
    private static readonly Dictionary<string, Action<Node, string>> Setters = new()
    {
        ["name"] = (node, text) => node.Name = text,
        ["tag"] = (node, text) => node.Tag = text,
        ["at"] = (node, text) => node.AnchoredPosition = XmlBinder.ParseVector(text),
        ["size"] = (node, text) => node.ExtraSize = XmlBinder.ParseVector(text),
        ["anchor"] = (node, text) => node.AnchorMin = node.AnchorMax = ParsePoint(text),
        ["pivot"] = (node, text) => node.Pivot = ParsePoint(text),
        ["stretch"] = Stretch,
        ["scale"] = (node, text) => node.Scale = XmlBinder.ParseVector(text),
        ["rotate"] = (node, text) => node.Rotation = float.Parse(text, CultureInfo.InvariantCulture),
        ["alpha"] = (node, text) => node.Alpha = float.Parse(text, CultureInfo.InvariantCulture),
        ["order"] = (node, text) => node.Order = int.Parse(text, CultureInfo.InvariantCulture),
        ["active"] = (node, text) => node.Active = bool.Parse(text),
        ["clip"] = (node, text) => node.Clip = bool.Parse(text),
        ["passThrough"] = (node, text) => node.PassThrough = bool.Parse(text),
        ["ignoreLayout"] = (node, text) => node.IgnoreLayout = bool.Parse(text),
        ["screenSpace"] = (node, text) => node.ScreenSpace = bool.Parse(text),
    };

    /// <summary>
    /// False means only that the name is unknown: a number or flag that does not parse throws
    /// instead.
    /// </summary>
    public static bool TrySet(Node node, string name, string text)
    {
        var setter = Setters.GetValueOrDefault(name);
        setter?.Invoke(node, text);
        return setter is not null;
    }

    /// <summary>Insets the node from its parent's sides, along the axes on which it stretches.</summary>
    public static void SetMargin(Node node, string? text)
    {
        if (text is not null)
        {
            var margin = Edges.Parse(text);
            // Per axis, 1 where the anchors span the parent and 0 where they coincide, so the
            // Lerps replace size and position only where the node stretches. With Left 10, Total.X
            // 30 and Pivot.X 0.5, a full stretch gives ExtraSize.X -30 and AnchoredPosition.X 10 -
            // 15 = -5.
            var stretched = node.AnchorMax - node.AnchorMin;
            var offset = new Vector2(margin.Left, margin.Bottom) - margin.Total * node.Pivot;
            node.ExtraSize = Vector2.Lerp(node.ExtraSize, -margin.Total, stretched);
            node.AnchoredPosition = Vector2.Lerp(node.AnchoredPosition, offset, stretched);
        }
    }

    private static void Stretch(Node node, string text)
    {
        var axes = text switch
        {
            "all" => Vector2.One,
            "x" => Vector2.UnitX,
            "y" => Vector2.UnitY,
            _ => throw new FormatException("stretch is all, x or y"),
        };
        // For "x", axes is (1, 0): AnchorMin.X becomes 0, AnchorMax.X at least 1 and ExtraSize.X
        // 0. Attributes apply in order, so a size or anchor that comes later overrides this.
        node.AnchorMin *= Vector2.One - axes;
        node.AnchorMax = Vector2.Max(node.AnchorMax, axes);
        node.ExtraSize *= Vector2.One - axes;
    }

    private static Vector2 ParsePoint(string text) =>
        char.IsLetter(text[0]) ? Enum.Parse<Align>(text, ignoreCase: true).Fraction() : XmlBinder.ParseVector(text);
}
