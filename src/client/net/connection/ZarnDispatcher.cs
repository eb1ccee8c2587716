using System.Reflection;

namespace Zarn.Client.Net.Connection;

/// <summary>Marks a static method whose one parameter is the type that it handles.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DispatchHandlerAttribute : Attribute;

public sealed class HandlerNotFoundException : Exception;

/// <summary>Hands a message, event or sub-packet to the handler of its exact type. Main thread only.</summary>
public static class ZarnDispatcher
{
    private static readonly Dictionary<Type, ICaller> callers = [];

    public static IReadOnlyCollection<Type> BoundTypes => callers.Keys;

    /// <summary>Binds every marked method of a handler set. The first handler of a type wins.</summary>
    public static void BindHandlers(Type handlerSet)
    {
        foreach (var method in handlerSet.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (!method.IsDefined(typeof(DispatchHandlerAttribute)))
                continue;
            var handled = method.GetParameters().Single().ParameterType;
            callers.TryAdd(
                handled,
                (ICaller)Activator.CreateInstance(typeof(Caller<>).MakeGenericType(handled), method)!
            );
        }
    }

    public static void Dispatch(object message)
    {
        if (!callers.TryGetValue(message.GetType(), out var caller))
            throw new HandlerNotFoundException();
        caller.Call(message);
    }

    private interface ICaller
    {
        void Call(object message);
    }

    private sealed class Caller<T>(MethodInfo method) : ICaller
    {
        private readonly Action<T> callerDelegate = method.CreateDelegate<Action<T>>();

        public void Call(object message) => callerDelegate((T)message);
    }
}
