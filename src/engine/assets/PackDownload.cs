/*
 * Fetches a pack in the background from the moment it is constructed, while the owner polls IsDone
 * and Progress and then reads Pack or Error. Fetch checks the name and address, then opens the
 * cached file if its checksum matches. Otherwise Download streams into a temporary file, which
 * takes the versioned name only once its own checksum matches. An exception from these steps
 * becomes the message in Error, so the task itself still completes normally.
 */
namespace Zarn.Engine.Assets;

/// <summary>Gets a pack from the profile's cache when it holds that version intact, and from its address otherwise.</summary>
public sealed class PackDownload : IPolled
{
    private const long MaxSize = 512 << 20;

    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(20);
    private static readonly HttpClient http = new();

    private readonly Task work;

    public PackDownload(string address, string name, int version, uint crc)
    {
        var folder = CacheFolder;
        work = Task.Run(async () =>
        {
            try
            {
                Pack = await Fetch(address, folder, name, version, crc);
                Progress = 1;
            }
            catch (Exception exception)
            {
                Error = exception.Message;
            }
        });
    }

    public bool IsDone => work.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool WasCached { get; private set; }

    /// <summary>When done, either this or <see cref="Error"/> is set.</summary>
    public AssetPack? Pack { get; private set; }

    public string? Error { get; private set; }

    private static string CacheFolder => Profile.PathOf("cache");

    public static void ClearCache()
    {
        if (Directory.Exists(CacheFolder))
            Directory.Delete(CacheFolder, recursive: true);
    }

    /// <summary>Whether a name from a server is safe to put in an address and a path.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrEmpty(name)
        && !name.Contains("..")
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    private async Task<AssetPack> Fetch(string address, string folder, string name, int version, uint crc)
    {
        if (!IsSafeName(name) || !Application.IsWebAddress(address, out var uri))
            throw new InvalidDataException("The pack's name or address is not acceptable.");

        var path = Path.Combine(folder, $"{name}@{version}.pack");
        WasCached = File.Exists(path) && Crc32.OfFile(path) == crc;
        if (WasCached)
            return AssetPack.Open(path);

        OwnerOnly.CreateFolder(folder);
        var temporary = Path.Combine(folder, $"{name}.part");
        // Download closes the file before it returns, so the checksum below covers everything that
        // was written.
        await Download(uri, temporary);
        if (Crc32.OfFile(temporary) != crc)
            throw new InvalidDataException($"The pack {name} arrived damaged.");
        // The pattern also matches a damaged file of this same version, which has to go because
        // File.Move throws when its target exists.
        foreach (var outdated in Directory.GetFiles(folder, $"{name}@*.pack"))
            File.Delete(outdated);
        File.Move(temporary, path);
        return AssetPack.Open(path);
    }

    private async Task Download(Uri address, string path)
    {
        // This limits silence, not the whole download: the timer first covers the wait for the
        // headers, and each block received starts the 20 seconds again.
        using var stall = new CancellationTokenSource(StallLimit);
        using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, stall.Token);
        await using var source = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(stall.Token);
        await using var target = OwnerOnly.Open(path, FileMode.Create, FileAccess.Write);
        var buffer = new byte[64 << 10];
        for (int count; (count = await source.ReadAsync(buffer, stall.Token)) > 0; )
        {
            target.Write(buffer, 0, count);
            if (target.Position > MaxSize)
                throw new InvalidDataException("The pack is too large.");
            // Without a declared length the size limit stands in for it, so 64 MiB received shows
            // as 64 / 512 = 0.125.
            Progress = target.Position / (float)(response.Content.Headers.ContentLength ?? MaxSize);
            stall.CancelAfter(StallLimit);
        }
    }
}
