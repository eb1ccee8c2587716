/*
 * Turns messages into bytes and back for the tests, and builds messages with random content.
 * Encode and Decode handle a bare body, Frame adds the packet header and an optional cipher, and
 * Body joins a real prefix to hand-written hex. Filled, Value and Collection call one another to
 * fill nested objects and collections. All their randomness comes from the caller's Random, so a
 * fixed seed can repeat a run.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarn.Messaging.Tests;

/// <summary>Shorthand for encoding, and random instances of any message type.</summary>
internal static class Wire
{
    private static readonly VoskAutoGenSerializer Serializer = new();

    /// <summary>
    /// Runs when the test assembly is loaded, before its other code, so no test has to register the
    /// message types itself.
    /// </summary>
    [ModuleInitializer]
    internal static void Register() => GameProtocol.Register();

    /// <summary>
    /// Sorted by name, so that the order does not hang on that of registration.
    /// </summary>
    public static Type[] Types =>
        [.. MessageSerializer.CreateOneOfEach().Select(each => each.GetType()).OrderBy(type => type.Name)];

    public static byte[] Encode(object message) => Serializer.Serialize(message);

    public static object? Decode(byte[] body) => Serializer.Deserialize(body, 0, body.Length);

    public static byte[] Frame(object message, IEncryptor? cipher = null) =>
        VoskNetworkControllerBase.SerializePacket(VoskPacketHeader.For(message), Encode(message), cipher);

    /// <summary>
    /// Spaces may group the digits: "01 0A" gives the bytes 1 and 10.
    /// </summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>The null flag and type code of a message, followed by hand-written field bytes.</summary>
    public static byte[] Body<T>(string fields)
        where T : IMessage, new() => [.. Encode(new T()).Take(5), .. Hex(fields)];

    /// <summary>
    /// Sets the public properties that have a setter; others keep what the parameterless
    /// constructor gave them.
    /// </summary>
    public static object Filled(Type type, Random random)
    {
        var message = Activator.CreateInstance(type)!;
        foreach (
            var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(each => each.CanWrite)
        )
            property.SetValue(message, Value(property.PropertyType, random));
        return message;
    }

    private static object? Value(Type type, Random random)
    {
        // One reference in six is null, which covers the null case and helps to end the recursion
        // through nested types.
        if (!type.IsValueType && random.Next(6) == 0)
            return null;
        // The integer cases keep the low bits, so narrow types get their whole range, negative
        // values included. Floats end up within about 9.2 million of zero.
        long bits = random.NextInt64(long.MinValue, long.MaxValue);
        // Strings mix characters of one, two and three UTF-8 bytes, and one in ten is 1100
        // characters long. The cases for collections must come before the last, which treats
        // whatever is left as an object with properties.
        return type switch
        {
            { IsEnum: true } => random.GetItems([.. Enum.GetValues(type).Cast<object>()], 1)[0],
            _ when type == typeof(bool) => bits < 0,
            _ when type == typeof(byte) => (byte)bits,
            _ when type == typeof(sbyte) => (sbyte)bits,
            _ when type == typeof(short) => (short)bits,
            _ when type == typeof(int) => (int)bits,
            _ when type == typeof(long) => bits,
            _ when type == typeof(float) => (float)bits / 1e12f,
            _ when type == typeof(string) => random.GetString("aZ 0é한", random.Next(10) == 0 ? 1100 : random.Next(12)),
            { IsArray: true } or { IsGenericType: true } => Collection(type, random),
            _ => Filled(type == typeof(WorldObject) ? typeof(AmmoBox) : type, random),
        };
    }

    private static object Collection(Type type, Random random)
    {
        // From 0 to 3 items, so empty collections occur too. A map may end up with fewer, as a
        // repeated key overwrites its entry.
        int count = random.Next(4);
        var collection = type.IsArray
            ? Array.CreateInstanceFromArrayType(type, count)
            : Activator.CreateInstance(type)!;
        for (int i = 0; i < count; i++)
        {
            // The last type argument is the item of a list but the value of a map: for
            // Dictionary<int, string> it is string, and the key comes from the first.
            var item = Value(type.GetElementType() ?? type.GenericTypeArguments[^1], random);
            if (collection is Array array)
                array.SetValue(item, i);
            else if (collection is IDictionary map)
                map[Value(type.GenericTypeArguments[0], random)!] = item;
            else
                ((IList)collection).Add(item);
        }
        return collection;
    }
}
