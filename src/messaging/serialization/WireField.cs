/*
 * Builds, for each message class, an array of property accessors that WireMessage walks to write
 * or read itself. Of returns the cached array or has Describe build it, which asks Of for the base
 * class's array and appends the class's own properties. Each accessor joins a getter and a setter
 * to the codec that WireCodecs picks for the property's type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarn.Messaging.Serialization;

/// <summary>One property of a <see cref="WireMessage"/>, bound once so that sending never boxes.</summary>
internal abstract class WireField
{
    /// <summary>
    /// Threads that ask at once may each build a layout, but one is kept and all of them get it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, WireField[]> Layouts = new();

    public static WireField[] Of(Type messageType) => Layouts.GetOrAdd(messageType, Describe);

    public abstract void Write(WireMessage message, Stream stream);

    public abstract void Read(WireMessage message, Stream stream);

    private static WireField[] Describe(Type type)
    {
        // Ends the climb through the base classes, so the type passed in must be WireMessage or
        // derive from it.
        if (type == typeof(WireMessage))
            return [];

        // Reflection promises no order; metadata tokens follow the source.
        var own = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite)
            .OrderBy(property => property.MetadataToken)
            .Select(property =>
                (WireField)
                    Activator.CreateInstance(
                        typeof(Bound<,>).MakeGenericType(type, property.PropertyType),
                        property,
                        type.IsDefined(typeof(NegativeCountFailsAttribute), inherit: true)
                    )!
            );
        // Inherited properties keep the count rule of the class that declares them.
        return [.. Of(type.BaseType!), .. own];
    }

    private sealed class Bound<TMessage, TValue>(PropertyInfo property, bool negativeCountFails) : WireField
        where TMessage : WireMessage
    {
        private readonly Func<TMessage, TValue> get = property.GetMethod!.CreateDelegate<Func<TMessage, TValue>>();
        private readonly Action<TMessage, TValue> set = property.SetMethod!.CreateDelegate<Action<TMessage, TValue>>();
        private readonly WireCodec<TValue> codec = WireCodecs.For<TValue>(negativeCountFails);

        public override void Write(WireMessage message, Stream stream) => codec.Write(get((TMessage)message), stream);

        public override void Read(WireMessage message, Stream stream) => set((TMessage)message, codec.Read(stream));
    }
}
