using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zarn.Packer.Sprites;

/// <summary>An SVG file. Its width and height are its size in layout units; "data-border" is the rim that slicing keeps.</summary>
internal sealed record Drawing(string Name, SKPicture Picture, float Border)
{
    private const int MaxSide = 1280;

    public float Width => Picture.CullRect.Width;

    public float Height => Picture.CullRect.Height;

    public int PixelWidth => (int)MathF.Ceiling(Width * Density);

    public int PixelHeight => (int)MathF.Ceiling(Height * Density);

    /// <summary>A power of two, so that one of the mipmaps is exact at the designed size. Icons are often shown enlarged.</summary>
    private int Density =>
        Math.Max(Width, Height) switch
        {
            <= 64 => 4,
            <= 640 => 2,
            _ => 1,
        };

    public static Drawing Read(string file)
    {
        try
        {
            var border = (float?)XDocument.Load(file).Root!.Attribute("data-border") ?? 0;
            if (
                new SKSvg().Load(file) is
                { CullRect: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } } picture
            )
                return new Drawing(Path.GetFileNameWithoutExtension(file), picture, border);
            throw new ContentException(new(file), $"A sprite needs a width and a height of at most {MaxSide}.");
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new ContentException(new(file, (exception as XmlException)?.LineNumber ?? 1), exception.Message);
        }
    }

    public SKImage Rasterize()
    {
        using var surface = SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight));
        surface.Canvas.Scale(PixelWidth / Width, PixelHeight / Height);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
