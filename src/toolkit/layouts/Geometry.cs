namespace Zarn.Toolkit.Layouts;

/// <summary>Where something sits along one axis of the room it is given. Start is left or top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>One of the nine points of a rectangle that a widget can be docked to.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Room kept free along the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float x, float y)
        : this(x, y, x, y) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>How far the centre of what remains lies from the rectangle's own.</summary>
    public Vector2 CenterShift => new Vector2(Left - Right, Bottom - Top) / 2;
}

internal static class Geometry
{
    /// <summary>The anchor as -1, 0 or 1 on each axis, y up.</summary>
    public static Vector2 Direction(this Anchor anchor) => new((int)anchor % 3 - 1, 1 - (int)anchor / 3);

    /// <summary>The share of the spare room that lies before something aligned this way.</summary>
    public static float Lead(this Align align) =>
        align switch
        {
            Align.Center => 0.5f,
            Align.End => 1,
            _ => 0,
        };
}
