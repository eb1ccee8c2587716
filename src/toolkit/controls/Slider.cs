namespace Zarn.Toolkit.Controls;

/// <summary>A bar whose value follows the pointer.</summary>
public sealed class Slider : ProgressBar
{
    public Slider() => Hittable = true;

    /// <summary>Told when the pointer lets go.</summary>
    public Handlers Released { get; } = new();

    protected internal override bool KeepsDrag => true;

    protected internal override void OnPress(Pointer pointer) => OnDrag(pointer);

    protected internal override void OnDrag(Pointer pointer)
    {
        var track = Fill.Entity.Parent!.Get<Widget>()!;
        Value = track.ToLocal(pointer.Position).X / track.Width + 0.5f;
    }

    protected internal override void OnRelease(bool isClick) => Released.Invoke();
}
