using System.Text.Json;

namespace Zarn.Server.Content;

internal sealed class PackCatalog(string contentFolder)
{
    public IReadOnlyList<Pack> Packs { get; } =
        JsonSerializer.Deserialize<Pack[]>(File.ReadAllBytes(Path.Combine(contentFolder, "manifest.json"))) ?? [];

    /// <summary>The path comes from the manifest, never from the asked name, so no other file can be reached.</summary>
    public string? FileOf(string name) =>
        Packs.FirstOrDefault(pack => pack.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Path.Combine(contentFolder, "packs", found.Name + ".pack")
            : null;
}
