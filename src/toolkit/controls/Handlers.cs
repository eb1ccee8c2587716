namespace Zarn.Toolkit.Controls;

/// <summary>An ordered list of callbacks which, unlike an event, its user may replace or count.</summary>
public sealed class Handlers
{
    private Action? all;

    public bool IsEmpty => all is null;

    /// <summary>Appends a handler, unless it is in the list already.</summary>
    public void Add(Action? handler)
    {
        if (all is null || !all.GetInvocationList().Contains(handler))
            all += handler;
    }

    public void Remove(Action handler) => all -= handler;

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action? handler) => all = handler;

    public void Clear() => all = null;

    /// <summary>Runs the handlers that are in the list now, whatever they do to it.</summary>
    public void Invoke() => all?.Invoke();
}
