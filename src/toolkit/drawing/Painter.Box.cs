/*
 * Cuts a box into axis-aligned quads, so that one small mask from the atlas can round a box of
 * whatever size. Box fixes the edges, stroke and radius in whole pixels, then hands the straight
 * strips to Fill and the corners to Corners. Both end in Rectangle, and both take their colours
 * from one Shading, so the gradient runs on unbroken from piece to piece.
 */
namespace Zarn.Toolkit.Drawing;

public sealed partial class Painter
{
    /// <summary>From this many pixels on, not sampling a texture saves more than breaking the batch costs.</summary>
    private const float LargeFill = 12_000;

    private readonly record struct Shading(float Bottom, float Top, Color BottomColor, Color TopColor)
    {
        /// <summary>
        /// Top must lie above Bottom, which Box ensures by returning early for a box without
        /// height.
        /// </summary>
        public Color At(float y) => Color.Lerp(BottomColor, TopColor, (y - Bottom) / (Top - Bottom));
    }

    /// <summary>A rounded box around the widget's centre: filled, or only its edge when a stroke is given.</summary>
    public void Box(Vector2 size, float radius, float stroke, Color top, Color bottom)
    {
        var (min, max) = (Snap(-size / 2), Snap(size / 2));
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var shading = new Shading(min.Y, max.Y, bottom, top);
        // A stroke is at least one pixel wide and gains the next pixel only from three quarters
        // on: 1.7 gives 1, 1.75 gives 2.
        var strokePixels = stroke > 0 ? Math.Max(1, MathF.Floor(stroke * pixelsPerUnit + 0.25f)) : 0;
        // The radius stops at half the shorter side: a box of 100 by 40 pixels that asks for 30
        // gets 20. The small bias absorbs rounding errors before the floor.
        var largestRadius = MathF.Floor(Math.Min(max.X - min.X, max.Y - min.Y) * pixelsPerUnit / 2 + 0.01f);
        var radiusPixels = Math.Min(MathF.Round(radius * pixelsPerUnit), largestRadius);
        var inset = Math.Max(radiusPixels, strokePixels) / pixelsPerUnit;
        var (innerMin, innerMax) = (min + new Vector2(inset), max - new Vector2(inset));

        // No two pieces overlap, so a translucent box is even and no pixel is filled twice.
        var band = stroke > 0 ? strokePixels / pixelsPerUnit : inset;
        // With square corners the strips at top and bottom run the full width, as no corner pieces
        // fill the ends.
        var (left, right) = radiusPixels > 0 ? (innerMin.X, innerMax.X) : (min.X, max.X);
        Fill(left, min.Y, right, min.Y + band, shading);
        Fill(left, max.Y - band, right, max.Y, shading);
        if (radiusPixels > 0)
            Corners(masks.Disc(radiusPixels, Math.Min(strokePixels, radiusPixels)), min, max, inset, shading);
        if (stroke > 0)
        {
            Fill(min.X, innerMin.Y, min.X + band, innerMax.Y, shading);
            Fill(max.X - band, innerMin.Y, max.X, innerMax.Y, shading);
        }
        else
            Fill(min.X, innerMin.Y, max.X, innerMax.Y, shading);
    }

    private void Corners(Mask disc, Vector2 min, Vector2 max, float radius, in Shading shading)
    {
        var quarter = (disc.UvBottomRight - disc.UvTopLeft) / 2;
        for (var corner = 0; corner < 4; corner++)
        {
            var (column, row) = (corner % 2, corner / 2);
            // Row 0 is the upper one, because the mask's v coordinate grows downwards while y
            // grows upwards.
            var from = new Vector2(column == 0 ? min.X : max.X - radius, row == 0 ? max.Y - radius : min.Y);
            var uv = disc.UvTopLeft + quarter * new Vector2(column, row);
            Rectangle(
                disc.Page,
                from,
                from + new Vector2(radius),
                uv,
                uv + quarter,
                shading.At(from.Y + radius),
                shading.At(from.Y)
            );
        }
    }

    private void Fill(float left, float bottom, float right, float top, in Shading shading)
    {
        // Drops pieces that have shrunk to nothing, such as the strips of a filled box without
        // radius.
        if (right - left < 0.01f || top - bottom < 0.01f)
            return;
        var isLarge = (right - left) * (top - bottom) * pixelsPerUnit * pixelsPerUnit > LargeFill;
        var uv = MaskAtlas.SolidUv;
        Rectangle(
            isLarge ? null : masks.CurrentPage,
            new Vector2(left, bottom),
            new Vector2(right, top),
            uv,
            uv,
            shading.At(top),
            shading.At(bottom)
        );
    }
}
