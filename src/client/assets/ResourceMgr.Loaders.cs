namespace Zarn.Client.Assets;

public partial class ResourceMgr
{
    private const string TemplateExtension = ".prefab";

    // Every shot and step asks for a clip, and forming its address would allocate.
    private readonly Dictionary<T_SOUND, SoundClip> clips = [];

    public Entity? LoadGameObject(
        bool isRemove,
        string bundleName,
        string headPath,
        string name,
        Entity? parent,
        Vector3 position,
        Quaternion rotation
    ) =>
        LoadAssetByAssetBundle<Template>(bundleName, headPath, name, TemplateExtension) is { } template
            ? Place(isRemove, template, name, parent, position, rotation)
            : null;

    public Entity? LoadMap(bool isRemove, string bundleName, string mapName, Entity? parent) =>
        LoadAtOrigin(isRemove, bundleName, mapName, parent);

    public Entity? LoadChar(bool isRemove, string bundleName, string name, Entity? parent) =>
        LoadAtOrigin(isRemove, bundleName, name, parent);

    /// <param name="resourceType">0 for the lobby, 1 first person, 2 third person, 3 the training robot.</param>
    public Entity? LoadChar(bool isRemove, int charID, int resourceType, Entity? parent, bool IsTeamRed) =>
        CharTemplate(charID, resourceType, IsTeamRed) is (string pack, string name)
            ? LoadChar(isRemove, pack, name, parent)
            : null;

    /// <summary>Starts loading a soldier's template in the background, so that placing it later reads no pack.</summary>
    /// <param name="loaded">Runs once every template asked for in the background is in the cache.</param>
    /// <inheritdoc cref="LoadChar(bool, int, int, Entity?, bool)"/>
    public void PreloadChar(int charID, int resourceType, bool IsTeamRed, DefaultDelegate? loaded = null)
    {
        if (CharTemplate(charID, resourceType, IsTeamRed) is (string pack, string name))
            AddListLoadAssetAsync(pack, HeadPath(pack) + name + TemplateExtension, loaded);
    }

    private static (string Pack, string Name)? CharTemplate(int charID, int resourceType, bool IsTeamRed)
    {
        if (TableManager.instance.GetCharacter(charID) is not { } character)
            return null;
        var resource = IsTeamRed ? character.RESOURCE_RED : character.RESOURCE_BLUE;
        var name = resourceType switch
        {
            0 => $"lobby_{resource}",
            1 => $"ingame_{resource}_1st",
            2 => $"ingame_{resource}_3rd",
            3 => "robot",
            _ => resource,
        };
        return ($"character_{character.GROUP}", name);
    }

    public Entity? LoadWeapon(
        bool isRemove,
        T_WEAPON_DATA? weapon,
        Entity? parent,
        Vector3 position,
        Quaternion rotation
    )
    {
        if (weapon is null)
            return null;
        var pack = $"weapon_{weapon.TYPE}";
        if (
            LoadAssetByAssetBundle<Template>(pack, HeadPath(pack), weapon.RESOURCE_NAME, TemplateExtension)
            is not { } template
        )
            return null;
        // The pose is the given one with or without a parent. Under a parent it stays local: every caller gives a
        // place in the parent's frame, and kept as a world pose it would put a held weapon at the world's origin.
        Entity model = null!;
        World.Build(() =>
        {
            model = template.Instantiate(parent);
            (model.LocalPosition, model.LocalRotation) = (position, rotation);
        });
        model.Name = weapon.RESOURCE_NAME;
        model.SetActive(true);
        model.Get<IPaintable>()?.Paint(weapon.SKIN);
        if (isRemove)
            listResourceRemove.Add(model);
        return model;
    }

    public Texture? ShopProductTexture(string bundleName, string texName) =>
        LoadAssetByAssetBundle<Texture>(bundleName, HeadPath(bundleName), texName, ".png");

    public TextFile? LoadLocalizeLanguage(string _strName) =>
        LoadAssetByAssetBundle<TextFile>("localization", GlobalConst.PathAbsolute, _strName, ".txt");

    /// <summary>Whether the clip of a sound row has been read and is kept.</summary>
    internal bool HasClip(T_SOUND sound) => clips.ContainsKey(sound);

    /// <summary>The clip of a sound row. A missing one is an error in the content, and is logged.</summary>
    public SoundClip? LoadClip(T_SOUND sound)
    {
        if (clips.TryGetValue(sound, out var clip))
            return clip;
        clip = LoadAssetByAssetBundle<SoundClip>(
            "sound",
            HeadPath("sound"),
            $"{sound.GROUP}/{sound.SOUND_NAME}",
            ".wav"
        );
        if (clip is not null)
            clips[sound] = clip;
        else if (DictAssetBundle.ContainsKey("sound"))
            Log.Error($"The sound {sound.ID} has no clip \"{sound.SOUND_NAME}\".");
        return clip;
    }

    private Entity? LoadAtOrigin(bool isRemove, string bundleName, string name, Entity? parent) =>
        LoadGameObject(isRemove, bundleName, HeadPath(bundleName), name, parent, Vector3.Zero, Quaternion.Identity);

    private Entity Place(
        bool isRemove,
        Template template,
        string name,
        Entity? parent,
        Vector3 position,
        Quaternion rotation
    )
    {
        var instance = InstantiateObject(isRemove, template, parent, position, rotation);
        instance.Name = name;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Builds the built-in template at a path; where none is registered, the component builds its own parts.</summary>
    internal T LoadBuiltIn<T>(string path, bool isRemove, Entity? parent)
        where T : Component, new()
    {
        var template =
            LoadAssetByResource<Template>(path) ?? new Template(Path.GetFileName(path), root => root.Add<T>());
        return InstantiateObject(isRemove, template, parent, Vector3.Zero, Quaternion.Identity).GetOrAdd<T>();
    }
}
