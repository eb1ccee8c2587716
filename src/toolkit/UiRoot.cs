namespace Zarn.Toolkit;

/// <summary>
/// The top of the widget tree. It hands the pointer to the controls before anything else acts on a
/// frame's input, lays everything out once nothing more moves, and draws the panels by depth.
/// </summary>
public sealed class UiRoot : Renderer, IHasWidget
{
    public const string EntityName = "UI Root";
    public const float Height = Display.LayoutHeight;

    /// <summary>Follows the window's shape, so layouts docked to the sides keep to the window's edges.</summary>
    public static float Width => Display.LayoutWidth;

    private const float CameraDistance = 1000;

    private static UiRoot? current;

    private readonly List<Panel> panels = [];
    private readonly Painter painter = new();
    private readonly PointerRouter pointers;

    static UiRoot()
    {
        World.Hook(FramePhase.Input, () => Current?.pointers.Route());
        World.Hook(FramePhase.End, () => Current?.Refresh());
    }

    private UiRoot() => pointers = new PointerRouter(this);

    public static UiRoot? Current => current.OrNull();

    public Widget Widget { get; private init; } = null!;

    public Camera Camera { get; private init; } = null!;

    /// <summary>While set, no control gets the pointer.</summary>
    public bool IsInputBlocked { get; set; }

    /// <summary>Told of every click on a button that is not silent, before the button's own handlers.</summary>
    public Handlers Clicked { get; } = new();

    public Tooltip? Tooltip { get; set; }

    /// <summary>Told when the window's shape changes the width, before the next layout.</summary>
    public Handlers Reshaped { get; } = new();

    /// <summary>Where the mouse or the last finger is.</summary>
    public Vector2 PointerPosition => pointers.Position;

    /// <summary>What was visible at the last refresh, back to front.</summary>
    public IEnumerable<Widget> VisibleWidgets => panels.SelectMany(panel => panel.Visible);

    /// <summary>Creates the root, which outlives scene loads, with a child "Camera" that draws the layer.</summary>
    public static UiRoot Create(int layer, float cameraDepth = 100)
    {
        var entity = new Entity(EntityName) { Layer = layer, IsPersistent = true };
        var camera = new Camera
        {
            Depth = cameraDepth,
            CullingMask = 1 << layer,
            OrthographicSize = Height / 2,
            Far = CameraDistance * 2,
        };
        new Entity("Camera", entity) { LocalPosition = -Vector3.UnitZ * CameraDistance }.Add(camera);
        return current = entity.Add(new UiRoot { Widget = entity.Add<Panel>().Size(Width, Height), Camera = camera });
    }

    /// <summary>Lays out what is shown and works out where it is drawn.</summary>
    public void Refresh()
    {
        panels.Clear();
        if (!Entity.ActiveInTree)
            return;
        if (Widget.Width != Width)
        {
            Widget.Size = new Vector2(Width, Height);
            Reshaped.Invoke();
        }
        Widget.LayOut();
        Collect(Entity, Matrix3x2.Identity, 1, ClipArea.Everything, (Panel)Widget);
    }

    /// <summary>The foremost widget at a point that takes the pointer, as a control or by blocking it.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        for (var p = panels.Count - 1; p >= 0; p--)
        for (var w = panels[p].Visible.Count - 1; w >= 0; w--)
        {
            var widget = panels[p].Visible[w];
            if (
                widget.Entity.ActiveInTree
                && (widget.BlocksInput || ControlOf(widget) is not null)
                && widget.Covers(point)
            )
                return widget;
        }
        return null;
    }

    /// <summary>
    /// How high above the foot of the picture a plate floating over the screens stands, so that it covers no button
    /// of theirs: at its own place, or just above the buttons that it would cover there and any above them, unless
    /// that is higher than <paramref name="highest"/>, where it keeps its place.
    /// </summary>
    /// <param name="over">The plate's own panel, above the screens.</param>
    public float ClearOfButtons(Panel over, Widget plate, float place, float highest, float gap)
    {
        var (left, right, height) = (plate.DrawnBounds.Min.X, plate.DrawnBounds.Max.X, plate.Size.Y);
        var bottom = -Height / 2;
        var y = place;
        while (TopOfButtonsUnder(over, new(left, bottom + y), new(right, bottom + y + height)) is { } top)
        {
            y = top - bottom + gap;
            if (y > highest)
                return place;
        }
        return y;
    }

    /// <summary>
    /// The top edge of the highest button drawn beneath a panel that reaches into a rectangle, or null where none
    /// does: what floats over the screens learns from it what it must not cover.
    /// </summary>
    public float? TopOfButtonsUnder(Panel over, Vector2 min, Vector2 max)
    {
        float? top = null;
        foreach (var panel in panels)
        {
            if (panel == over)
                break;
            foreach (var widget in panel.Visible)
            {
                // Tiles and rows are buttons too, but it is the captioned and iconed ones, and choices, that a player
                // aims at.
                if (
                    widget.Opacity <= 0
                    || !widget.Entity.ActiveInTree
                    || ControlOf(widget) is not (Button { Label: not null } or Button { Icon: not null } or Toggle)
                )
                    continue;
                var (low, high) = widget.DrawnBounds;
                if (low.X < max.X && high.X > min.X && low.Y < max.Y && high.Y > min.Y)
                    top = Math.Max(top ?? high.Y, high.Y);
            }
        }
        return top;
    }

    public override void Draw(DrawPass pass) => painter.Paint(pass, panels);

    internal static Control? ControlOf(Widget? widget) =>
        widget?.Entity.Get<Control>() is { Hittable: true, Enabled: true } control ? control : null;

    private void Collect(Entity entity, Matrix3x2 toRoot, float opacity, ClipArea clip, Panel panel)
    {
        var widget = entity.Get<Widget>();
        toRoot = LocalTransform(entity, widget?.Shift ?? Vector2.Zero) * toRoot;
        if (widget is not null)
        {
            if (widget is Panel own)
                Open(panel = own);
            (widget.ToRoot, widget.Opacity, widget.Clip) = (toRoot, opacity *= widget.Alpha, clip);
            var shown = clip.Intersect(ClipArea.Around(widget));
            if (!shown.IsEmpty)
                panel.Visible.Add(widget);
            if (widget.Clips)
                clip = shown;
        }
        for (var i = 0; i < entity.Children.Count; i++)
            if (entity.Children[i].ActiveSelf)
                Collect(entity.Children[i], toRoot, opacity, clip, panel);
    }

    /// <summary>Files a panel by depth, after those of the same depth that come before it in the tree.</summary>
    private void Open(Panel panel)
    {
        panel.Visible.Clear();
        var place = panels.Count;
        while (place > 0 && panels[place - 1].Depth > panel.Depth)
            place--;
        panels.Insert(place, panel);
    }

    private static Matrix3x2 LocalTransform(Entity entity, Vector2 shift)
    {
        var right = Vector3.Transform(Vector3.UnitX, entity.LocalRotation) * entity.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, entity.LocalRotation) * entity.LocalScale.Y;
        var position = entity.LocalPosition.AsVector2() + shift;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }
}
