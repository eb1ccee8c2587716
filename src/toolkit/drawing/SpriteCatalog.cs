namespace Zarn.Toolkit;

/// <summary>A picture within a texture. Size and border are in layout units.</summary>
public sealed record SpriteFrame(Texture Texture, Vector2 UvTopLeft, Vector2 UvBottomRight, Vector2 Size, float Border = 0)
{
    public static SpriteFrame Whole(Texture texture) =>
        new(texture, Vector2.Zero, Vector2.One, new Vector2(texture.Width, texture.Height));
}

/// <summary>Every sprite that has been loaded. Names are unique across atlases and ignore case.</summary>
public static class SpriteCatalog
{
    private static readonly Dictionary<string, SpriteFrame> Frames = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> Reported = [];

    /// <summary>Rises whenever a sprite is added, so that widgets know when to look theirs up again.</summary>
    public static int Version { get; private set; }

    public static bool Contains(string name) => Frames.ContainsKey(name);

    /// <summary>The sprite of a name. An unknown name is logged once; an empty one just has no sprite.</summary>
    public static SpriteFrame? Get(string name)
    {
        if (!Frames.TryGetValue(name, out var frame) && name.Length > 0 && Reported.Add(name))
            Log.Error($"No sprite named \"{name}\"");
        return frame;
    }

    public static void Add(string name, SpriteFrame frame)
    {
        Frames[name] = frame;
        Version++;
    }

    public static void Clear()
    {
        Frames.Clear();
        Reported.Clear();
        Version++;
    }
}
