/*
 * Encodes through Skia. The array must hold width times height colours, whose packed bytes are
 * read as red, green, blue and alpha, with colour not multiplied by alpha.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zarn.Packer.Pipeline;

public static class Png
{
    /// <summary>Encodes rows of pixels, the top one first.</summary>
    public static byte[] Encode(Color[] pixels, int width, int height)
    {
        var packed = Array.ConvertAll(pixels, pixel => pixel.Pack());
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(packed.AsSpan()));
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
