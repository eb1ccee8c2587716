using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using static Zarn.Messaging.Serialization.SerializationUtility;

namespace Zarn.Messaging.Serialization;

/// <summary>Writes and reads messages as a null flag, a type code and their fields.</summary>
public static class MessageSerializer
{
    private const string NotRegistered = "Not registered type";

    // Concurrent, because the local server is already reading when the client adds its sub-packets.
    private static readonly ConcurrentDictionary<string, int> codeByName = new();
    private static readonly ConcurrentDictionary<int, Func<IMessage>> constructorByCode = new();

    /// <summary>A new, empty instance of every registered type.</summary>
    public static IEnumerable<IMessage> CreateOneOfEach() => constructorByCode.Values.Select(create => create());

    public static void RegisterTypeInfo(string name, Func<IMessage> factory)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        int code = GetStringHashCode(name);
        if (!constructorByCode.TryAdd(code, factory))
            throw new ArgumentException($"The type code of {name} is already registered");
        codeByName[name] = code;
    }

    public static void Register<T>()
        where T : IMessage, new() => RegisterTypeInfo(typeof(T).Name, () => new T());

    /// <summary>Registers every concrete message declared in the namespace of <typeparamref name="T"/>.</summary>
    public static void RegisterNamespaceOf<T>()
    {
        foreach (var type in typeof(T).Assembly.GetExportedTypes())
        {
            if (type.Namespace == typeof(T).Namespace && !type.IsAbstract && type.IsAssignableTo(typeof(IMessage)))
                RegisterTypeInfo(type.Name, () => (IMessage)Activator.CreateInstance(type)!);
        }
    }

    /// <summary>The type code of a name.</summary>
    public static int GetStringHashCode(string str) =>
        BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    public static void Serialize(IMessage? message, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        Serialize(message is null, stream);
        if (message is null)
            return;
        if (!codeByName.TryGetValue(message.TypeName, out int code))
            throw new SerializationException(NotRegistered);
        Serialize(code, stream);
        message.Serialize(stream);
    }

    public static IMessage? DeserializeMessage(Stream stream) => DeserializeMessage<IMessage>(stream);

    public static T? DeserializeMessage<T>(Stream stream)
        where T : class, IMessage
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (DeserializeBool(stream))
            return null;
        if (!constructorByCode.TryGetValue(DeserializeInt(stream), out var create))
            throw new SerializationException(NotRegistered);

        // Casting before reading keeps a peer from nesting messages until the stack overflows.
        var message = (T)create();
        message.Deserialize(stream);
        return message;
    }

    public static void Serialize(bool value, Stream stream) => stream.WriteByte(value ? (byte)1 : (byte)0);

    public static void Serialize(byte value, Stream stream) => stream.WriteByte(value);

    public static void Serialize(sbyte value, Stream stream) => Write(stream, value);

    public static void Serialize(short value, Stream stream) => Write(stream, value);

    public static void Serialize(int value, Stream stream) => Write(stream, value);

    public static void Serialize(long value, Stream stream) => Write(stream, value);

    public static void Serialize(float value, Stream stream) => Write(stream, BitConverter.SingleToInt32Bits(value));

    public static void Serialize(string? value, Stream stream)
    {
        Serialize(value is null, stream);
        if (value is not null)
            WriteString(stream, value);
    }

    public static bool DeserializeBool(Stream stream) => DeserializeByte(stream) != 0;

    public static byte DeserializeByte(Stream stream) => (byte)Math.Max(0, stream.ReadByte());

    public static sbyte DeserializeSByte(Stream stream) => Read<sbyte>(stream);

    public static short DeserializeShort(Stream stream) => Read<short>(stream);

    public static int DeserializeInt(Stream stream) => Read<int>(stream);

    public static long DeserializeLong(Stream stream) => Read<long>(stream);

    /// <summary>Any single-precision value, NaN and the infinities included; what a field can use is the reader's to judge.</summary>
    public static float DeserializeFloat(Stream stream) => BitConverter.Int32BitsToSingle(Read<int>(stream));

    public static string? DeserializeString(Stream stream) => DeserializeBool(stream) ? null : ReadString(stream);
}
