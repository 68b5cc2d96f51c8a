/*
 * Writes an object graph breadth first. WriteStream queues the root and then empties the queue;
 * WriteObject picks the record for each object, and WriteClass breaks everything but arrays into
 * named slots. WriteValue gives an id to each string or object it meets for the first time and
 * queues the objects, so the queue grows while it is being emptied. Objects, inline values and
 * libraries draw ids from one counter, and the tables last as long as the instance, so each stream
 * needs a new writer.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Globalization;
using static Cinderkeep.Engine.NrbfSchema;

namespace Cinderkeep.Engine;

/// <summary>Writes one stream. Values and strings go inline; every other object is referred to by id and written later.</summary>
internal sealed class NrbfWriter(NrbfSchema schema, BinaryWriter output)
{
    private const int RootId = 1;
    private const byte RectangularArray = 2;

    /// <summary>
    /// Compared by reference: two equal but separate objects stay two, and only the same instance
    /// is shared.
    /// </summary>
    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraryIds = [];
    /// <summary>
    /// The id of the first object written of each type, whose record holds the description that
    /// later ones point to.
    /// </summary>
    private readonly Dictionary<Type, int> describedBy = [];
    private readonly Queue<object> unwritten = new();
    private int nextId = RootId;

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
    }

    private enum PrimitiveType : byte
    {
        Boolean = 1,
        Int32 = 8,
        Single = 11,
    }

    public void WriteStream(object root)
    {
        // Enqueue runs before the header is written and gives the root the first id, which the
        // header must name.
        Begin(SerializationRecordType.SerializedStreamHeader, Enqueue(root));
        output.Write(-1); // no message headers
        output.Write(1); // format version 1.0
        output.Write(0);
        while (unwritten.TryDequeue(out object? next))
        {
            WriteObject(next, objectIds[next]);
        }

        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Anything not bool or int is taken for float, so callers must have checked for a primitive
    /// first.
    /// </summary>
    private static PrimitiveType PrimitiveTypeOf(Type type) =>
        type == typeof(bool) ? PrimitiveType.Boolean : type == typeof(int) ? PrimitiveType.Int32 : PrimitiveType.Single;

    /// <summary>
    /// Order matters: primitives, strings and arrays also belong to the system library and would
    /// otherwise end up as SystemClass.
    /// </summary>
    private static BinaryType BinaryTypeOf(Type type) => type switch
    {
        _ when IsPrimitive(type) => BinaryType.Primitive,
        _ when type == typeof(string) => BinaryType.String,
        _ when type == typeof(object[]) => BinaryType.ObjectArray,
        _ when type.IsArray => BinaryType.Object,
        _ => LibraryOf(type) is null ? BinaryType.SystemClass : BinaryType.Class,
    };

    /// <summary>
    /// Copies the collection into a new array of exactly its length, so a list's stored size equals
    /// the length of its items, with no spare capacity.
    /// </summary>
    private static Slot ItemsSlot(string name, object collection) =>
        new(name, typeof(object[]), ((IEnumerable)collection).Cast<object>().ToArray());

    /// <summary>
    /// The id is recorded before the object is written, so a cycle leading back to it becomes a
    /// reference. Call this only for an object without an id, or it is written twice.
    /// </summary>
    private int Enqueue(object value)
    {
        unwritten.Enqueue(value);
        return objectIds[value] = nextId++;
    }

    private void Begin(SerializationRecordType record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }

    private void WriteObject(object value, int id)
    {
        switch (value)
        {
            case int[,] grid:
                WriteGrid(grid, id);
                break;
            case object?[] items:
                Begin(SerializationRecordType.ArraySingleObject, id);
                output.Write(items.Length);
                foreach (object? item in items)
                {
                    // Lists and sets are checked for null here; a map's items are pairs, which
                    // check their own key and value.
                    WriteValue(item ?? throw new InvalidOperationException("A stored collection cannot hold null."));
                }

                break;
            default:
                WriteClass(value, id);
                break;
        }
    }

    private void WriteGrid(int[,] grid, int id)
    {
        Begin(SerializationRecordType.BinaryArray, id);
        output.Write(RectangularArray);
        output.Write(grid.Rank);
        output.Write(grid.GetLength(0));
        output.Write(grid.GetLength(1));
        output.Write((byte)BinaryType.Primitive);
        output.Write((byte)PrimitiveType.Int32);
        // Enumeration runs along the last index first: a 2 by 3 grid gives [0,0], [0,1], [0,2],
        // [1,0] and so on. The header has already named the cell type, so each cell is just four
        // bytes.
        foreach (int cell in grid)
        {
            output.Write(cell);
        }
    }

    private void WriteClass(object value, int id)
    {
        Type type = value.GetType();
        Slot[] slots = SlotsOf(value, type);
        // Only the first object of a type carries names and member types. Later ones give their
        // own id and that of the first, so the slots of a type must have the same names and
        // declared types for every value.
        if (describedBy.TryAdd(type, id))
        {
            DescribeClass(type, slots, id);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(describedBy[type]);
        }

        foreach (Slot slot in slots)
        {
            // The declared type decides, not the value's: a member described as primitive is
            // stored bare, while any other needs a record in front to tell what follows.
            if (IsPrimitive(slot.Type))
            {
                WritePrimitive(slot.Value!);
            }
            else
            {
                WriteValue(slot.Value);
            }
        }
    }

    /// <summary>
    /// Enums, collections and pairs are recognised by shape and need no entry in the schema; any
    /// other type must be listed. An enum value outside the range of int throws an overflow.
    /// </summary>
    private Slot[] SlotsOf(object value, Type type) => type switch
    {
        { IsEnum: true } => [new(EnumMember, typeof(int), Convert.ToInt32(value, CultureInfo.InvariantCulture))],
        _ when IsList(type) => [ItemsSlot(ListItems, value), new(ListSize, typeof(int), ((IList)value).Count)],
        _ when IsSet(type) => [ItemsSlot(SetElements, value)],
        _ when IsMap(type) => [ItemsSlot(MapPairs, value)],
        _ when IsPair(type) => [PairSlot(PairKey, "Key", value), PairSlot(PairValue, "Value", value)],
        _ => schema.MembersOf(type)?.Select(member => MemberSlot(member, value)).ToArray()
            ?? throw new InvalidOperationException($"{type} is not one of the stored record types."),
    };

    private static Slot PairSlot(string name, string propertyName, object pair)
    {
        var property = pair.GetType().GetProperty(propertyName)!;
        object value = property.GetValue(pair) ?? throw new InvalidOperationException("A stored map cannot hold null.");
        // The slot takes the property's declared type, not that of the value, as one description
        // serves all pairs of this type.
        return new Slot(name, property.PropertyType, value);
    }

    private static Slot MemberSlot(Member member, object owner)
    {
        object? value = member.Field.GetValue(owner);
        return value is not null || member.MayBeNull
            ? new Slot(member.Field.Name, member.Field.FieldType, value)
            : throw new InvalidOperationException($"{owner.GetType().Name}.{member.Field.Name} cannot be stored as null.");
    }

    private void DescribeClass(Type type, Slot[] slots, int id)
    {
        // Library records must come before the class record that uses their ids, so the type's own
        // library and those of its slots go first. System types give null and drop out.
        foreach (string library in slots.Select(slot => slot.Type).Prepend(type).Select(LibraryOf).OfType<string>())
        {
            // The id is used up only when the library is new: with nextId at 5, a new library gets
            // 5 and the next id is 6, while a known one leaves it at 5.
            if (libraryIds.TryAdd(library, nextId))
            {
                Begin(SerializationRecordType.BinaryLibrary, nextId++);
                output.Write(library);
            }
        }

        bool isSystem = LibraryOf(type) is null;
        Begin(
            isSystem ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes,
            id);
        output.Write(NameOf(type));
        output.Write(slots.Length);
        // The format groups the descriptions: all names, then all type bytes, then the further
        // details, hence three passes.
        Array.ForEach(slots, slot => output.Write(slot.Name));
        Array.ForEach(slots, slot => output.Write((byte)BinaryTypeOf(slot.Type)));
        Array.ForEach(slots, slot => DescribeMemberType(slot.Type));
        if (!isSystem)
        {
            output.Write(libraryIds[LibraryOf(type)!]);
        }
    }

    /// <summary>
    /// Strings and arrays need no further detail and write nothing. The library lookup relies on
    /// DescribeClass having registered the slot's library beforehand.
    /// </summary>
    private void DescribeMemberType(Type type)
    {
        switch (BinaryTypeOf(type))
        {
            case BinaryType.Primitive:
                output.Write((byte)PrimitiveTypeOf(type));
                break;
            case BinaryType.SystemClass:
                output.Write(NameOf(type));
                break;
            case BinaryType.Class:
                output.Write(NameOf(type));
                output.Write(libraryIds[LibraryOf(type)!]);
                break;
        }
    }

    private void WriteValue(object? value)
    {
        if (value is null)
        {
            output.Write((byte)SerializationRecordType.ObjectNull);
        }
        else if (IsPrimitive(value.GetType()))
        {
            output.Write((byte)SerializationRecordType.MemberPrimitiveTyped);
            output.Write((byte)PrimitiveTypeOf(value.GetType()));
            WritePrimitive(value);
        }
        else if (value is ValueType)
        {
            // A boxed value has no identity to share, so it is written in place under a fresh id
            // that is never looked up again.
            WriteClass(value, nextId++);
        }
        else if (objectIds.TryGetValue(value, out int id))
        {
            Begin(SerializationRecordType.MemberReference, id);
        }
        else if (value is string text)
        {
            // The first use of a string holds its text, and later uses of the same instance refer
            // back to it.
            Begin(SerializationRecordType.BinaryObjectString, objectIds[text] = nextId++);
            output.Write(text);
        }
        else
        {
            // This reference points forward: the object's own record follows once the queue
            // reaches it.
            Begin(SerializationRecordType.MemberReference, Enqueue(value));
        }
    }

    private void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool flag:
                output.Write(flag);
                break;
            case int whole:
                output.Write(whole);
                break;
            default:
                output.Write((float)value);
                break;
        }
    }

    /// <summary>
    /// Type is the declared type and shapes the description; Value is what this one object holds.
    /// </summary>
    private readonly record struct Slot(string Name, Type Type, object? Value);
}
