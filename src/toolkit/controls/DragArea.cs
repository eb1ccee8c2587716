namespace Zarn.Toolkit.Controls;

/// <summary>A control that reports how the pointer moves while it is held.</summary>
public sealed class DragArea : Control
{
    public event Action<Pointer>? Pressed;

    public event Action<Pointer>? Dragged;

    public event Action? Released;

    protected internal override bool KeepsDrag => true;

    protected internal override void OnPress(Pointer pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnDrag(Pointer pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnRelease(bool isClick) => Released?.Invoke();
}
