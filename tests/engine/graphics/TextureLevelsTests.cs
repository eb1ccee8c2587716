/*
 * Checks the chain of smaller copies that TextureLevels makes from a texture's pixels, and when a
 * texture may be decoded on any thread. The expected bytes are worked out by hand as means of two
 * by two pixels, each channel for itself.
 */
using Zarn.Engine.Graphics;

namespace Zarn.Engine.Tests.Graphics;

public sealed class TextureLevelsTests
{
    [Fact]
    public void Each_smaller_copy_halves_the_last_down_to_one_pixel_with_rounded_means()
    {
        // Odd sides: the last column of the first copy is left out.
        var texture = new Texture(5, 2) { Mipmaps = true };
        // Two rows of five pixels. The first two columns make up the first pixel of the next copy,
        // columns three and four the second, and the nines must leave no trace.
        byte[] rows =
        [
            .. Pixel(0, 10, 255, 1),
            .. Pixel(1, 20, 255, 2),
            .. Pixel(100, 0, 0, 0),
            .. Pixel(200, 0, 0, 0),
            .. Pixel(9, 9, 9, 9),
            .. Pixel(2, 30, 255, 2),
            .. Pixel(2, 40, 255, 2),
            .. Pixel(100, 0, 0, 0),
            .. Pixel(201, 0, 0, 0),
            .. Pixel(9, 9, 9, 9),
        ];
        texture.Write(0, 0, 5, 2, rows);

        using var levels = TextureLevels.Of(texture);

        Assert.Equal([(5, 2), (2, 1), (1, 1)], Enumerable.Range(0, levels.Count).Select(levels.SizeOf));
        Assert.Equal(rows, levels.Pixels(0).ToArray());
        // 5 / 4 rounds to 1, 100 / 4 to 25, 7 / 4 to 2, and 601 / 4 to 150.
        Assert.Equal([1, 25, 255, 2, 150, 0, 0, 0], levels.Pixels(1).ToArray());
        // With one row left, only the two pixels side by side count, and halves round up: 151 / 2
        // gives 76, 25 / 2 gives 13 and 255 / 2 gives 128.
        Assert.Equal([76, 13, 128, 1], levels.Pixels(2).ToArray());
    }

    [Fact]
    public void A_texture_without_smaller_copies_or_of_one_channel_keeps_its_own_shape()
    {
        var plain = new Texture(4, 4);
        using (var levels = TextureLevels.Of(plain))
            Assert.Equal(1, levels.Count);

        var coverage = new Texture(2, 4, TextureFormat.Alpha) { Mipmaps = true };
        coverage.Write(0, 0, 2, 4, [0, 1, 2, 3, 255, 255, 255, 254]);
        using var halves = TextureLevels.Of(coverage);
        // A side that has reached 1 stays there while the other goes on halving.
        Assert.Equal([(2, 4), (1, 2), (1, 1)], Enumerable.Range(0, halves.Count).Select(halves.SizeOf));
        // 6 / 4 rounds to 2 and 1019 / 4 to 255; below, 257 / 2 rounds to 129.
        Assert.Equal([2, 255], halves.Pixels(1).ToArray());
        Assert.Equal([129], halves.Pixels(2).ToArray());
    }

    [Fact]
    public void Only_a_picture_file_not_written_to_decodes_on_any_thread()
    {
        byte[] headerAlone = [0x89, .. "PNG\r\n\x1A\n"u8, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 2, 0, 0, 0, 2];
        var picture = Texture.FromPng(headerAlone);
        var painted = Texture.Generated(2, 2, TextureFormat.Rgba, pixels => pixels.Fill(1));

        Assert.True(picture.DecodesAnywhere);
        Assert.False(painted.DecodesAnywhere);
        // Pixels written by hand are not in the file, so decoding it alone no longer gives the
        // texture's content.
        picture.Write(0, 0, 1, 1, [1, 2, 3, 4]);
        Assert.False(picture.DecodesAnywhere);
    }

    private static byte[] Pixel(byte r, byte g, byte b, byte a) => [r, g, b, a];
}
