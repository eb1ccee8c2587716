/*
 * Fills the asset cache from a queue, one asset at a time. AddListLoadAssetAsync appends a request
 * and starts ListLoadAssetAsync unless it is already running. That routine waits for each load,
 * and calls the stored callback when the queue is empty.
 */
namespace Zarn.Client.Assets;

public partial class ResourceMgr
{
    private readonly List<(string Pack, string Path)> saveListAsyncLoadAsset = [];
    private bool isLoadAssetAsync;
    private DefaultDelegate? deleEndLoadAssetAsync;

    /// <summary>Loads an asset into the cache in the background. The last callback given runs once the queue is empty.</summary>
    public void AddListLoadAssetAsync(string key, string fullPath, DefaultDelegate? dele = null)
    {
        if (DictObjectByAssetBundle.ContainsKey(fullPath))
            return;
        deleEndLoadAssetAsync = dele;
        if (!saveListAsyncLoadAsset.Contains((key, fullPath)))
            saveListAsyncLoadAsset.Add((key, fullPath));
        if (!isLoadAssetAsync)
            StartRoutine(ListLoadAssetAsync());
    }

    private IEnumerator ListLoadAssetAsync()
    {
        isLoadAssetAsync = true;
        while (saveListAsyncLoadAsset is [var (pack, path), ..])
        {
            // A direct load may have cached the asset while it waited in the queue.
            if (!DictObjectByAssetBundle.ContainsKey(path))
                yield return AssetBundleLoadAssetAsync(pack, path);
            // The entry stays at the head while it loads, so a repeated request finds it; a failed
            // one is dropped too, and the queue moves on.
            saveListAsyncLoadAsset.RemoveAt(0);
        }
        // Cleared before the callback, so that assets queued from inside it start a new routine.
        isLoadAssetAsync = false;
        deleEndLoadAssetAsync?.Invoke();
    }

    private IEnumerator AssetBundleLoadAssetAsync(string bundleName, string fullPath)
    {
        if (DictAssetBundle.GetValueOrDefault(bundleName)?.LoadAsync(fullPath) is not { } request)
            yield break;
        while (!request.IsCompleted)
            yield return null;
        if (!request.IsCompletedSuccessfully)
            Log.Error($"Could not preload {fullPath}", request.Exception);
        else if (request.Result is { } asset)
            Cache(fullPath, asset);
    }
}
