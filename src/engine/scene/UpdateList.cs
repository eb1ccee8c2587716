/*
 * Calls one per-frame callback on the running components that override it, lowest UpdateOrder
 * first. The world adds newcomers between runs, and Run drops stopped ones as it goes. The set
 * mirrors the list, so a component disabled and enabled again between runs is not listed twice.
 */
using System.Reflection;

namespace Zarn.Engine.Scene;

/// <summary>The running components that override one per-frame method, in the order they are called.</summary>
internal sealed class UpdateList(Callback callback, string methodName)
{
    private readonly Dictionary<Type, bool> overrides = [];
    private readonly HashSet<Component> members = [];
    private readonly List<Component> ordered = [];

    public void Add(Component component)
    {
        if (!Overrides(component.GetType()) || !members.Add(component))
            return;
        var index = ordered.Count;
        // Stops behind equal orders: a new 0 joining 0, 0, 5 goes in at index 2.
        while (index > 0 && ordered[index - 1].UpdateOrder > component.UpdateOrder)
            index--;
        ordered.Insert(index, component);
    }

    /// <summary>Calls the members and drops those that stopped. Nothing is added meanwhile: see <see cref="World.Schedule"/>.</summary>
    public void Run()
    {
        // Compacts in place, as kept never passes i. If B of A, B, C has stopped, C moves to slot
        // 1 and the last slot is cut.
        var kept = 0;
        for (var i = 0; i < ordered.Count; i++)
        {
            var component = ordered[i];
            if (!component.IsRunning)
            {
                members.Remove(component);
                continue;
            }
            ordered[kept++] = component;
            component.Run(callback);
        }
        ordered.RemoveRange(kept, ordered.Count - kept);
    }

    public void Clear()
    {
        members.Clear();
        ordered.Clear();
    }

    private bool Overrides(Type type)
    {
        if (!overrides.TryGetValue(type, out var result))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An inherited method that nobody overrode still reports Component as its declaring
            // type.
            overrides[type] = result = method?.DeclaringType != typeof(Component);
        }
        return result;
    }
}
