/*
 * Lays widgets out one after another along a run, which is horizontal for a row and vertical for a
 * column. Measure reports the size the children ask for within a width, and Arrange gives each its
 * place and size in a given room. Share splits the run's length into growth, squeeze or spare
 * room, and Length turns that split into one child's length. Nothing is stored between the calls,
 * so each works the split out afresh.
 */
namespace Zarn.Toolkit.Layouts;

/// <summary>Children follow each other in a row or a column. Those that grow share what the others leave.</summary>
public sealed class StackArrangement(bool horizontal, float gap) : Arrangement
{
    /// <summary>Where children sit across the run.</summary>
    public Align Align { get; set; } = horizontal ? Align.Center : Align.Stretch;

    /// <summary>Where the run sits when no child grows to take up the spare room.</summary>
    public Align Justify { get; set; }

    protected internal override Vector2 Measure(List<Widget> children, float maxWidth)
    {
        var shares = horizontal ? Share(children, new Vector2(maxWidth, 0)) : default;
        float along = Gaps(children),
            across = 0;
        foreach (var child in children)
        {
            var wanted = child.Measure(maxWidth);
            along += Along(wanted);
            // A squeezed or growing child may get less width than it wants, so its height is taken
            // again at the width it will have.
            if (horizontal && Length(child, shares, maxWidth) is var width && width < wanted.X)
                wanted = child.Measure(width);
            across = Math.Max(across, Across(wanted));
        }
        return horizontal ? new Vector2(Math.Min(along, maxWidth), across) : new Vector2(across, along);
    }

    protected internal override void Arrange(List<Widget> children, Vector2 center, Vector2 size)
    {
        var shares = Share(children, size);
        // Spare is 0 when a child grows or the run overflows, so Justify moves only a run that
        // leaves room.
        var along = shares.Spare * Justify.Lead();
        foreach (var child in children)
        {
            var length = Length(child, shares, size.X);
            var align = child.AlignSelf ?? Align;
            var isFixed = (horizontal ? child.FixedHeight : child.FixedWidth) is not null;
            // A fixed size across wins over Stretch, whose lead of 0 then puts the child at the
            // top or left.
            var breadth =
                align == Align.Stretch && !isFixed ? Across(size) : Across(child.Measure(horizontal ? length : size.X));
            var across = (Across(size) - breadth) * align.Lead();
            var childSize = horizontal ? new Vector2(length, breadth) : new Vector2(breadth, length);
            var fromTopLeft = (horizontal ? new Vector2(along, across) : new Vector2(across, along)) + childSize / 2;
            // Offsets run down from the top left, while the parent's y points up, hence the flip.
            child.Place(center + (fromTopLeft - size / 2) * new Vector2(1, -1), childSize);
            along += length + gap;
        }
    }

    /// <param name="PerGrow">The length that one unit of growth gets.</param>
    /// <param name="Squeeze">Below 1 when a row is too full and children without a fixed width give way.</param>
    private readonly record struct Shares(float PerGrow, float Squeeze, float Spare);

    private Shares Share(List<Widget> children, Vector2 size)
    {
        float spare = Along(size) - Gaps(children),
            growth = 0,
            yielding = 0;
        foreach (var child in children)
        {
            growth += child.Growth;
            // A growing child counts as 0 here, whatever its content measures.
            var length = child.Growth > 0 ? 0 : Along(child.Measure(size.X));
            spare -= length;
            yielding += Yields(child) ? length : 0;
        }
        // With 110 of width, a gap of 10 and flexible children of 75 and 50, spare is -25 and the
        // squeeze 1 - 25/125 = 0.8, giving 60 and 40. A column never yields, so it overflows at
        // full length.
        if (spare < 0)
            return new Shares(0, yielding > 0 ? Math.Max(0, 1 + spare / yielding) : 1, 0);
        return growth > 0 ? new Shares(spare / growth, 1, 0) : new Shares(0, 1, spare);
    }

    private float Length(Widget child, Shares shares, float maxWidth) =>
        child.Growth > 0
            ? child.Growth * shares.PerGrow
            : Along(child.Measure(maxWidth)) * (Yields(child) ? shares.Squeeze : 1);

    private bool Yields(Widget child) => horizontal && child.FixedWidth is null;

    private float Gaps(List<Widget> children) => gap * Math.Max(0, children.Count - 1);

    private float Along(Vector2 size) => horizontal ? size.X : size.Y;

    private float Across(Vector2 size) => horizontal ? size.Y : size.X;
}
