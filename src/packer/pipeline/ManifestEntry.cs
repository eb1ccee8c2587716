using System.Text.Json;
using Zarn.Engine.Assets;

namespace Zarn.Packer.Pipeline;

/// <summary>A line of manifest.json, from which the server makes its patch list. The size is in bytes.</summary>
public sealed record ManifestEntry(string Name, int Version, uint Crc, long Size, string Key, string Iv)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The version comes from the content alone, so it changes exactly when that does.</summary>
    public static ManifestEntry Of(PackWriter pack, byte[] bytes)
    {
        var crc = Crc32.Of(new MemoryStream(bytes));
        return new(pack.Name, 1 + (int)(crc >> 2), crc, bytes.Length, pack.Secret.Key, pack.Secret.Iv);
    }

    public static byte[] ToJson(IEnumerable<ManifestEntry> entries) =>
        JsonSerializer.SerializeToUtf8Bytes(entries.OrderBy(entry => entry.Name, StringComparer.Ordinal), Indented);
}
