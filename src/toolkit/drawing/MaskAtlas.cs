using SkiaSharp;

namespace Zarn.Toolkit.Drawing;

/// <summary>A coverage mask in the atlas. Its bottom left corner and size are in pixels from its origin, y up.</summary>
internal readonly record struct Mask(
    Texture Page,
    Vector2 UvTopLeft,
    Vector2 UvBottomRight,
    Vector2 Offset,
    Vector2 Size
);

/// <summary>Glyphs and rounded corners, rasterised on first use at the very size they have on the screen.</summary>
internal sealed class MaskAtlas
{
    /// <summary>Positions within a pixel at which a glyph is kept, so that spacing stays even.</summary>
    public const int Phases = 3;

    private const int PageSize = 1024;
    private const int MaxPages = 6;
    private const int SolidSize = 4;

    /// <summary>
    /// About the masks that the lobby's screens and a match's texts bring together, so that the cache is not copied
    /// into a larger one, all at once, in the middle of a match.
    /// </summary>
    private const int ExpectedMasks = 2048;

    private readonly Dictionary<(Glyph? Glyph, float Size, float Stroke, int Phase), Mask> masks = new(ExpectedMasks);
    private readonly List<Texture> pages = [];
    private int page = -1;
    private (int X, int Y, int Height) shelf;

    /// <summary>A point of every page that is fully covered, so that plain fills batch with text.</summary>
    public static Vector2 SolidUv => new(SolidSize / 2f / PageSize);

    public Texture CurrentPage => page < 0 ? NextPage() : pages[page];

    /// <summary>Starts over once resizing the window has left too many masks behind. Call between frames.</summary>
    public void Trim()
    {
        if (page < MaxPages)
            return;
        masks.Clear();
        page = -1;
    }

    public Mask Glyph(Glyph glyph, float size, float outline, int phase)
    {
        if (masks.TryGetValue((glyph, size, outline, phase), out var mask))
            return mask;
        using var path = glyph.Face.GetGlyphPath(glyph.Id) ?? new SKPath();
        var scale = size / Font.OutlineSize;
        var shift = (float)phase / Phases;
        var matrix = SKMatrix.CreateScaleTranslation(scale, scale, shift, 0);
        var bounds = SKRect.Inflate(matrix.MapRect(path.Bounds), outline, outline);
        using var paint = Brush(outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, outline * 2 / scale);
        return masks[(glyph, size, outline, phase)] = path.IsEmpty ? default : Store(path, matrix, bounds, paint);
    }

    /// <summary>A disc, or with a stroke a ring, whose quarters serve as the corners of boxes.</summary>
    public Mask Disc(float radius, float stroke)
    {
        if (masks.TryGetValue((null, radius, stroke, 0), out var mask))
            return mask;
        using var builder = new SKPathBuilder();
        builder.AddCircle(0, 0, radius - stroke / 2);
        using var path = builder.Detach();
        using var paint = Brush(stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill, stroke);
        var bounds = new SKRect(-radius, -radius, radius, radius);
        return masks[(null, radius, stroke, 0)] = Store(path, SKMatrix.Identity, bounds, paint);
    }

    private static SKPaint Brush(SKPaintStyle style, float strokeWidth) =>
        new()
        {
            IsAntialias = true,
            Style = style,
            StrokeWidth = strokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private Mask Store(SKPath path, SKMatrix matrix, SKRect bounds, SKPaint paint)
    {
        // A clear pixel all round keeps neighbours from bleeding in when the mask is drawn scaled.
        var inner = SKRectI.Ceiling(bounds, outwards: true);
        var (width, height) = (Math.Min(inner.Width + 2, PageSize - SolidSize), Math.Min(inner.Height + 2, PageSize));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(1 - inner.Left, 1 - inner.Top)));
            canvas.DrawPath(path, paint);
        }

        var (x, y) = Reserve(width, height);
        CurrentPage.Write(x, y, width, height, bitmap.GetPixelSpan());
        var (corner, size) = (new Vector2(x + 1, y + 1), new Vector2(width - 2, height - 2));
        return new Mask(
            CurrentPage,
            corner / PageSize,
            (corner + size) / PageSize,
            new Vector2(inner.Left, -inner.Bottom),
            size
        );
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (shelf.X + width > PageSize)
            shelf = (0, shelf.Y + shelf.Height, 0);
        if (page < 0 || shelf.Y + height > PageSize)
            NextPage();
        var place = (shelf.X, shelf.Y);
        shelf = (shelf.X + width, shelf.Y, Math.Max(shelf.Height, height));
        return place;
    }

    private Texture NextPage()
    {
        if (++page == pages.Count)
            pages.Add(new Texture(PageSize, PageSize, TextureFormat.Alpha));
        Span<byte> solid = stackalloc byte[SolidSize * SolidSize];
        solid.Fill(byte.MaxValue);
        pages[page].Write(0, 0, SolidSize, SolidSize, solid);
        shelf = (SolidSize, 0, SolidSize);
        return pages[page];
    }
}
