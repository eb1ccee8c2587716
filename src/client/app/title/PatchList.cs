namespace Zarn.Client.App.Title;

/// <summary>The packs that the server's configuration asks for, and what of them is new to this device.</summary>
public class PatchList
{
    /// <summary>Holds "name,version|" for every pack that the client last set out to fetch.</summary>
    private const string RecordKey = "KeyPatchInfo";

    private readonly M_CONFIG_DATA configuration;

    public PatchList(M_CONFIG_DATA configuration)
    {
        this.configuration = configuration;
        foreach (var entry in configuration.PATCH_RESOURCE)
        {
            // The name goes into an address and into a path of the cache.
            if (!PackDownload.IsSafeName(entry?.Bundle))
                Log.Warning("The patch list names a pack that is not acceptable");
            else if (Entries.Find(held => held.Bundle == entry!.Bundle) is { } first)
                first.Ver = Math.Max(first.Ver, entry!.Ver);
            else
                Entries.Add(entry!);
        }
    }

    /// <summary>One entry a pack, at the highest version named for it.</summary>
    public List<M_PATCH_RESOURCE> Entries { get; } = [];

    /// <summary>The size to announce. What is really fetched is up to the cache.</summary>
    public decimal DownloadSize()
    {
        var recorded = Prefs.GetString(RecordKey).Split('|').Select(element => element.Split(',')).ToList();
        return Entries.Where(IsNew).Sum(entry => (decimal)entry.FileSize);

        bool IsNew(M_PATCH_RESOURCE entry) =>
            recorded.Find(parts => parts.Length > 1 && parts[0] == entry.Bundle) is not { } known
            || (NumberText.TryRead(known[1], out long version) && version < entry.Ver);
    }

    public void Record() =>
        Prefs.SetString(
            RecordKey,
            string.Concat(Entries.Select(entry => $"{entry.Bundle},{NumberText.Of(entry.Ver)}|"))
        );

    public string AddressOf(M_PATCH_RESOURCE entry)
    {
        string platform = GlobalFunction.GetPlatformName();
        string file = $"{entry.Bundle.ToLowerInvariant()}.{platform}";
        return string.Join('/', GlobalConst.PatchURL.Trim('/'), GetAssetBundlePath().Trim('/'), platform, file);
    }

    private string GetAssetBundlePath() =>
        GlobalConst.eBuildType switch
        {
            TYPE_BUILD.STAGE => configuration.STAGE_ASSETBUNDLE_PATH,
            TYPE_BUILD.IOS => configuration.IOS_ASSETBUNDLE_PATH,
            TYPE_BUILD.LIVE => configuration.LIVE_ASSETBUNLDE_PATH,
            TYPE_BUILD.GL_STAGE => configuration.GL_STAGE_ASSETBUNLDE_PATH,
            _ => configuration.DEV_ASSETBUNDLE_PATH,
        };
}
