/*
 * Turns XML attribute text into typed values on an object, by reflection. Bind looks up each
 * attribute with Find, converts its text with Parse according to the member's declared type, and
 * assigns the result. The table of members is built once by ListMembers and then shared through a
 * static cache. Edges reads its own text form through the same Numbers helper, so its numbers
 * follow the same format as vectors.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>Sets an object's public fields and properties from attributes of the same names, in any case.</summary>
public static class XmlBinder
{
    /// <summary>
    /// Concurrent, so that several threads can bind at once; each inner table is filled before it
    /// is published and only read afterwards.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Members = [];

    /// <summary>
    /// Members are set through object, so a struct would be boxed and its changes lost: hence the
    /// class constraint. Attributes are applied in document order, and those before a failing one
    /// stay set.
    /// </summary>
    public static T Bind<T>(T target, XElement element) where T : class
    {
        foreach (var attribute in element.Attributes())
        {
            var member = Find(target, attribute.Name.LocalName)
                ?? throw new FormatException($"{target.GetType().Name} has no \"{attribute.Name}\"");
            member.Set(target, Parse(member.Type, attribute.Value));
        }

        return target;
    }

    /// <summary>Reads "x y", or one number for both.</summary>
    public static Vector2 ParseVector(string text) => Numbers(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is not a pair of numbers"),
    };

    /// <summary>
    /// Empty text gives an empty array, which the callers' patterns reject with a FormatException.
    /// </summary>
    internal static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), number => float.Parse(number, CultureInfo.InvariantCulture));

    internal static Member? Find(object target, string name) =>
        Members.GetOrAdd(target.GetType(), ListMembers).GetValueOrDefault(name);

    internal static object? Parse(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Enums need their own case because ChangeType cannot make one from a string. Arrays come
        // back here for each item: for a Vector2[], "1 2, 3 4" is split at the comma into two
        // vectors.
        return type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(Vector2) => ParseVector(text),
            _ when type == typeof(Color) => Color.Parse(text),
            _ when type == typeof(Edges) => Edges.Parse(text),
            _ when type == typeof(Curve) => Curve.Parse(text),
            _ when type == typeof(Sprite) => text == "" ? null : Sprite.Load(text),
            _ when type == typeof(Material) => text == "" ? null : Material.Load(text),
            _ when type == typeof(Skeleton) => Skeleton.Load(text),
            { IsEnum: true } => Enum.Parse(type, text, ignoreCase: true),
            { IsArray: true } => ParseArray(type, text, Parse),
            _ => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Reads a list separated by commas.</summary>
    internal static Array ParseArray(Type arrayType, string text, Func<Type, string, object?> parseItem)
    {
        // Blank items are dropped, so "a,,b" gives two and empty text an empty array.
        var items = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            array.SetValue(parseItem(arrayType.GetElementType()!, items[i]), i);
        }

        return array;
    }

    private static Dictionary<string, Member> ListMembers(Type type)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        var members = new Dictionary<string, Member>(StringComparer.OrdinalIgnoreCase);
        // Fields go in first and TryAdd keeps the first entry, so a field wins over a property
        // whose name differs only in case.
        foreach (var field in type.GetFields(Public).Where(field => !field.IsInitOnly))
        {
            members.TryAdd(field.Name, new Member(field.FieldType, field.SetValue));
        }

        foreach (var property in type.GetProperties(Public).Where(property => property.SetMethod is { IsPublic: true }))
        {
            members.TryAdd(property.Name, new Member(property.PropertyType, property.SetValue));
        }

        return members;
    }

    internal sealed record Member(Type Type, Action<object, object?> Set);
}

/// <summary>Distances from a rectangle's sides, written "all", "x y" or "left top right bottom".</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>
    /// For example, "4 8" gives 4 left and right and 8 top and bottom, so Total is (8, 16).
    /// </summary>
    public static Edges Parse(string text) => XmlBinder.Numbers(text) switch
    {
        [var all] => new(all, all, all, all),
        [var x, var y] => new(x, y, x, y),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new FormatException($"\"{text}\" is not one, two or four numbers"),
    };
}
