namespace Zarn.Toolkit.Layouts;

/// <summary>A place in the widget tree at which children are added, in reading order.</summary>
public class Layout(Widget widget) : IHasWidget
{
    private const float DefaultGap = 8;

    public Widget Widget { get; } = widget;

    public Entity Entity => Widget.Entity;

    public static implicit operator Entity(Layout layout) => layout.Entity;

    public static implicit operator Widget(Layout layout) => layout.Widget;

    /// <summary>Builds inside an entity, which gets a plain widget if it has none.</summary>
    public static Layout Of(Entity entity) => new(entity.Get<Widget>() ?? entity.Add<Widget>());

    /// <summary>Adds a child with a widget of any kind.</summary>
    public T Child<T>(string name)
        where T : Widget, new() => new Entity(name, Entity).Add<T>();

    /// <summary>A container whose children lie on top of each other, or where they are docked or put.</summary>
    public Layout Group(string name = "group") => new(Child<Widget>(name));

    public Layout Row(float gap = DefaultGap, Action<Layout>? build = null) => Group("row").AsRow(gap).With(build);

    public Layout Column(float gap = DefaultGap, Action<Layout>? build = null) =>
        Group("column").AsColumn(gap).With(build);

    /// <param name="leastColumnWidth">Below this, a narrower grid has fewer columns.</param>
    /// <param name="widestColumnWidth">Columns are no wider than this, and those filled sit in the middle.</param>
    public Layout Grid(
        int columns,
        float gap = DefaultGap,
        float? rowHeight = null,
        float leastColumnWidth = 0,
        float widestColumnWidth = float.PositiveInfinity
    )
    {
        var grid = Group("grid");
        grid.Widget.Arrangement = new GridArrangement(columns, gap, rowHeight, leastColumnWidth, widestColumnWidth);
        return grid;
    }

    /// <summary>A group filled with a colour.</summary>
    public Layout Box(Color color, float radius = 0) => Group("box").Tint(color).Round(radius);

    /// <summary>A layer of its own that covers this one.</summary>
    public Layout Panel(string name, int depth)
    {
        var panel = Child<Panel>(name).Fill();
        panel.Depth = depth;
        return new Layout(panel);
    }

    /// <summary>Takes up what is left of a row or column.</summary>
    public Layout Spacer() => Group("spacer").Grow();

    public Sprite Sprite(string spriteName = "", SpriteMode mode = SpriteMode.Fit)
    {
        var sprite = Child<Sprite>(spriteName.Length > 0 ? spriteName : "sprite");
        (sprite.SpriteName, sprite.Mode) = (spriteName, mode);
        return sprite;
    }

    /// <summary>Adds a component to this layout's own entity.</summary>
    public T Add<T>()
        where T : Component, new() => Entity.Add<T>();

    /// <summary>Adds a fresh piece. It is fully built before its creation step runs.</summary>
    public T Piece<T>(string? name = null)
        where T : Piece, new()
    {
        var root = Group(name ?? typeof(T).Name).Hidden();
        var piece = root.Add<T>();
        piece.BuildInto(root);
        root.Entity.SetActive(!piece.StartsHidden);
        return piece;
    }
}
