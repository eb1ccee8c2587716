namespace Zarn.Toolkit.Controls;

[Flags]
public enum ControlState
{
    Normal = 0,
    Hovered = 1,
    Pressed = 2,
    Disabled = 4,
    Selected = 8,
}

/// <summary>A finger, or the mouse with its button down. Positions are layout units from the middle of the picture.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta);

/// <summary>Makes the widget on the same entity react to the pointer.</summary>
public abstract class Control : Component, IHasWidget
{
    public Widget Widget => field ??= Entity.Get<Widget>()!;

    public ControlState State { get; private set; }

    /// <summary>Restyles the control. It runs when it is set and whenever the state changes.</summary>
    public Action<ControlState>? Skin
    {
        get;
        set => (field = value)?.Invoke(State);
    }

    /// <summary>False shows the control disabled; it then swallows the pointer and does nothing.</summary>
    public bool Interactable
    {
        get => !Is(ControlState.Disabled);
        set => Set(ControlState.Disabled, !value);
    }

    /// <summary>False lets the pointer pass through, and leaves the look alone.</summary>
    public bool Hittable { get; set; } = true;

    public bool Selected
    {
        get => Is(ControlState.Selected);
        set => Set(ControlState.Selected, value);
    }

    public bool IsPressed => Is(ControlState.Pressed);

    /// <summary>The localisation key of the text shown while the mouse rests on the control.</summary>
    public string? TooltipKey { get; set; }

    /// <summary>False lets a scroll view around the control take the pointer over once it moves.</summary>
    protected internal virtual bool KeepsDrag => false;

    internal void Set(ControlState flag, bool isSet)
    {
        var state = isSet ? State | flag : State & ~flag;
        if (state == State)
            return;
        State = state;
        Skin?.Invoke(state);
    }

    protected internal virtual void OnPress(Pointer pointer) { }

    protected internal virtual void OnDrag(Pointer pointer) { }

    /// <summary>Ends every press. It is a click when the pointer was let go over the control.</summary>
    protected internal virtual void OnRelease(bool isClick) { }

    private bool Is(ControlState flag) => (State & flag) != 0;
}
