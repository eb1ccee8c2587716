/*
 * Takes the title from the patch list to loaded game data. CheckPatch asks the player when there
 * is a size to announce, StartPatch records the list, and ProcessPatch fetches the packs in turn
 * before EndPatch loads tables, ban words and mode data; a full package goes straight to EndPatch.
 * Failed packs or missing tables offer WebServerConnect as a retry instead of going on.
 */
namespace Zarn.Client.App.Title;

public partial class U_Title
{
    private const string TablePack = "TableAsset";
    private const string BanWordsPack = "BanWordsAsset";

    /// <summary>
    /// Lower-case names of the packs that failed, kept across retries. As a set it does not grow
    /// when the same pack fails again, and ProcessPatch relies on that.
    /// </summary>
    private readonly HashSet<string> failedPacks = [];
    private bool isPatched;

    private void CheckPatch(PatchList patch)
    {
        if (patch.DownloadSize() is > 0 and var size)
        {
            // The server has answered, and nothing goes on until the player agrees.
            ShowStatus(null);
            Notice(Localization.Format("DATA_DOWNLOAD_ALERT", size), () => StartPatch(patch));
        }
        else
            StartPatch(patch);
    }

    private void StartPatch(PatchList patch)
    {
        OfferwallMgr.Inst.CreatePlacement("AppLaunch1");
        OfferwallMgr.Inst.TrackEvent(GlobalConst.KeyOfferwallDownLoadStart, 0, true);
        AttributionMgr.Inst.TrackEvent(eAttributionEvent.ContentsDLStart, true, 0);
        // Recorded before anything is fetched, so a retry with the same versions finds nothing new
        // in DownloadSize and does not ask the player again.
        patch.Record();

        if (ResourceMgr.Inst.IsFullPackage)
        {
            U_Message.instance.View("다운로드 Skip", 1.5f);
            StartRoutine(EndPatch());
        }
        else
        {
            StartRoutine(ProcessPatch(patch));
        }
    }

    private IEnumerator ProcessPatch(PatchList patch)
    {
        ShowStatus(null);
        download.SetActive(true);
        lblProgressCount.Text = Localization.Get("DOWNLOAD");
        // Only a pack that had not failed before raises the count. If one pack fails, 0 becomes 1
        // and a retry is offered; if it fails again, 1 stays 1 and the game goes on.
        int failedBefore = failedPacks.Count;
        foreach (var (index, entry) in patch.Entries.Index())
            yield return Fetch(entry, patch.AddressOf(entry), index, patch.Entries.Count);

        // Little is built in, so a failed pack gets a second try before the game goes on without it.
        if (failedPacks.Count > failedBefore)
        {
            ShowStatus("CONNECTING");
            OfferRetry(Localization.Get("TITLE_DOWNLOAD_FAILED"), WebServerConnect);
            yield break;
        }
        DataManager.instance.SetAssetLanguage();
        yield return EndPatch();
    }

    /// <summary>A pack that fails is left out, and its content falls back to what is built in.</summary>
    private IEnumerator Fetch(M_PATCH_RESOURCE entry, string address, int index, int count)
    {
        string name = entry.Bundle.ToLowerInvariant();
        var request = new PackDownload(address, name, entry.Ver, entry.crc);
        lblProgressCount.Text = $"{Localization.Get("DOWNLOAD")} ({index + 1} / {count})";
        // The body runs at least once, so a request that is already done still sets the bar but
        // costs no frame.
        do
        {
            progressBar.Value = request.Progress;
            if (!request.IsDone)
                yield return null;
        } while (!request.IsDone);

        if (request.Pack == null)
        {
            Log.Warning($"The pack {name} could not be fetched: {request.Error}");
            // Ends only this pack's routine; ProcessPatch carries on with the next entry.
            failedPacks.Add(name);
            yield break;
        }
        progressBar.Value = 1;
        if (!request.WasCached)
            Log.Info($"Downloaded the pack {name}");
        ResourceMgr.Inst.AddAssetBundle(name, request.Pack);
        // The name was lowered above, so the comparison ignores case. The key and IV have to be
        // set before EndPatch loads the tables.
        if (name.Equals(TablePack, StringComparison.OrdinalIgnoreCase))
            ResourceMgr.Inst.SetKeyAndIV(entry.key, entry.iv);
    }

    private IEnumerator EndPatch()
    {
        // Signing in needs the tables, and the encrypted ones take a few frames to open.
        if (!TableHelper.Isvalid())
            yield return LoadTables();
        // Checked again because LoadTables returns null when the data is invalid, and the wait
        // above does not tell that from success.
        if (!TableHelper.Isvalid())
        {
            ShowStatus("CONNECTING");
            OfferRetry(Localization.Get("TITLE_NO_TABLES"), WebServerConnect);
            yield break;
        }

        var resources = ResourceMgr.Inst;
        // Loaded only when there is no instance yet, so another pass does not load a second one.
        if (BanWords.instance == null)
            resources.LoadGameObject(
                false,
                BanWordsPack,
                GlobalConst.PathAbsolute,
                BanWordsPack,
                null,
                Vector3.Zero,
                Quaternion.Identity
            );
        GameManager.instance.ModeInfoData = resources.LoadAsset<GameModeInfoData>(
            "database",
            ResourceMgr.HeadPath("database"),
            nameof(GameModeInfoData)
        );
        // Raised only after the steps above have run; the exit for missing tables leaves it
        // untouched.
        isPatched = true;
        ReadyEnterLobby();
    }

    private static Routine? LoadTables()
    {
        // Catches only what is thrown before the routine is returned, not what happens while it
        // runs.
        try
        {
            return ResourceMgr.Inst.LoadTableAsset(
                false,
                TablePack,
                GlobalConst.PathAbsolute,
                TablePack,
                null,
                Vector3.Zero,
                Quaternion.Identity
            );
        }
        catch (InvalidDataException exception)
        {
            Log.Warning(exception.Message);
            return null;
        }
    }
}
