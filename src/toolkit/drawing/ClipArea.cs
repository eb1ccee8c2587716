namespace Zarn.Toolkit.Drawing;

/// <summary>The part of the picture that a widget may draw in, in layout units.</summary>
internal readonly record struct ClipArea(Vector2 Min, Vector2 Max)
{
    public static readonly ClipArea Everything = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    /// <summary>The upright rectangle around a widget as it is drawn.</summary>
    public static ClipArea Around(Widget widget)
    {
        var m = widget.ToRoot;
        var half = widget.Size / 2;
        var extent = Vector2.Abs(new Vector2(m.M11, m.M12)) * half.X + Vector2.Abs(new Vector2(m.M21, m.M22)) * half.Y;
        return new ClipArea(m.Translation - extent, m.Translation + extent);
    }

    public bool IsEmpty => Max.X < Min.X || Max.Y < Min.Y;

    public ClipArea Intersect(ClipArea other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
