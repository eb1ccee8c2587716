using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zarn.Engine.Graphics;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, the colour already multiplied by alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel: the coverage of a white picture.</summary>
    Alpha,
}

/// <summary>A picture to draw with, top row first. It holds no pixels until something draws or writes them.</summary>
public sealed class Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
{
    private const int MaxSide = 8192;

    private Action<Span<byte>>? source;
    private bool isEncoded;
    private byte[]? pixels;
    private int changedTop;
    private int changedBottom;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public TextureFormat Format { get; } = format;
    public int BytesPerPixel => Format == TextureFormat.Alpha ? 1 : 4;

    /// <summary>Tiles outside 0 to 1 instead of stretching the edge. Set before the first draw.</summary>
    public bool Repeat { get; set; }

    /// <summary>Keeps smaller copies for drawing at a distance. Set before the first draw.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>
    /// The device may let its copy go once others have been drawn since, and make it again from the file or the
    /// painter when it is next drawn. Set before the first draw.
    /// </summary>
    public bool Releasable { get; set; }

    /// <summary>What the device's copy takes, smaller copies included.</summary>
    public long BytesOnDevice => (long)Width * Height * BytesPerPixel * (Mipmaps ? 4 : 3) / 3;

    /// <summary>Its pixels come from a picture file, which any thread may decode while nothing writes to it.</summary>
    public bool DecodesAnywhere => isEncoded && pixels == null;

    /// <summary>A texture whose pixels <paramref name="source"/> paints, on zeroes, whenever they are needed.</summary>
    public static Texture Generated(int width, int height, TextureFormat format, Action<Span<byte>> source) =>
        new(width, height, format) { source = source };

    /// <summary>Reads only the size now; the picture is decoded when it is drawn.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG file of a usable size.</exception>
    public static Texture FromPng(ReadOnlyMemory<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G'];
        if (png.Length < 24 || !png.Span.StartsWith(signature))
            throw new InvalidDataException("The picture is not a PNG file.");

        int width = BinaryPrimitives.ReadInt32BigEndian(png.Span[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(png.Span[20..]);
        return Encoded(png, width, height)
            ?? throw new InvalidDataException($"A picture of {width} x {height} pixels cannot be used.");
    }

    /// <summary>A picture from outside, in any common format; null when it is none, or not of a usable size.</summary>
    public static Texture? TryFromImage(byte[]? file)
    {
        using var data = SKData.CreateCopy(file ?? []);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : Encoded(file, codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Replaces a rectangle with tightly packed rows in this texture's format.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), "The rectangle reaches outside the texture.");

        if (pixels == null)
        {
            pixels = new byte[Width * Height * BytesPerPixel];
            source?.Invoke(pixels);
        }

        int stride = width * BytesPerPixel;
        for (int row = 0; row < height; row++)
            rows.Slice(row * stride, stride).CopyTo(pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));

        bool wasChanged = changedBottom > changedTop;
        changedTop = wasChanged ? Math.Min(changedTop, y) : y;
        changedBottom = Math.Max(changedBottom, y + height);
    }

    /// <summary>Paints a picture file of its own size over all of it; false, changing nothing, for any other file.</summary>
    public unsafe bool Overwrite(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (Format != TextureFormat.Rgba || codec is null || codec.Info.Width != Width || codec.Info.Height != Height)
            return false;
        pixels ??= new byte[Width * Height * BytesPerPixel];
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* first = pixels)
        {
            if (codec.GetPixels(info, (nint)first) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return false;
        }
        (changedTop, changedBottom) = (0, Height);
        return true;
    }

    /// <summary>Lends all pixels to <paramref name="use"/>. A texture that was never written to keeps no copy of them.</summary>
    public unsafe void Read<TState>(TState state, ReadOnlySpanAction<byte, TState> use)
    {
        if (pixels != null)
        {
            use(pixels, state);
            return;
        }

        // Off the managed heap, where a large picture would linger until the next full collection.
        int length = Width * Height * BytesPerPixel;
        void* memory = NativeMemory.AllocZeroed((nuint)length);
        try
        {
            source?.Invoke(new Span<byte>(memory, length));
            use(new Span<byte>(memory, length), state);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    /// <summary>Puts all pixels into <paramref name="destination"/>, which holds zeroes and is exactly as large.</summary>
    public void CopyTo(Span<byte> destination)
    {
        if (pixels != null)
            pixels.CopyTo(destination);
        else
            source?.Invoke(destination);
    }

    /// <summary>The rows written since the last call, for the device that mirrors this texture.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var rows = (changedTop, changedBottom - changedTop);
        changedTop = changedBottom = 0;
        return rows;
    }

    private static Texture? Encoded(ReadOnlyMemory<byte> file, int width, int height) =>
        width is < 1 or > MaxSide || height is < 1 or > MaxSide
            ? null
            : new(width, height) { source = pixels => Decode(file.Span, width, height, pixels), isEncoded = true };

    private static unsafe void Decode(ReadOnlySpan<byte> file, int width, int height, Span<byte> pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        fixed (byte* first = pixels)
        {
            if (codec?.GetPixels(info, (nint)first) != SKCodecResult.Success)
                Log.Warning("A picture is damaged, and is drawn only as far as it could be read.");
        }
    }
}
