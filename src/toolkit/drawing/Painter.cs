/*
 * Walks the visible widgets from back to front and lets each draw itself through this painter.
 * Paint sets the current widget and queue, then calls the widget, whose boxes, glyphs and sprites
 * come back as calls to Quad. Quad opens a new batch where needed and passes on vertices that have
 * the widget's transform and opacity applied. Drawing therefore works only within Paint, since the
 * target, scale, widget and queue are shared state that it sets up.
 */
namespace Zarn.Toolkit.Drawing;

/// <summary>Turns what a widget draws, in its own units, into the renderer's quads.</summary>
public sealed partial class Painter
{
    private readonly MaskAtlas masks = new();
    private DrawPass target = null!;
    /// <summary>
    /// What the last Begin was given. Null at the start of a pass makes the first quad open a
    /// batch.
    /// </summary>
    private (Texture? Texture, int Queue, ClipArea Clip)? batch;
    private Widget painted = null!;
    private int queue;
    private float pixelsPerUnit;

    public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color);

    /// <summary>Only a widget that is neither turned nor scaled can be aligned with the pixels.</summary>
    private bool IsUpright => painted.ToRoot is { M11: 1, M12: 0, M21: 0, M22: 1 };

    /// <summary>
    /// Consecutive quads share a batch while texture, queue and clip stay the same, so alternating
    /// between two textures starts a batch each time.
    /// </summary>
    public void Quad(Texture? texture, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var clip = painted.Clip;
        if (batch != (texture, queue, clip))
        {
            batch = (texture, queue, clip);
            target.Begin(
                texture,
                queue,
                clip == ClipArea.Everything
                    ? null
                    : new Rect(clip.Min.X, clip.Min.Y, clip.Max.X - clip.Min.X, clip.Max.Y - clip.Min.Y)
            );
        }
        target.Quad(Vertex(a), Vertex(b), Vertex(c), Vertex(d));
    }

    internal void Paint(DrawPass pass, List<Panel> panels)
    {
        (target, batch, pixelsPerUnit) = (pass, null, Display.Scale);
        // Must come before the first quad of the pass: trimming forgets the masks and lets their
        // pages be overwritten, which would spoil quads that already refer to them.
        masks.Trim();
        var (firstPanel, firstWidget) = FindForemostCover(panels);
        for (var p = firstPanel; p < panels.Count; p++)
        for (var w = p == firstPanel ? firstWidget : 0; w < panels[p].Visible.Count; w++)
        {
            (painted, queue) = (panels[p].Visible[w], panels[p].Queue);
            // An opacity below one step of an 8-bit channel would not show.
            if (painted.IsRunning && painted.Opacity >= 1f / 255)
                painted.Paint(this);
        }
    }

    /// <summary>Nothing behind an opaque widget that covers the whole picture needs drawing.</summary>
    private static (int Panel, int Widget) FindForemostCover(List<Panel> panels)
    {
        for (var p = panels.Count - 1; p >= 0; p--)
        for (var w = panels[p].Visible.Count - 1; w >= 0; w--)
            if (panels[p].Visible[w].HidesThePicture)
                return (p, w);
        // Without a cover, painting starts at the very back.
        return (0, 0);
    }

    private QuadVertex Vertex(in Corner corner) =>
        new(
            new Vector3(Vector2.Transform(corner.Position, painted.ToRoot), 0),
            corner.Uv,
            corner.Color.WithAlpha(corner.Color.A * painted.Opacity)
        );

    /// <summary>Moves a point of the widget down and left to a pixel's corner, after adding a bias in pixels.</summary>
    private Vector2 Snap(Vector2 point, float bias = 0.5f)
    {
        if (!IsUpright)
            return point;
        // The widget's centre in pixels from the window's bottom left. Half the window is added
        // because root coordinates start at its middle, which for an odd width lies within a
        // pixel.
        var origin = painted.ToRoot.Translation * pixelsPerUnit + new Vector2(Display.Width, Display.Height) / 2;
        // A bias of 0.5 rounds to the nearest pixel and 0 rounds down: 10.6 becomes 11 or 10. The
        // extra 0.01 keeps a value just short of a whole pixel from falling to the one below.
        var pixel = point * pixelsPerUnit + origin + new Vector2(bias + 0.01f);
        return (new Vector2(MathF.Floor(pixel.X), MathF.Floor(pixel.Y)) - origin) / pixelsPerUnit;
    }

    private void Rectangle(
        Texture? texture,
        Vector2 min,
        Vector2 max,
        Vector2 uvTopLeft,
        Vector2 uvBottomRight,
        Color top,
        Color bottom
    ) =>
        Quad(
            texture,
            new Corner(min, new Vector2(uvTopLeft.X, uvBottomRight.Y), bottom),
            new Corner(new Vector2(min.X, max.Y), uvTopLeft, top),
            new Corner(max, new Vector2(uvBottomRight.X, uvTopLeft.Y), top),
            new Corner(new Vector2(max.X, min.Y), uvBottomRight, bottom)
        );

    internal void Glyph(Glyph glyph, Vector2 pen, float size, float outline, Color top, Color bottom)
    {
        // The height is rounded to a pixel, but x is rounded down and its remainder picks the
        // phase: 0.7 of a pixel gives phase 2, a mask rasterised two thirds of a pixel further
        // right.
        var origin = new Vector2(Snap(pen, bias: 0).X, Snap(pen).Y);
        var phase = Math.Clamp((int)((pen.X - origin.X) * pixelsPerUnit * MaskAtlas.Phases), 0, MaskAtlas.Phases - 1);
        var mask = masks.Glyph(glyph, size * pixelsPerUnit, outline * pixelsPerUnit, phase);
        // A glyph without an outline, such as a space, has an empty mask.
        if (mask.Page is null)
            return;
        var min = origin + mask.Offset / pixelsPerUnit;
        Rectangle(mask.Page, min, min + mask.Size / pixelsPerUnit, mask.UvTopLeft, mask.UvBottomRight, top, bottom);
    }
}
