/*
 * Decides how a .NET type maps to stored records: which kind of collection or primitive it is,
 * what name and library it is stored under, and which fields of a record are kept in which order.
 * The record types given to the constructor are reflected once into a member table, while the type
 * tests and naming are static and need only the type. NrbfWriter tries the tests first and falls
 * back on the table, refusing a type that is not in it.
 */
using System.Reflection;

namespace Cinderkeep.Engine;

/// <summary>What the writer and the reader agree on: the allowed records, their members and the layout of collections.</summary>
internal sealed class NrbfSchema
{
    public const string EnumMember = "value__";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string SetElements = "Elements";
    public const string MapPairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";

    private readonly Dictionary<Type, Member[]> members;

    /// <summary>
    /// A field counts as nullable unless it is known not to be, so one without nullable annotations
    /// may hold null. Listing the same type twice throws.
    /// </summary>
    public NrbfSchema(Type[] recordTypes)
    {
        var nullability = new NullabilityInfoContext();
        members = recordTypes.ToDictionary(
            type => type,
            type => FieldsOf(type)
                .Select(field => new Member(field, nullability.Create(field).ReadState != NullabilityState.NotNull))
                .ToArray());
    }

    public static bool IsPrimitive(Type type) => type == typeof(bool) || type == typeof(int) || type == typeof(float);

    public static bool IsList(Type type) => IsMadeFrom(type, typeof(List<>));

    public static bool IsSet(Type type) => IsMadeFrom(type, typeof(HashSet<>));

    public static bool IsMap(Type type) => IsMadeFrom(type, typeof(OrderedDictionary<,>));

    public static bool IsPair(Type type) => IsMadeFrom(type, typeof(KeyValuePair<,>));

    /// <summary>A type's name without assembly versions, so that files outlive runtime updates.</summary>
    public static string NameOf(Type type) => type.IsGenericType
        ? $"{type.Namespace}.{type.Name}[{string.Join(',', type.GetGenericArguments().Select(QualifiedNameOf))}]"
        : type.FullName!;

    /// <summary>The library a type is stored under, or null for the system library.</summary>
    public static string? LibraryOf(Type type) =>
        type.Namespace?.Split('.')[0] == nameof(System) ? null : type.Assembly.GetName().Name;

    public Member[]? MembersOf(Type type) => members.GetValueOrDefault(type);

    public Type? FindRecord(string name) => members.Keys.FirstOrDefault(type => NameOf(type) == name);

    /// <summary>
    /// Nested arguments carry their library, so a list of int becomes
    /// System.Collections.Generic.List`1[[System.Int32, mscorlib]].
    /// </summary>
    private static string QualifiedNameOf(Type type) => $"[{NameOf(type)}, {LibraryOf(type) ?? "mscorlib"}]";

    private static bool IsMadeFrom(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Fields of base types come first. Reflection promises no order, hence the sort by metadata
    /// token within each type.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : FieldsOf(type.BaseType).Concat(type
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken));

    public sealed record Member(FieldInfo Field, bool MayBeNull);
}
