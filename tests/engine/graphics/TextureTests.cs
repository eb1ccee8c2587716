/*
 * Checks how a Texture keeps its pixels: partial writes with their changed rows, and pictures
 * whose size is known before they are decoded.
 */
using Zarn.Engine.Graphics;

namespace Zarn.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void Writing_changes_only_its_rectangle_and_reports_the_rows_once()
    {
        var texture = new Texture(3, 4, TextureFormat.Alpha);
        texture.Write(1, 2, 2, 1, [7, 8]);
        texture.Write(0, 1, 1, 1, [9]);

        Assert.Equal([0, 0, 0, 9, 0, 0, 0, 7, 8, 0, 0, 0], PixelsOf(texture));
        // First row and number of rows: the writes to rows 2 and 1 merge into one span. Taking it
        // clears it, so the next call reports none.
        Assert.Equal((1, 2), texture.TakeChangedRows());
        Assert.Equal(0, texture.TakeChangedRows().Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Write(2, 0, 2, 1, [1, 2]));
    }

    [Fact]
    public void A_picture_is_sized_from_its_header_and_only_decoded_when_its_pixels_are_wanted()
    {
        byte[] headerAlone = [0x89, .. "PNG\r\n\x1A\n"u8, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 5, 0, 0, 0, 3];
        var texture = Texture.FromPng(headerAlone);

        Assert.Equal((5, 3), (texture.Width, texture.Height));
        // The file ends after its size, so decoding cannot succeed. Reading then gives 5 × 3 × 4
        // zero bytes and does not throw.
        Assert.Equal(new byte[5 * 3 * 4], PixelsOf(texture));
        Assert.Throws<InvalidDataException>(() => Texture.FromPng(headerAlone.AsMemory(1)));
        Assert.Throws<InvalidDataException>(() => Model.Load(headerAlone));
    }

    private static List<byte> PixelsOf(Texture texture)
    {
        var copy = new List<byte>();
        // The pixels are only lent for the length of the callback, so they are copied out.
        texture.Read(copy, (pixels, list) => list.AddRange(pixels));
        return copy;
    }
}
