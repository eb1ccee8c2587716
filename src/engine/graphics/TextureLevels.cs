using System.Runtime.InteropServices;

namespace Zarn.Engine.Graphics;

/// <summary>
/// A texture's pixels and, when it keeps smaller copies, each of them down to one pixel, every copy half the one
/// before. Held off the managed heap, and made on any thread for pictures that decode anywhere.
/// </summary>
public sealed unsafe class TextureLevels : IDisposable
{
    // Below this many pixels a copy is made on one thread; above it, by bands of rows on several.
    private const int PixelsForOneThread = 1 << 18;

    private readonly (int Width, int Height, nint Offset)[] levels;
    private readonly int bytesPerPixel;
    private byte* memory;

    private TextureLevels(Texture texture)
    {
        bytesPerPixel = texture.BytesPerPixel;
        int count = 1;
        if (texture.Mipmaps)
            for (int side = Math.Max(texture.Width, texture.Height); side > 1; side /= 2)
                count++;

        levels = new (int, int, nint)[count];
        var (width, height, offset) = (texture.Width, texture.Height, (nint)0);
        for (int level = 0; level < count; level++)
        {
            levels[level] = (width, height, offset);
            offset += (nint)width * height * bytesPerPixel;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        memory = (byte*)NativeMemory.AllocZeroed((nuint)offset);
    }

    public int Count => levels.Length;

    /// <summary>Decodes or paints the texture and makes its smaller copies.</summary>
    public static TextureLevels Of(Texture texture)
    {
        var made = FullSizeOf(texture);
        made.MakeSmallerCopies();
        return made;
    }

    /// <summary>Decodes or paints the texture, leaving its smaller copies to <see cref="MakeSmallerCopies"/>.</summary>
    public static TextureLevels FullSizeOf(Texture texture)
    {
        var made = new TextureLevels(texture);
        texture.CopyTo(made.Span(0));
        return made;
    }

    /// <summary>Fills every level after the first from the one before it, on any thread.</summary>
    public void MakeSmallerCopies()
    {
        for (int level = 1; level < Count; level++)
            Halve(level);
    }

    public (int Width, int Height) SizeOf(int level) => (levels[level].Width, levels[level].Height);

    public ReadOnlySpan<byte> Pixels(int level) => Span(level);

    public void Dispose()
    {
        NativeMemory.Free(memory);
        memory = null;
    }

    private Span<byte> Span(int level)
    {
        ObjectDisposedException.ThrowIf(memory == null, this);
        var (width, height, offset) = levels[level];
        return new Span<byte>(memory + offset, width * height * bytesPerPixel);
    }

    /// <summary>Each pixel the rounded mean of the two by two it covers; an odd last row or column is left out.</summary>
    private void Halve(int level)
    {
        var (width, height, _) = levels[level];
        if (width * height < PixelsForOneThread)
            HalveRows(level, 0, height);
        else
            Parallel.For(
                0,
                Environment.ProcessorCount,
                band =>
                    HalveRows(
                        level,
                        height * band / Environment.ProcessorCount,
                        height * (band + 1) / Environment.ProcessorCount
                    )
            );
    }

    private void HalveRows(int level, int top, int bottom)
    {
        var (width, _, to) = levels[level];
        var (sourceWidth, sourceHeight, from) = levels[level - 1];
        for (int y = top; y < bottom; y++)
        {
            byte* upper = memory + from + (nint)Math.Min(2 * y, sourceHeight - 1) * sourceWidth * bytesPerPixel;
            byte* lower = memory + from + (nint)Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth * bytesPerPixel;
            byte* row = memory + to + (nint)y * width * bytesPerPixel;
            if (bytesPerPixel == 4)
                HalveRgba((uint*)upper, (uint*)lower, (uint*)row, width, sourceWidth);
            else
                HalveAlpha(upper, lower, row, width, sourceWidth);
        }
    }

    private static void HalveRgba(uint* upper, uint* lower, uint* row, int width, int sourceWidth)
    {
        const uint Even = 0x00FF00FF;
        for (int x = 0; x < width; x++)
        {
            int left = Math.Min(2 * x, sourceWidth - 1);
            int right = Math.Min(2 * x + 1, sourceWidth - 1);
            uint a = upper[left],
                b = upper[right],
                c = lower[left],
                d = lower[right];
            // Two channels in each word, with room for the sum of four and its rounding.
            uint even = (a & Even) + (b & Even) + (c & Even) + (d & Even) + 0x00020002;
            uint odd = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + 0x00020002;
            row[x] = ((even >> 2) & Even) | (((odd >> 2) & Even) << 8);
        }
    }

    private static void HalveAlpha(byte* upper, byte* lower, byte* row, int width, int sourceWidth)
    {
        for (int x = 0; x < width; x++)
        {
            int left = Math.Min(2 * x, sourceWidth - 1);
            int right = Math.Min(2 * x + 1, sourceWidth - 1);
            row[x] = (byte)((upper[left] + upper[right] + lower[left] + lower[right] + 2) >> 2);
        }
    }
}
