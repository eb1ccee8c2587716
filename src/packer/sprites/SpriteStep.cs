/*
 * Run sends each folder of drawings through Pack, whose cached result holds the page images and
 * that folder's part of the index. The parts gather in a concurrent bag and are sorted before they
 * are joined, so the order in which folders finish does not show in the output. Once the folders
 * are done, Run reports repeated names, adds the rendered pictures that no drawing replaces, and
 * defines the sprite names.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;

namespace Zarn.Packer.Sprites;

/// <summary>
/// Packs each folder of content/sprites into an atlas and takes in the rendered pictures. The built-in
/// "sprites/index" has a line for each sprite: name, page, pixel rectangle, size and border in layout units.
/// </summary>
public static class SpriteStep
{
    private const string IndexFile = "index";

    public static void Run(ContentBuild build)
    {
        var sources = build.Sources("sprites", "*.svg");
        var lines = new ConcurrentBag<string>();
        build.ForEach(
            sources.GroupBy(file => Path.GetRelativePath(build.Source("sprites"), Path.GetDirectoryName(file)!)),
            folder =>
            {
                // The relative path of a nested folder such as a/b gives the flat name a_b, used
                // for both the cache entry and the page addresses.
                var name = folder.Key.Replace(Path.DirectorySeparatorChar, '_');
                var files = build.Cache.Get(
                    $"sprites-{name}",
                    [.. folder, "src/packer/sprites"],
                    () => Pack(name, folder)
                );
                foreach (var (page, png) in files.Where(file => file.Key != IndexFile))
                    build.BuiltIn.Add(page, $"{page}.png", png);
                lines.Add(Encoding.UTF8.GetString(files[IndexFile]));
            }
        );

        // Sprites of all folders share one set of names, compared without regard to case. The
        // first file keeps a name and later ones are reported.
        var names = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in sources)
            if (!names.TryAdd(Path.GetFileNameWithoutExtension(file), file))
                build.Report(
                    new(file),
                    $"The sprite's name is taken by {names[Path.GetFileNameWithoutExtension(file)]}."
                );

        // A drawn sprite replaces the rendered picture of the same name.
        foreach (var (name, png) in build.Pictures.Where(picture => !names.ContainsKey(picture.Key)))
        {
            var page = $"sprites/pictures/{name}";
            // A PNG has an 8-byte signature, then the length and type of its header chunk, 4 bytes
            // each, so width and height stand at bytes 16 and 20, big-endian.
            var (width, height) = (
                BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
                BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))
            );
            build.BuiltIn.Add(page, $"{page}.png", png);
            // A picture fills its page, so its rectangle starts at 0, 0, and one pixel counts as
            // one layout unit.
            lines.Add(IndexLine(name, page, 0, 0, width, height, width, height, 0));
        }
        foreach (var name in names.Keys.Concat(build.Pictures.Keys))
            build.Define("sprite", name);
        build.BuiltIn.Add(
            "sprites/index",
            "sprites/index.txt",
            Encoding.UTF8.GetBytes(string.Concat(lines.Order(StringComparer.Ordinal)))
        );
    }

    private static Dictionary<string, byte[]> Pack(string folder, IEnumerable<string> files)
    {
        // AtlasPage.Fill expects the tallest first.
        var drawings = files.Select(Drawing.Read).OrderByDescending(drawing => drawing.PixelHeight).ToList();
        var result = new Dictionary<string, byte[]>();
        var index = new StringBuilder();
        foreach (var page in AtlasPage.Fill(drawings))
        {
            // Only pages are in the result during this loop, so its count numbers them from 0. The
            // index entry must therefore be added afterwards.
            var address = $"sprites/{folder}{result.Count}";
            result[address] = page.ToPng();
            foreach (var (d, x, y) in page.Places)
                index.Append(
                    IndexLine(d.Name, address, x, y, d.PixelWidth, d.PixelHeight, d.Width, d.Height, d.Border)
                );
        }
        result[IndexFile] = Encoding.UTF8.GetBytes(index.ToString());
        return result;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine, so 12.5 is never written
    /// with a comma.
    /// </summary>
    private static string IndexLine(string name, string page, params float[] numbers) =>
        $"{name}\t{page}\t{string.Join('\t', numbers.Select(number => FormattableString.Invariant($"{number}")))}\n";
}
