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

    [Theory]
    [InlineData("a\t../a.txt", "../a.txt", 0)]
    [InlineData("a\t/etc/a.txt", "/etc/a.txt", 0)]
    [InlineData("a\telsewhere.txt", "a.txt", 0)]
    [InlineData("a\ta.txt", "a.txt", 30)]
    public void A_pack_that_points_outside_itself_or_is_cut_short_is_refused(string index, string file, int cut) =>
        Assert.Throws<InvalidDataException>(() => AssetPack.Open(Zip(index, file)[..^cut]));

    [Fact]
    public void The_checksum_is_the_standard_one() =>
        Assert.Equal(0xCBF43926, Crc32.Of(new MemoryStream("123456789"u8.ToArray())));

    private static byte[] Zip(string index, string file)
    {
        var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create))
            foreach (var (name, text) in new[] { (AssetPack.IndexName, index), (file, "content") })
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        return memory.ToArray();
    }
}
