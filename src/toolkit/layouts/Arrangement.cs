namespace Zarn.Toolkit.Layouts;

/// <summary>
/// A rule by which a widget places those of its children that are neither docked nor put at a point.
/// It runs every frame, so showing, hiding or adding a child needs no further call.
/// </summary>
public abstract class Arrangement
{
    /// <summary>The size that the children ask for when no more than this width is to be had.</summary>
    protected internal abstract Vector2 Measure(List<Widget> children, float maxWidth);

    /// <summary>Places the children within a rectangle.</summary>
    protected internal abstract void Arrange(List<Widget> children, Vector2 center, Vector2 size);
}
