/*
 * Packs small SVG squares into sprite pages and checks the pixels, the index and the reported
 * problems; one test instead rasterizes the real slot frames of the repository. Write puts a
 * drawing under content/sprites of a temporary folder, and Pack runs SpriteStep over that folder.
 * The built pack is opened with the engine's AssetPack, so the packed sprites are found the way a
 * reader finds them, by way of the index.
 */
using SkiaSharp;
using Zarn.Engine.Assets;
using Zarn.Packer.Pipeline;
using Zarn.Packer.Sprites;

namespace Zarn.Packer.Tests;

public sealed class SpriteTests : IDisposable
{
    private readonly DirectoryInfo repository = Directory.CreateTempSubdirectory("zarn-sprites");

    public void Dispose() => repository.Delete(recursive: true);

    [Fact]
    public void Sprites_that_overflow_a_page_each_keep_their_own_pixels_up_to_the_rim()
    {
        // Reds of 40, 80, 120, 160 and 200, so that a pixel taken from another sprite is told by
        // its colour.
        var colors = Enumerable.Range(1, 5).ToDictionary(i => $"s{i}", i => new SKColor((byte)(i * 40), 0, 0));
        // Four share a page; the first is wider than a page and so has one of its own.
        foreach (var (name, color) in colors)
            Write($"a/{name}", Square(name == "s1" ? 600 : 240, $"#{color.Red:X2}0000"));

        using var pack = AssetPack.Open(Pack().BuiltIn.ToBytes());
        var lines = pack.Load<TextFile>("sprites/index")!
            .Text.Trim()
            .Split('\n')
            .Select(line => line.Split('\t'))
            .ToList();
        // Each line of the index holds tab-separated cells: the sprite's name, its page, x, y and
        // its size. Five sprites on two pages is what the sizes allow for here.
        Assert.Equal((5, 2), (lines.Count, lines.DistinctBy(cells => cells[1]).Count()));
        foreach (var cells in lines)
        {
            using var page = SKBitmap.Decode(pack.Find(cells[1])!.ReadBytes());
            var (x, y, side) = (int.Parse(cells[2]), int.Parse(cells[3]), int.Parse(cells[4]));
            // Both pixels lie one step outside the square, diagonally off its first and last
            // corners, and must still have its colour. The rim is thus repeated beyond the edge,
            // and a sample blended there does not mix in a neighbour.
            Assert.Equal(
                (colors[cells[0]], colors[cells[0]]),
                (page.GetPixel(x - 1, y - 1), page.GetPixel(x + side, y + side))
            );
        }
    }

    /// <summary>
    /// A weapon tile's class frame keeps the panel's own edge: an outline in the selection's gold or the mouse's grey
    /// would make an idle tile of that class read as chosen.
    /// </summary>
    [Theory]
    [InlineData("bg_silver")]
    [InlineData("bg_gold")]
    public void A_class_frame_never_draws_the_outline_of_a_chosen_or_pointed_tile(string frame)
    {
        var drawing = Drawing.Read(
            Path.Combine(Zarn.Tests.Repository.Root, "content", "sprites", "slots", frame + ".svg")
        );
        using var bitmap = SKBitmap.FromImage(drawing.Rasterize());
        // Bitmap pixels per unit of the drawing, which lets the place below be given in the
        // drawing's own units at whatever size it is rasterized.
        var scale = bitmap.Width / drawing.Width;
        // The middle of the left edge, where a tile's outline runs.
        var edge = bitmap.GetPixel((int)(1.2f * scale), bitmap.Height / 2);
        foreach (var outline in (ReadOnlySpan<SKColor>)[new SKColor(0xFF, 0xC5, 0x31), new SKColor(0x9A, 0xAB, 0xC4)])
        {
            // Sum of the differences in the three channels, from 0 for equal colours to 765 for
            // black against white. The two outlines themselves are 101 + 26 + 147 = 274 apart, so
            // 150 is a clear difference but not an extreme one.
            var distance =
                Math.Abs(edge.Red - outline.Red)
                + Math.Abs(edge.Green - outline.Green)
                + Math.Abs(edge.Blue - outline.Blue);
            Assert.True(distance > 150, $"{frame}'s edge {edge} reads as the outline {outline}");
        }
    }

    [Theory]
    [InlineData("b/ICON", 24, "", 1)]
    [InlineData("b/huge", 5000, "", 1)]
    [InlineData("b/broken", 24, "\n<path", 2)]
    public void A_taken_name_a_wrong_size_or_bad_markup_names_its_file(string path, int side, string tail, int line)
    {
        Write("a/icon", Square(24, "#fff"));
        var file = Write(path, Square(side, "#fff") + tail);
        Assert.Equal(new SourceLine(file, line), Assert.Single(Pack().Problems).Where);
    }

    private static string Square(int side, string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}"><path d="M0 0h{side}v{side}H0z" fill="{fill}"/></svg>""";

    private string Write(string path, string svg)
    {
        // Made a full path because the tests compare it with the path in the reported problem.
        var file = Path.GetFullPath(Path.Combine(repository.FullName, "content", "sprites", $"{path}.svg"));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
        return file;
    }

    /// <summary>
    /// Runs the sprite step alone, with the cache inside the temporary folder so that Dispose
    /// removes it as well.
    /// </summary>
    private ContentBuild Pack()
    {
        var build = new ContentBuild(repository.FullName, Path.Combine(repository.FullName, "cache"));
        build.Run([SpriteStep.Run]);
        return build;
    }
}
