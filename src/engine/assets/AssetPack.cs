using System.IO.Compression;

namespace Zarn.Engine.Assets;

/// <summary>
/// A zip of content files with an index from address to file. Addresses ignore case. Nothing is cached, except that
/// what the addresses of one file decode to can share what was read from it while any of them is held.
/// </summary>
public sealed class AssetPack : IDisposable
{
    /// <summary>Each line of the index is an address, a tab and a file of the pack.</summary>
    public const string IndexName = "index.tsv";

    private const int MaxFileSize = 256 << 20;

    private readonly Dictionary<string, string> index = new(StringComparer.OrdinalIgnoreCase);
    private readonly ZipArchive archive;
    private readonly Dictionary<string, WeakReference> shared = new(StringComparer.Ordinal);

    private AssetPack(Stream stream)
    {
        try
        {
            archive = new ZipArchive(stream);
            ReadIndex();
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public IEnumerable<string> Addresses => index.Keys;

    /// <exception cref="InvalidDataException">The pack is cut short or points outside itself.</exception>
    public static AssetPack Open(string path)
    {
        try
        {
            return new(File.OpenRead(path));
        }
        catch (InvalidDataException damaged)
        {
            throw new InvalidDataException($"The pack {path} is damaged: {damaged.Message}", damaged);
        }
    }

    /// <inheritdoc cref="Open(string)"/>
    public static AssetPack Open(byte[] bytes) => new(new MemoryStream(bytes, writable: false));

    public static Task<AssetPack> OpenAsync(byte[] bytes) => Task.Run(() => Open(bytes));

    public bool Contains(string address) => index.ContainsKey(address);

    public AssetFile? Find(string address) =>
        index.TryGetValue(address, out var name) ? new(this, name) { Address = address } : null;

    public object? Load(string address) => Find(address) is { } file ? AssetFormats.Decode(file) : null;

    public T? Load<T>(string address)
        where T : class => Load(address) as T;

    public Task<object?> LoadAsync(string address) => Task.Run(() => Load(address));

    public byte[] ReadFile(string name)
    {
        lock (archive)
        {
            var entry = archive.GetEntry(name) ?? throw new InvalidDataException($"The pack has no file {name}.");
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>
    /// What <paramref name="read"/> makes of a file, made once for every caller while one of them still holds it, so
    /// that the several addresses of one file do not each keep their own copy. It may run twice when two threads ask
    /// at once; the first result wins.
    /// </summary>
    public T Share<T>(string name, Func<T> read)
        where T : class
    {
        lock (shared)
            if (shared.GetValueOrDefault(name)?.Target is T known)
                return known;
        var made = read();
        lock (shared)
        {
            if (shared.GetValueOrDefault(name)?.Target is T earlier)
                return earlier;
            shared[name] = new WeakReference(made);
            return made;
        }
    }

    public void Dispose() => archive.Dispose();

    private void ReadIndex()
    {
        foreach (var entry in archive.Entries)
            if (entry.Length > MaxFileSize || entry.FullName.Split('/', '\\').Any(step => step is "" or ".."))
                throw new InvalidDataException($"The pack's entry {entry.FullName} is not acceptable.");

        foreach (
            var line in new AssetFile(this, IndexName).ReadText().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        )
        {
            if (line.Split('\t') is not [var address, var name] || archive.GetEntry(name) is null)
                throw new InvalidDataException($"The pack's index points outside it: {line}");
            index[address] = name;
        }
    }
}
