namespace Zarn.Toolkit.Widgets;

/// <summary>Anything that a layout's modifiers can be applied to.</summary>
public interface IHasWidget
{
    Widget Widget { get; }
}

/// <summary>
/// A rectangle of the interface, centred on its entity, y up. It lays out its children and, given a
/// colour or an edge, draws itself as a rounded box. Within a panel, widgets draw in tree order.
/// </summary>
public partial class Widget : Component, IHasWidget
{
    private Vector2 extent;

    Widget IHasWidget.Widget => this;

    /// <summary>The colour of this widget alone: a box's fill, a label's text, a sprite's tint.</summary>
    public Color Color { get; set; }

    /// <summary>When set, the colour runs from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? GradientTo { get; set; }

    /// <summary>Fades this widget and everything in it.</summary>
    public float Alpha { get; set; } = 1;

    public float Radius { get; set; }

    public Color EdgeColor { get; set; }

    public float EdgeWidth { get; set; } = 1;

    /// <summary>Cuts off whatever the children draw outside this rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Keeps the pointer from reaching what lies behind.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Moves the widget away from the place that the layout gave it, as animations do.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>Reads the width as last laid out; setting it fixes the width.</summary>
    public float Width
    {
        get => extent.X;
        set => FixedWidth = extent.X = value;
    }

    /// <summary>Reads the height as last laid out; setting it fixes the height.</summary>
    public float Height
    {
        get => extent.Y;
        set => FixedHeight = extent.Y = value;
    }

    public Vector2 Size
    {
        get => extent;
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The centre as last drawn, in layout units from the middle of the picture.</summary>
    public Vector2 DrawnCenter => ToRoot.Translation;

    /// <summary>The upright rectangle around the widget as it was last drawn, in layout units.</summary>
    public (Vector2 Min, Vector2 Max) DrawnBounds => ClipArea.Around(this) is var area ? (area.Min, area.Max) : default;

    internal Matrix3x2 ToRoot { get; set; } = Matrix3x2.Identity;

    /// <summary>The alpha with that of every ancestor multiplied in.</summary>
    public float Opacity { get; internal set; }

    internal ClipArea Clip { get; set; }

    internal bool HidesThePicture =>
        this
            is { IsRunning: true, Opacity: >= 1, Color.A: >= 1, GradientTo: null or { A: >= 1 }, Radius: 0 }
                and not (Label or Sprite)
        && Covers(new Vector2(UiRoot.Width, UiRoot.Height) / 2)
        && Covers(new Vector2(UiRoot.Width, UiRoot.Height) / -2)
        && ToRoot.M12 == 0;

    /// <summary>Converts a point from the picture's layout units to this widget's own.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToRoot, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.MaxValue);

    internal bool Covers(Vector2 point)
    {
        var local = Vector2.Abs(ToLocal(point));
        return local.X <= extent.X / 2 && local.Y <= extent.Y / 2 && Clip.Contains(point);
    }

    protected internal virtual void Paint(Painter painter) => PaintBox(painter, Color, GradientTo ?? Color);

    private protected void PaintBox(Painter painter, Color top, Color bottom)
    {
        if (top.A > 0 || bottom.A > 0)
            painter.Box(extent, Radius, 0, top, bottom);
        if (EdgeColor.A > 0 && EdgeWidth > 0)
            painter.Box(extent, Radius, EdgeWidth, EdgeColor, EdgeColor);
    }
}
