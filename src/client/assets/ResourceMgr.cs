namespace Zarn.Client.Assets;

/// <summary>
/// Where the game gets its content by name: from the downloaded packs, else from the built-in resources, else from
/// the templates of a full-package build. What is found nowhere is null.
/// </summary>
public sealed partial class ResourceMgr : PersistentComponentSingleton<ResourceMgr>
{
    /// <summary>The seconds after which a cached object may be dropped.</summary>
    private const float removeTime = 1800;

    private readonly Dictionary<string, AssetPack> DictAssetBundle = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, ObjectInfo> DictObjectByAssetBundle = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Entity> listResourceRemove = [];

    static ResourceMgr() => ContentFormats.Register();

    /// <summary>The installation holds all content, so nothing is downloaded.</summary>
    public bool IsFullPackage { get; private set; }

    /// <summary>The start of every address within a pack.</summary>
    public static string HeadPath(string bundleName) => $"{GlobalConst.PathAbsolute}{bundleName}/";

    /// <summary>Registers a pack, unless one of this name is known already.</summary>
    public void AddAssetBundle(string key, AssetPack ab) => DictAssetBundle.TryAdd(key, ab);

    public T? LoadAssetByAssetBundle<T>(string bundleName, string headPath, string assetName, string extension)
        where T : class
    {
        var fullPath = headPath + assetName + extension;
        if (DictObjectByAssetBundle.TryGetValue(fullPath, out var cached))
        {
            if (cached.Obj is T known)
                return known;
            // What is asked for is a part of the cached template, and the lookup ends here. A template is a function
            // that builds its parts afresh each time, so it holds none to hand out.
            if (cached.Obj is Template && typeof(Component).IsAssignableFrom(typeof(T)))
                return null;
        }
        if (DictAssetBundle.GetValueOrDefault(bundleName)?.Load<T>(fullPath) is { } loaded)
        {
            Cache(fullPath, loaded);
            return loaded;
        }
        return LoadAssetByResource<T>(assetName)
            ?? LoadAssetByResource<T>($"{bundleName}/{assetName}")
            ?? (
                IsFullPackage
                    ? FullPackageAssetManager.Inst.ListPrefab.Find(template => template.Name == assetName) as T
                    : null
            );
    }

    public T? LoadAsset<T>(string? folderName, string path, string? assetName)
        where T : class =>
        string.IsNullOrEmpty(folderName) || string.IsNullOrEmpty(assetName)
            ? null
            : LoadAssetByAssetBundle<T>(folderName, path, assetName, ".asset");

    public static T? LoadAssetByResource<T>(string assetName)
        where T : class => BuiltIn.Load<T>(assetName);

    /// <summary>Builds a template at its own scale. Without a parent it keeps its own pose too.</summary>
    /// <param name="isRemove">Destroys the instance when the next battle ends.</param>
    public Entity InstantiateObject(bool isRemove, Template go, Entity? parent, Vector3 position, Quaternion rotation)
    {
        Entity instance = null!;
        World.Build(() =>
        {
            instance = go.Instantiate(parent);
            if (parent != null)
                (instance.LocalPosition, instance.LocalRotation) = (position, rotation);
        });
        if (isRemove)
            listResourceRemove.Add(instance);
        return instance;
    }

    /// <summary>Marks an instance to be destroyed when the next battle ends.</summary>
    internal void RemoveBySceneChange(Entity instance) => listResourceRemove.Add(instance);

    public void ResourceRemoveBySceneChange()
    {
        Entity[] doomed = [.. listResourceRemove];
        listResourceRemove.Clear();
        foreach (var instance in doomed)
            instance.DestroyNow();
    }

    /// <summary>Forgets the objects that were loaded long ago, however recently they were used.</summary>
    public void CheckRemoveAssetBundleByTime()
    {
        var before = DictObjectByAssetBundle.Count;
        foreach (var (path, info) in DictObjectByAssetBundle)
            if (Clock.RealTime > info.UseTime + removeTime)
                DictObjectByAssetBundle.Remove(path);
        if (DictObjectByAssetBundle.Count == before)
            return;
        clips.Clear();
        GC.Collect();
    }

    protected override void CreateInstance() => IsFullPackage = World.Find(nameof(FullPackageAssetManager)) != null;

    private void Cache(string fullPath, object asset) => DictObjectByAssetBundle[fullPath] = new(asset, Clock.RealTime);

    private readonly record struct ObjectInfo(object Obj, float UseTime);
}
