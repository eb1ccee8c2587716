namespace Zarn.Toolkit.Widgets;

public partial class Widget
{
    /// <summary>Counts layout passes; what a widget worked out during one holds until the next.</summary>
    private static int layoutPass;

    private readonly List<Widget> arranged = [];
    private readonly List<Widget> floating = [];
    private int gatheredIn = -1;
    private (int Pass, float MaxWidth, Vector2 Size) measured = (-1, 0, default);
    private Vector2 placedAt;

    public Arrangement Arrangement { get; set; } = Overlay.Shared;

    /// <summary>Sorts the arranged children; none keeps them in tree order.</summary>
    public Comparison<Widget>? ChildOrder { get; set; }

    public Insets Padding { get; set; }

    public float? FixedWidth { get; set; }

    public float? FixedHeight { get; set; }

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>This widget's share of the room left over in its row or column.</summary>
    public float Growth { get; set; }

    /// <summary>Overrides where its row or column puts this widget across the run.</summary>
    public Align? AlignSelf { get; set; }

    /// <summary>Whether it fills a parent that is no row, column or grid, as containers do.</summary>
    public bool Spreads { get; set; } = true;

    /// <summary>Leaves the widget out of its parent's arrangement: it is docked, or else stays where it is put.</summary>
    public bool Floats { get; set; }

    /// <summary>The point of the parent that a floating widget keeps to.</summary>
    public Anchor? DockedTo { get; set; }

    /// <summary>Room kept between a docked widget and its parent's sides.</summary>
    public Insets Margin { get; set; }

    /// <summary>Shrinks a floating widget that asks for more than its parent has, less the margin.</summary>
    public bool StaysWithin { get; set; }

    /// <summary>A floating widget's width as a part of its parent's.</summary>
    public float? WidthShare { get; set; }

    public float? HeightShare { get; set; }

    /// <summary>Lays the subtree out now, for code that needs sizes and positions before the frame ends.</summary>
    public void LayOut()
    {
        layoutPass++;
        extent = extent == Vector2.Zero ? Measure(UiRoot.Width) : Measure(extent.X) with { X = extent.X };
        ArrangeChildren();
    }

    /// <summary>The size this widget asks for when no more than this width is to be had.</summary>
    public Vector2 Measure(float maxWidth)
    {
        maxWidth = FixedWidth ?? Math.Min(maxWidth, MaxSize.X);
        if (FixedWidth is { } width && FixedHeight is { } height)
            return new Vector2(width, height);
        if (measured.Pass != layoutPass || measured.MaxWidth != maxWidth)
        {
            var content = MeasureContent(Math.Max(0, maxWidth - Padding.Total.X)) + Padding.Total;
            content = Vector2.Min(Vector2.Max(content, MinSize), MaxSize);
            measured = (layoutPass, maxWidth, new Vector2(FixedWidth ?? content.X, FixedHeight ?? content.Y));
        }
        return measured.Size;
    }

    /// <summary>Gives the widget its centre, in its parent's units, and its size. For arrangements.</summary>
    public void Place(Vector2 center, Vector2 size)
    {
        placedAt = center;
        var position = Entity.LocalPosition;
        if (position.X != center.X || position.Y != center.Y)
            Entity.LocalPosition = new Vector3(center, position.Z);
        Resize(size);
    }

    /// <summary>Like <see cref="Place"/>, but a position that other code has set is kept.</summary>
    internal void PlaceUnlessMoved(Vector2 center, Vector2 size)
    {
        if (Entity.LocalPosition.AsVector2() == placedAt)
            Place(center, size);
        else
            Resize(size);
    }

    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        Gather();
        return Arrangement.Measure(arranged, maxWidth);
    }

    /// <summary>Called once the widget has this frame's size, before its children are placed.</summary>
    protected virtual void OnArranged() { }

    private void Resize(Vector2 size)
    {
        extent = size;
        ArrangeChildren();
    }

    private void ArrangeChildren()
    {
        OnArranged();
        Gather();
        Arrangement.Arrange(arranged, Padding.CenterShift, Vector2.Max(Vector2.Zero, extent - Padding.Total));
        foreach (var child in floating)
            child.Float(extent);
    }

    private void Float(Vector2 parentSize)
    {
        var room = parentSize - Margin.Total;
        var width = WidthShare * room.X;
        var wanted = Measure(width ?? (DockedTo is null ? UiRoot.Width : Math.Max(room.X, UiRoot.Width)));
        var size = new Vector2(width ?? wanted.X, HeightShare * room.Y ?? wanted.Y);
        if (StaysWithin)
            size = Vector2.Min(size, Vector2.Max(room, Vector2.Zero));
        if (DockedTo is { } anchor)
            Place(Margin.CenterShift + anchor.Direction() * (room - size) / 2, size);
        else
            Resize(size);
    }

    private void Gather()
    {
        if (gatheredIn == layoutPass)
            return;
        gatheredIn = layoutPass;
        arranged.Clear();
        floating.Clear();
        GatherBelow(Entity, isDirect: true);
        if (ChildOrder is not null)
            arranged.Sort(ChildOrder);
    }

    /// <summary>Widgets below an entity that has no widget of its own float within this one.</summary>
    private void GatherBelow(Entity parent, bool isDirect)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;
            if (child.Get<Widget>() is not { } widget)
                GatherBelow(child, isDirect: false);
            else
                (widget.Floats || !isDirect ? floating : arranged).Add(widget);
        }
    }
}
