/*
 * Walks a received message by its runtime type and rejects it at the first float or enumeration
 * value that fails. Reflection is spent when a type is first seen: Describe picks the properties
 * worth testing, Test builds a delegate for each property's type, and Bound pairs it with the
 * getter. After that, In only runs the cached checks, and nested messages go back through In.
 * RealtimeServer turns a false result into a ProtocolViolation before it prepares or routes the
 * message.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarn.Server.Realtime;

/// <summary>
/// Whether every float of a received message is finite and every enumeration names a member. The reader takes any
/// number as it comes; the rooms cannot use these, and would hand them on to every other player.
/// </summary>
internal static class UsableNumbers
{
    /// <summary>
    /// Concurrent because In runs before the server takes its gate, so several connections may look
    /// up types at the same time.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Check[]> ChecksByType = new();

    public static bool In(object? message)
    {
        if (message is null)
            return true;
        foreach (var check in ChecksByType.GetOrAdd(message.GetType(), Describe))
        {
            if (!check.Holds(message))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Properties without a setter are left out, as are those whose type has no test, so a message
    /// of strings alone gets an empty array and passes.
    /// </summary>
    private static Check[] Describe(Type type) =>
        [
            .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.CanRead && property.CanWrite && Test(property.PropertyType) is not null)
                .Select(property =>
                    (Check)
                        Activator.CreateInstance(
                            typeof(Bound<,>).MakeGenericType(type, property.PropertyType),
                            property
                        )!
                ),
        ];

    /// <summary>The test of a value of a type, or null when any value of it is usable.</summary>
    private static Delegate? Test(Type type)
    {
        // Collections recurse into their element types: a list of float arrays leads to the array,
        // then to float, and so gets ForList, while a list of strings ends in null. Message types
        // do not recurse, since ForMessage looks up the checks only when a value arrives;
        // otherwise a message type that contains itself would never finish.
        var (factory, arguments) = type switch
        {
            _ when type == typeof(float) => (nameof(ForFloat), Type.EmptyTypes),
            { IsEnum: true } when Enum.GetUnderlyingType(type) == typeof(int) => (nameof(ForEnum), [type]),
            { IsArray: true } when Test(type.GetElementType()!) is not null => (
                nameof(ForArray),
                [type.GetElementType()!]
            ),
            { IsGenericType: true }
                when type.GetGenericTypeDefinition() == typeof(List<>)
                    && Test(type.GenericTypeArguments[0]) is not null => (nameof(ForList), type.GenericTypeArguments),
            { IsGenericType: true }
                when type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
                    && type.GenericTypeArguments.Any(argument => Test(argument) is not null) => (
                nameof(ForMap),
                type.GenericTypeArguments
            ),
            _ when type.IsAssignableTo(typeof(IMessage)) && !type.IsValueType => (nameof(ForMessage), [type]),
            _ => (null, Type.EmptyTypes),
        };
        if (factory is null)
            return null;
        // The factories are found by name among the non-public static methods, so making one
        // public or overloading it breaks this lookup.
        var method = typeof(UsableNumbers).GetMethod(factory, BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Delegate)(arguments.Length == 0 ? method : method.MakeGenericMethod(arguments)).Invoke(null, null)!;
    }

    /// <summary>
    /// The fallback serves maps, where one side may need no test: with string keys and float
    /// values, each key passes and the values decide.
    /// </summary>
    private static Func<T, bool> TestOf<T>() => (Func<T, bool>?)Test(typeof(T)) ?? (_ => true);

    private static Func<float, bool> ForFloat() => float.IsFinite;

    private static Func<T, bool> ForEnum<T>()
        where T : struct, Enum
    {
        // BitCast demands equal sizes, which is why Test admits only enumerations over int. Only
        // declared values pass: with members 1 and 2, a combined 3 fails unless it is declared
        // too.
        var members = Enum.GetValues<T>().Select(member => Unsafe.BitCast<T, int>(member)).ToFrozenSet();
        return value => members.Contains(Unsafe.BitCast<T, int>(value));
    }

    private static Func<T?, bool> ForMessage<T>()
        where T : class => message => In(message);

    private static Func<T[]?, bool> ForArray<T>()
    {
        var test = TestOf<T>();
        return items => items is null || Array.TrueForAll(items, item => test(item));
    }

    private static Func<List<T>?, bool> ForList<T>()
    {
        var test = TestOf<T>();
        return items => items is null || items.TrueForAll(item => test(item));
    }

    private static Func<Dictionary<TKey, TValue>?, bool> ForMap<TKey, TValue>()
        where TKey : notnull
    {
        var (key, value) = (TestOf<TKey>(), TestOf<TValue>());
        return map =>
        {
            if (map is null)
                return true;
            foreach (var (each, held) in map)
            {
                if (!key(each) || !value(held))
                    return false;
            }
            return true;
        };
    }

    private abstract class Check
    {
        public abstract bool Holds(object message);
    }

    private sealed class Bound<TMessage, TValue>(PropertyInfo property) : Check
    {
        /// <summary>
        /// Binding the getter to a typed delegate once spares each message a reflective call.
        /// </summary>
        private readonly Func<TMessage, TValue> get = property.GetMethod!.CreateDelegate<Func<TMessage, TValue>>();
        private readonly Func<TValue, bool> test = (Func<TValue, bool>)Test(typeof(TValue))!;

        public override bool Holds(object message) => test(get((TMessage)message));
    }
}
