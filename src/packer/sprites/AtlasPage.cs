using SkiaSharp;

namespace Zarn.Packer.Sprites;

/// <summary>One texture of an atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage
{
    // Small enough that the pages a screen first shows decode side by side in a frame; a larger drawing has a page of
    // its own.
    private const int MaxSide = 1024;

    /// <summary>Cells lie on a grid of this many pixels with as much around them, so the first mipmaps keep them apart.</summary>
    private const int Gutter = 8;

    private int shelfX;
    private int shelfY;
    private int width;
    private int height;

    public List<(Drawing Drawing, int X, int Y)> Places { get; } = [];

    /// <param name="drawings">Tallest first.</param>
    public static List<AtlasPage> Fill(IEnumerable<Drawing> drawings)
    {
        List<AtlasPage> pages = [new()];
        foreach (var drawing in drawings)
            while (!pages[^1].TryPlace(drawing))
                pages.Add(new AtlasPage());
        return pages;
    }

    public byte[] ToPng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        foreach (var (drawing, x, y) in Places)
        {
            // The outermost pixels run on into the gutter, so a sprite that fills its frame keeps a clean edge.
            using var image = drawing.Rasterize();
            using var shader = image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                SKMatrix.CreateTranslation(x, y)
            );
            using var paint = new SKPaint { Shader = shader };
            surface.Canvas.DrawRect(x - Gutter, y - Gutter, image.Width + 2 * Gutter, image.Height + 2 * Gutter, paint);
        }
        using var page = surface.Snapshot();
        using var png = page.Encode();
        return png.ToArray();
    }

    private static int CellSide(int pixels) => (pixels + Gutter - 1) / Gutter * Gutter + 2 * Gutter;

    private bool TryPlace(Drawing drawing)
    {
        var (cellWidth, cellHeight) = (CellSide(drawing.PixelWidth), CellSide(drawing.PixelHeight));
        if (shelfX + cellWidth > MaxSide)
            (shelfX, shelfY) = (0, height);
        if (shelfY + cellHeight > MaxSide && Places.Count > 0)
            return false;
        Places.Add((drawing, shelfX + Gutter, shelfY + Gutter));
        shelfX += cellWidth;
        (width, height) = (Math.Max(width, shelfX), Math.Max(height, shelfY + cellHeight));
        return true;
    }
}
