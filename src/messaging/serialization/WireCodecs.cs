/*
 * Maps a property's type to a pair of delegates that write and read it, together with the least
 * number of bytes that a value occupies. For returns a ready codec for simple types and builds the
 * others by reflection; the factories for arrays, lists and maps call it again for their elements,
 * so collections can nest. Those three share ForCollection, which puts a null flag and a count
 * before the items. ReadCount weighs that count against the rest of the stream before the items
 * are allocated.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using static Zarn.Messaging.Serialization.MessageSerializer;

namespace Zarn.Messaging.Serialization;

/// <param name="MinimumSize">The fewest bytes that a value takes, which bounds a peer's counts.</param>
internal sealed record WireCodec<T>(int MinimumSize, Action<T, Stream> Write, Func<Stream, T> Read);

/// <summary>Chooses the encoding of a field from its type.</summary>
internal static class WireCodecs
{
    /// <summary>
    /// Each value must be a WireCodec of exactly its key's type, because For casts it to that; a
    /// mismatch would surface only when such a field is bound.
    /// </summary>
    private static readonly Dictionary<Type, object> Simple = new()
    {
        [typeof(bool)] = new WireCodec<bool>(1, Serialize, DeserializeBool),
        [typeof(byte)] = new WireCodec<byte>(1, Serialize, DeserializeByte),
        [typeof(sbyte)] = new WireCodec<sbyte>(1, Serialize, DeserializeSByte),
        [typeof(short)] = new WireCodec<short>(2, Serialize, DeserializeShort),
        [typeof(int)] = new WireCodec<int>(4, Serialize, DeserializeInt),
        [typeof(long)] = new WireCodec<long>(8, Serialize, DeserializeLong),
        [typeof(float)] = new WireCodec<float>(4, Serialize, DeserializeFloat),
        [typeof(string)] = new WireCodec<string?>(1, Serialize, DeserializeString),
    };

    /// <param name="negativeCountFails">Whether a negative count fails the read instead of giving an empty collection.</param>
    public static WireCodec<T> For<T>(bool negativeCountFails)
    {
        var type = typeof(T);
        if (Simple.TryGetValue(type, out var simple))
            return (WireCodec<T>)simple;
        // Tested before the IsArray case, which would also match and would move the bytes one at a
        // time.
        if (type == typeof(byte[]))
            return (WireCodec<T>)(object)ForBytes(negativeCountFails);

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        (string factory, Type[] arguments) = type switch
        {
            { IsEnum: true } => (nameof(ForEnum), [type]),
            { IsArray: true } => (nameof(ForArray), [type.GetElementType()!]),
            _ when generic == typeof(List<>) => (nameof(ForList), type.GenericTypeArguments),
            _ when generic == typeof(Dictionary<,>) => (nameof(ForMap), type.GenericTypeArguments),
            _ when type.IsAssignableTo(typeof(IMessage)) => (nameof(ForMessage), new[] { type }),
            _ => throw new NotSupportedException($"{type} has no wire encoding"),
        };
        // The type arguments are known only at run time, so the private factory is bound by
        // reflection. ForEnum and ForMessage read no count here and take no parameter. An
        // unsupported element type throws inside Invoke and so arrives wrapped in a
        // TargetInvocationException.
        var method = typeof(WireCodecs).GetMethod(factory, BindingFlags.NonPublic | BindingFlags.Static)!;
        object[]? rule = method.GetParameters().Length == 0 ? null : [negativeCountFails];
        return (WireCodec<T>)method.MakeGenericMethod(arguments).Invoke(null, rule)!;
    }

    /// <summary>The int as it came, member or not, so that it is written back unchanged.</summary>
    private static WireCodec<T> ForEnum<T>()
        where T : struct, Enum =>
        new(
            4,
            (value, stream) => Serialize(Unsafe.BitCast<T, int>(value), stream),
            stream => Unsafe.BitCast<int, T>(DeserializeInt(stream))
        );

    private static WireCodec<T?> ForMessage<T>()
        where T : class, IMessage => new(1, Serialize, DeserializeMessage<T>);

    /// <summary>
    /// The array just read is handed over as it is, without a second copy.
    /// </summary>
    private static WireCodec<T[]?> ForArray<T>(bool negativeCountFails) =>
        ForCollection<T[], T>(For<T>(negativeCountFails), items => items, negativeCountFails);

    private static WireCodec<List<T>?> ForList<T>(bool negativeCountFails) =>
        ForCollection<List<T>, T>(For<T>(negativeCountFails), items => [.. items], negativeCountFails);

    private static WireCodec<Dictionary<TKey, TValue>?> ForMap<TKey, TValue>(bool negativeCountFails)
        where TKey : notnull
    {
        var (key, value) = (For<TKey>(negativeCountFails), For<TValue>(negativeCountFails));
        // A map travels as a collection of pairs, key first. The minimum sizes add up: an int key
        // and a string value need at least 4 + 1 = 5 bytes, so a count of 10 needs 50 bytes left.
        var entry = new WireCodec<KeyValuePair<TKey, TValue>>(
            key.MinimumSize + value.MinimumSize,
            (pair, stream) =>
            {
                key.Write(pair.Key, stream);
                value.Write(pair.Value, stream);
            },
            stream => new(key.Read(stream), value.Read(stream))
        );
        // The Dictionary constructor throws an ArgumentException on a repeated key, so such a
        // message fails to read.
        return ForCollection(entry, pairs => new Dictionary<TKey, TValue>(pairs), negativeCountFails);
    }

    private static WireCodec<TCollection?> ForCollection<TCollection, TItem>(
        WireCodec<TItem> item,
        Func<TItem[], TCollection> collect,
        bool negativeCountFails
    )
        where TCollection : class, ICollection<TItem>
    {
        return new(1, Write, Read);

        void Write(TCollection? collection, Stream stream)
        {
            // True means null and ends the value after one byte, hence the minimum size of 1; an
            // empty collection writes false and then a count of 0.
            Serialize(collection is null, stream);
            if (collection is null)
                return;
            Serialize(collection.Count, stream);
            foreach (var each in collection)
                item.Write(each, stream);
        }

        TCollection? Read(Stream stream)
        {
            if (DeserializeBool(stream))
                return null;
            var items = new TItem[ReadCount(stream, item.MinimumSize, negativeCountFails)];
            for (int i = 0; i < items.Length; i++)
                items[i] = item.Read(stream);
            return collect(items);
        }
    }

    private static WireCodec<byte[]?> ForBytes(bool negativeCountFails)
    {
        return new(1, Write, Read);

        static void Write(byte[]? bytes, Stream stream)
        {
            Serialize(bytes is null, stream);
            if (bytes is null)
                return;
            Serialize(bytes.Length, stream);
            stream.Write(bytes);
        }

        byte[]? Read(Stream stream)
        {
            if (DeserializeBool(stream))
                return null;
            var bytes = new byte[ReadCount(stream, 1, negativeCountFails)];
            // ReadCount has already checked that this many bytes remain.
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    private static int ReadCount(Stream stream, int itemSize, bool negativeCountFails)
    {
        int count = DeserializeInt(stream);
        if (count < 0)
            return negativeCountFails ? throw new SerializationException("Negative count") : 0;
        // Multiplied as a long, because a count of 1,073,741,824 with 4-byte items would wrap to 0
        // in an int and pass the check.
        SerializationUtility.RequireRemaining(stream, (long)count * itemSize);
        return count;
    }
}
