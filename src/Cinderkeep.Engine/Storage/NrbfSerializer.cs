using System.Formats.Nrbf;

namespace Cinderkeep.Engine;

/// <summary>
/// Stores object graphs in the MS-NRBF format. Only the listed record types are written or created. A record's members are
/// its public fields in declared order, and may be bool, int, float, enums, strings, other records, <c>int[,]</c>,
/// <see cref="List{T}"/>, <see cref="HashSet{T}"/> and <see cref="OrderedDictionary{TKey, TValue}"/>. Only a field declared
/// nullable may hold null. An object reached twice is stored once and comes back shared.
/// </summary>
public sealed class NrbfSerializer(params Type[] recordTypes)
{
    private readonly NrbfSchema schema = new(recordTypes);

    /// <exception cref="InvalidOperationException">The graph holds something that could not be read back.</exception>
    public byte[] Serialize(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(schema, output).WriteStream(root);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are anything but a stored <typeparamref name="T"/>.</exception>
    public T Deserialize<T>(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return (T)new NrbfReader(schema, bytes.Length).Read(NrbfDecoder.Decode(stream), typeof(T));
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // The decoder reports damage through half a dozen unrelated exception types.
            throw new InvalidDataException($"Not a stored {typeof(T).Name}: {failure.Message}", failure);
        }
    }
}
