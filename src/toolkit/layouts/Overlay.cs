namespace Zarn.Toolkit.Layouts;

/// <summary>Children lie on top of each other: containers fill the room, the rest keep their size and position.</summary>
internal sealed class Overlay : Arrangement
{
    public static readonly Overlay Shared = new();

    protected internal override Vector2 Measure(List<Widget> children, float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
            size = Vector2.Max(size, child.Measure(maxWidth));
        return size;
    }

    protected internal override void Arrange(List<Widget> children, Vector2 center, Vector2 size)
    {
        foreach (var child in children)
        {
            var wanted = child.Measure(size.X);
            if (child.Spreads)
                wanted = new Vector2(child.FixedWidth ?? size.X, child.FixedHeight ?? size.Y);
            child.PlaceUnlessMoved(center, wanted);
        }
    }
}
