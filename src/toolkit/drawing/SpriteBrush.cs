/*
 * Each way of drawing a sprite works out pairs of points, one in the drawn rectangle and one in
 * the picture, both as fractions from 0 to 1. Corner turns such a pair into a position, a texture
 * coordinate and a colour, and the painter receives the quads. As the colour depends on the height
 * within the whole rectangle, the gradient does not restart with each patch.
 */
namespace Zarn.Toolkit.Drawing;

/// <summary>Cuts a sprite into quads. Points are fractions of the drawn rectangle, from its bottom left.</summary>
/// <param name="shown">The middle part of the picture that the rectangle shows.</param>
internal readonly struct SpriteBrush(
    Painter painter,
    SpriteFrame frame,
    Vector2 size,
    Vector2 shown,
    Color top,
    Color bottom
)
{
    private static readonly Vector2 Middle = new(0.5f);

    public void Bar(float amount, bool vertical, bool reversed)
    {
        // Drawn and source ranges are equal, so the bar uncovers the picture instead of squeezing
        // it. A reversed horizontal bar of 0.25 covers x from 0.75 to 1.
        var extent = vertical ? new Vector2(1, amount) : new Vector2(amount, 1);
        var from = reversed ? Vector2.One - extent : Vector2.Zero;
        Patch(from, from + extent, from, from + extent);
    }

    /// <summary>A fan of eighths of a turn, each of which ends on one side of the rectangle.</summary>
    public void Sector(float amount, bool reversed)
    {
        var center = Corner(Middle, Middle);
        // An amount of 0.3 gives three steps, the last cut short at 0.3 instead of 0.375. Zero
        // draws nothing.
        for (var eighth = 0; eighth < amount * 8; eighth++)
        {
            var from = Rim(eighth / 8f, reversed);
            var to = Rim(Math.Min(amount, (eighth + 1) / 8f), reversed);
            // The centre is given twice, which folds the quad into a triangle.
            painter.Quad(frame.Texture, center, Corner(from, from), Corner(to, to), center);
        }
    }

    public void Sliced()
    {
        // Borders keep their size in layout units, but at most half the rectangle each, so
        // opposite ones meet without crossing: a border of 10 in a width of 16 becomes 0.5, not
        // 0.625.
        var drawn = Vector2.Min(new Vector2(frame.Border) / size, Middle);
        var source = new Vector2(frame.Border) / frame.Size;
        for (var cell = 0; cell < 9; cell++)
        {
            var (x, y) = (cell % 3, cell / 3);
            Patch(Cut(drawn, x, y), Cut(drawn, x + 1, y + 1), Cut(source, x, y), Cut(source, x + 1, y + 1));
        }
    }

    public void Tiled()
    {
        // Both sides must be above zero, or the loops would not advance.
        var tile = frame.Size / size;
        for (var y = 0f; y < 1; y += tile.Y)
        for (var x = 0f; x < 1; x += tile.X)
        {
            var from = new Vector2(x, y);
            var to = Vector2.Min(from + tile, Vector2.One);
            // The last tile is cut, not squeezed: at a tile width of 0.4 the third runs from 0.8
            // to 1 and shows half the picture.
            Patch(from, to, Vector2.Zero, (to - from) / tile);
        }
    }

    private static Vector2 Cut(Vector2 border, int x, int y) => new(Cut(border.X, x), Cut(border.Y, y));

    private static float Cut(float border, int index) =>
        index switch
        {
            0 => 0,
            1 => border,
            2 => 1 - border,
            _ => 1,
        };

    private static Vector2 Rim(float turn, bool reversed)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau * (reversed ? -1 : 1));
        // Dividing by twice the larger part pushes the point out to the square's edge. Turn 0 is
        // the middle of the top, and an eighth clockwise is the corner (1, 1).
        return Middle + new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
    }

    private void Patch(Vector2 from, Vector2 to, Vector2 sourceFrom, Vector2 sourceTo) =>
        painter.Quad(
            frame.Texture,
            Corner(from, sourceFrom),
            Corner(new Vector2(from.X, to.Y), new Vector2(sourceFrom.X, sourceTo.Y)),
            Corner(to, sourceTo),
            Corner(new Vector2(to.X, from.Y), new Vector2(sourceTo.X, sourceFrom.Y))
        );

    private Painter.Corner Corner(Vector2 point, Vector2 source)
    {
        // Draws the source towards the middle: with 0.5 shown, 0 to 1 becomes 0.25 to 0.75.
        source = Middle + (source - Middle) * shown;
        var uv = Vector2.Lerp(frame.UvTopLeft, frame.UvBottomRight, new Vector2(source.X, 1 - source.Y));
        return new Painter.Corner((point - Middle) * size, uv, Color.Lerp(bottom, top, point.Y));
    }
}
