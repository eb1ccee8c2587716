namespace Zarn.Toolkit.Layouts;

/// <summary>Sizes, places and paints whatever a layout has just added. Each returns its target, so they chain.</summary>
public static class LayoutModifiers
{
    extension<T>(T target)
        where T : IHasWidget
    {
        /// <summary>Names the entity, so that code and journeys can find it.</summary>
        public T Named(string name) => Apply(target, widget => widget.Entity.Name = name);

        public T Size(float width, float height) =>
            Apply(target, new Vector2(width, height), static (widget, size) => widget.Size = size);

        public T Width(float width) => Apply(target, widget => widget.Width = width);

        public T Height(float height) => Apply(target, widget => widget.Height = height);

        public T AtLeast(float width = 0, float height = 0) =>
            Apply(target, widget => widget.MinSize = new Vector2(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            Apply(target, widget => widget.MaxSize = new Vector2(width, height));

        /// <summary>Takes a share of the room left over in a row or column.</summary>
        public T Grow(float share = 1) => Apply(target, widget => widget.Growth = share);

        /// <summary>Keeps to the size of its content instead of filling a group.</summary>
        public T Hug() => Apply(target, widget => widget.Spreads = false);

        public T Pad(float x, float y) => Apply(target, widget => widget.Padding = new Insets(x, y));

        public T Pad(float left, float top, float right, float bottom) =>
            Apply(target, widget => widget.Padding = new Insets(left, top, right, bottom));

        public T AsRow(float gap = 8) =>
            Apply(target, widget => widget.Arrangement = new StackArrangement(horizontal: true, gap));

        public T AsColumn(float gap = 8) =>
            Apply(target, widget => widget.Arrangement = new StackArrangement(horizontal: false, gap));

        /// <summary>Where a row's or column's children sit across it.</summary>
        public T AlignItems(Align align) =>
            Apply(target, widget => ((StackArrangement)widget.Arrangement).Align = align);

        /// <summary>Where a row's or column's children sit along it.</summary>
        public T Justify(Align align) =>
            Apply(target, widget => ((StackArrangement)widget.Arrangement).Justify = align);

        /// <summary>Where this widget sits across its row or column.</summary>
        public T AlignSelf(Align align) => Apply(target, widget => widget.AlignSelf = align);

        /// <summary>Keeps to a point of the parent, x and y in from its sides, whatever the parent's arrangement.</summary>
        public T Dock(Anchor anchor, float x = 0, float y = 0) =>
            Apply(
                target,
                widget => (widget.Floats, widget.DockedTo, widget.Margin) = (true, anchor, Inset(anchor, x, y))
            );

        /// <summary>Keeps a docked widget inside its parent, shrunk if need be, at least a margin in from each side.</summary>
        public T Within(float margin = 0) =>
            Apply(
                target,
                widget =>
                    (widget.StaysWithin, widget.Margin) = (
                        true,
                        new Insets(
                            widget.Margin.Left + margin,
                            widget.Margin.Top + margin,
                            widget.Margin.Right + margin,
                            widget.Margin.Bottom + margin
                        )
                    )
            );

        /// <summary>Makes a docked widget as wide as its parent, less a margin on each side.</summary>
        public T FillWidth(float margin = 0) =>
            Apply(
                target,
                widget => (widget.WidthShare, widget.Margin) = (1, widget.Margin with { Left = margin, Right = margin })
            );

        public T FillHeight(float margin = 0) =>
            Apply(
                target,
                widget =>
                    (widget.HeightShare, widget.Margin) = (1, widget.Margin with { Top = margin, Bottom = margin })
            );

        /// <summary>Covers the parent, less a margin on each side.</summary>
        public T Fill(float left, float top, float right, float bottom) =>
            Apply(
                target,
                widget =>
                {
                    (widget.Floats, widget.DockedTo, widget.WidthShare, widget.HeightShare) = (
                        true,
                        Anchor.Center,
                        1,
                        1
                    );
                    widget.Margin = new Insets(left, top, right, bottom);
                }
            );

        /// <summary>Puts the centre at a point of the parent and leaves the widget for code to move.</summary>
        public T At(float x, float y) =>
            Apply(
                target,
                new Vector3(x, y, 0),
                static (widget, place) =>
                    (widget.Floats, widget.DockedTo, widget.Entity.LocalPosition) = (true, null, place)
            );

        public T Tint(Color color) => Apply(target, color, static (widget, value) => widget.Color = value);

        public T Gradient(Color top, Color bottom) =>
            Apply(target, widget => (widget.Color, widget.GradientTo) = (top, bottom));

        public T Edge(Color color, float width = 1) =>
            Apply(target, widget => (widget.EdgeColor, widget.EdgeWidth) = (color, width));

        public T Round(float radius) => Apply(target, widget => widget.Radius = radius);

        public T Faded(float alpha) => Apply(target, widget => widget.Alpha = alpha);

        /// <summary>Turns the widget anticlockwise.</summary>
        public T Turned(float degrees) =>
            Apply(
                target,
                widget =>
                    widget.Entity.LocalRotation = Quaternion.CreateFromAxisAngle(
                        Vector3.UnitZ,
                        float.DegreesToRadians(degrees)
                    )
            );

        public T Clipped() => Apply(target, widget => widget.Clips = true);

        /// <summary>Keeps the pointer from reaching what lies behind.</summary>
        public T Blocking() => Apply(target, widget => widget.BlocksInput = true);

        public T Hidden() => Apply(target, widget => widget.Entity.SetActive(false));

        public T Size(float side) => target.Size(side, side);

        public T Pad(float all) => target.Pad(all, all);

        public T Fill(float margin = 0) => target.Fill(margin, margin, margin, margin);

        /// <summary>The layout that adds children to this widget.</summary>
        public Layout Inside() => target as Layout ?? new Layout(target.Widget);

        public T With(Action<Layout>? build) => Apply(target, _ => build?.Invoke(target.Inside()));
    }

    /// <summary>On an axis along which the widget is centred, the distance moves it right or up.</summary>
    private static Insets Inset(Anchor anchor, float x, float y)
    {
        var direction = anchor.Direction();
        return new Insets(x, direction.Y == 0 ? -y : y, direction.X == 0 ? -x : x, y);
    }

    private static T Apply<T>(T target, Action<Widget> change)
        where T : IHasWidget
    {
        change(target.Widget);
        return target;
    }

    /// <summary>Without a closure, for the modifiers that screens also call every frame.</summary>
    private static T Apply<T, TValue>(T target, TValue value, Action<Widget, TValue> change)
        where T : IHasWidget
    {
        change(target.Widget, value);
        return target;
    }
}
