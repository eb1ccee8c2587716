/*
 * Checks how asset packs are opened, searched and refused, using zip archives built in memory by
 * the Zip helpers, whose index maps an address to a file name with a tab between them.
 */
using System.IO.Compression;

namespace Zarn.Engine.Tests.Assets;

public sealed class AssetPackTests
{
    [Fact]
    public void Assets_load_by_address_in_any_case_and_only_as_their_own_type()
    {
        using var pack = AssetPack.Open(Zip("words/greeting\thello.txt", "hello.txt"));
        Assert.Equal("content", pack.Load<TextFile>("Words/Greeting")?.Text);
        Assert.Null(pack.Load<Template>("words/greeting"));
        Assert.Null(pack.Load("hello.txt"));
    }

    /// <summary>
    /// The rows are a path climbing out, an absolute path, an index entry without its file, and an
    /// archive missing its last 30 bytes, where a zip keeps its directory.
    /// </summary>
    [Theory]
    [InlineData("a\t../a.txt", "../a.txt", 0)]
    [InlineData("a\t/etc/a.txt", "/etc/a.txt", 0)]
    [InlineData("a\telsewhere.txt", "a.txt", 0)]
    [InlineData("a\ta.txt", "a.txt", 30)]
    public void A_pack_that_points_outside_itself_or_is_cut_short_is_refused(string index, string file, int cut) =>
        Assert.Throws<InvalidDataException>(() => AssetPack.Open(Zip(index, file)[..^cut]));

    [Fact]
    public void The_addresses_of_one_file_share_what_is_read_from_it()
    {
        using var pack = AssetPack.Open(
            Zip("one\ta.txt\ntwo\ta.txt\nthree\tb.txt", ("a.txt", "content"), ("b.txt", "other"))
        );
        var reads = new List<string>();
        object Read(AssetFile file)
        {
            reads.Add(file.Address);
            return new object();
        }

        var (one, two, three) = (
            pack.Find("one")!.Shared(Read),
            pack.Find("two")!.Shared(Read),
            pack.Find("three")!.Shared(Read)
        );
        Assert.Same(one, two);
        Assert.NotSame(one, three);
        // The second address finds the result already made for a.txt, so the reader runs only for
        // the first address of each file.
        Assert.Equal(["one", "three"], reads);
    }

    [Fact]
    public void The_checksum_is_the_standard_one() =>
        Assert.Equal(0xCBF43926, Crc32.Of(new MemoryStream("123456789"u8.ToArray())));

    private static byte[] Zip(string index, string file) => Zip(index, (file, "content"));

    private static byte[] Zip(string index, params (string Name, string Text)[] files)
    {
        var memory = new MemoryStream();
        // The archive has to be disposed before the bytes are taken, because that is when the zip
        // directory is written.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create))
            foreach (var (name, text) in files.Prepend((AssetPack.IndexName, index)))
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        return memory.ToArray();
    }
}
