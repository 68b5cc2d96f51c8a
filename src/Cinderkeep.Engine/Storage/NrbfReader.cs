/*
 * Rebuilds an object graph from decoded NRBF records, letting the declared types and the schema
 * decide what is created. Read is both the entry and the recursive step: it hands arrays to
 * ReadGrid and classes to ReadClass, whose helpers call Read again for fields and items, and then
 * checks the result against the declared type. One instance serves one file, since the object
 * table, element budget and depth span all these calls and are not reset.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using static Cinderkeep.Engine.NrbfSchema;

namespace Cinderkeep.Engine;

/// <summary>Turns decoded records into objects, creating only listed records and the collections their fields declare.</summary>
internal sealed class NrbfReader(NrbfSchema schema, int fileSize)
{
    private const int MaxDepth = 64;

    private readonly Dictionary<SerializationRecordId, object> objects = [];

    // Every element takes at least a byte, so a file that claims more elements than it has bytes is lying.
    private long elementsLeft = fileSize;
    private int depth;

    public object Read(object? stored, Type declared)
    {
        Require(++depth <= MaxDepth, "The records are nested too deeply.");
        object? value = stored switch
        {
            PrimitiveTypeRecord primitive => primitive.Value,
            SerializationRecord record when objects.TryGetValue(record.Id, out object? shared) => shared,
            ArrayRecord array => ReadGrid(array),
            ClassRecord record => ReadClass(record, declared),
            _ => stored,
        };
        // Null is an instance of no type, so it fails here; ReadRecord handles permitted nulls
        // without calling Read.
        Require(declared.IsInstanceOfType(value), $"Expected {declared.Name}, found {value?.GetType().Name ?? "null"}.");
        depth--;
        return value!;
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidDataException(complaint);
        }
    }

    private void Reserve(ArrayRecord array)
    {
        long elements = 1;
        foreach (int length in array.Lengths)
        {
            // An empty dimension counts as 1, so that 0 by 2,000,000,000 is not free. With 1,000
            // elements left, a 20 by 30 grid leaves 400, and a second one is refused. Checking
            // after each factor keeps the product within a long.
            elements *= Math.Max(length, 1);
            Require(elements <= elementsLeft, "An array is longer than the file.");
        }

        elementsLeft -= elements;
    }

    private object ReadGrid(ArrayRecord array)
    {
        // Must precede GetArray, which allocates by the lengths the file claims.
        Reserve(array);
        return objects[array.Id] = array.GetArray(typeof(int[,]));
    }

    private object ReadClass(ClassRecord record, Type declared)
    {
        if (!declared.IsEnum && !declared.IsGenericType)
        {
            // The stored type name picks the class, so a field may hold a listed subclass; Read
            // checks the fit afterwards.
            return ReadRecord(record);
        }

        Require(record.TypeName.FullName == NameOf(declared), $"Expected {declared.Name}, found {record.TypeName.Name}.");
        if (declared.IsEnum)
        {
            object value = Enum.ToObject(declared, record.GetInt32(EnumMember));
            Require(Enum.IsDefined(declared, value), $"{value} is no {declared.Name}.");
            return value;
        }

        return ReadCollection(record, declared);
    }

    private object ReadRecord(ClassRecord record)
    {
        Type type = schema.FindRecord(record.TypeName.FullName)
            ?? throw new InvalidDataException($"{record.TypeName.FullName} is not one of the stored record types.");
        // No constructor or field initialiser runs, so a field outside MembersOf keeps its
        // default. The object is registered before its fields are read, so that a cycle leads back
        // to it instead of recursing.
        object value = objects[record.Id] = RuntimeHelpers.GetUninitializedObject(type);
        foreach ((var field, bool mayBeNull) in schema.MembersOf(type)!)
        {
            object? stored = record.GetRawValue(field.Name);
            field.SetValue(value, stored is null && mayBeNull ? null : Read(stored, field.FieldType));
        }

        return value;
    }

    private object ReadCollection(ClassRecord record, Type type)
    {
        Require(IsList(type) || IsSet(type) || IsMap(type), $"{type.Name} cannot be stored.");
        Type[] arguments = type.GetGenericArguments();
        object collection = objects[record.Id] = Activator.CreateInstance(type)!;
        if (IsMap(type))
        {
            foreach (ClassRecord pair in ItemsOf(record, MapPairs).Cast<ClassRecord>())
            {
                object key = Read(pair.GetRawValue(PairKey), arguments[0]);
                ((IDictionary)collection).Add(key, Read(pair.GetRawValue(PairValue), arguments[1]));
            }

            return collection;
        }

        var items = ItemsOf(record, IsList(type) ? ListItems : SetElements);
        // Spare capacity is refused: a list of 3 items must come with an array of 3, not 4.
        Require(!IsList(type) || record.GetInt32(ListSize) == items.Length, "A list's size disagrees with its items.");
        var add = type.GetMethod(nameof(IList.Add))!;
        foreach (var item in items)
        {
            add.Invoke(collection, [Read(item, arguments[0])]);
        }

        return collection;
    }

    private SerializationRecord?[] ItemsOf(ClassRecord collection, string member)
    {
        // Only an array of records passes the cast; one of plain numbers gets the same complaint
        // as null.
        var array = collection.GetArrayRecord(member) as SZArrayRecord<SerializationRecord>
            ?? throw new InvalidDataException($"A collection has no {member}.");
        Reserve(array);
        return array.GetArray(allowNulls: false);
    }
}
