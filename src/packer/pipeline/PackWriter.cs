using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Zarn.Engine.Assets;

namespace Zarn.Packer.Pipeline;

/// <summary>Collects the files of one pack. The same files give the same bytes, in whatever order they came.</summary>
public sealed class PackWriter(string name)
{
    /// <summary>What every address in a downloaded pack starts with.</summary>
    public const string AddressRoot = "assets/_assetbundle/subpath/";

    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentDictionary<string, byte[]> files = [];
    private readonly ConcurrentDictionary<string, string> index = [];

    public string Name => name;

    /// <summary>The key and IV, in hex, that the server announces for a pack with encrypted content.</summary>
    public (string Key, string Iv) Secret { get; set; } = ("", "");

    /// <summary>The usual address of an asset such as "rifle.prefab" in this pack.</summary>
    public string AddressOf(string asset) => $"{AddressRoot}{name}/{asset}";

    /// <summary>Adds a file, whose suffix chooses its decoder, under an address.</summary>
    public void Add(string address, string file, byte[] bytes)
    {
        if (!index.TryAdd(address.ToLowerInvariant(), file))
            throw new ContentException(new(file), $"The pack {name} already has the address {address}.");
        AddCompanion(file, bytes);
    }

    /// <summary>Adds a file with no address, which another file's decoder reads.</summary>
    public void AddCompanion(string file, byte[] bytes) => files[file] = bytes;

    public byte[] ToBytes()
    {
        var lines = index.Select(entry => $"{entry.Key}\t{entry.Value}\n").Order(StringComparer.Ordinal);
        files[AssetPack.IndexName] = Encoding.UTF8.GetBytes(string.Concat(lines));

        var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create))
            foreach (var (file, bytes) in files.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                var level = file.EndsWith(".png") ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                var entry = archive.CreateEntry(file, level);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        return memory.ToArray();
    }
}
