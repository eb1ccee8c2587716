namespace Zarn.Client.Assets;

/// <summary>The templates of a build that ships all of its content, placed in the scene under this class's name.</summary>
public sealed class FullPackageAssetManager : PersistentComponentSingleton<FullPackageAssetManager>
{
    public readonly List<Template> ListPrefab = [];

    public void ClearAssetList() => ListPrefab.Clear();
}
