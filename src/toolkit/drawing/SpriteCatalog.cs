using System.Globalization;

namespace Zarn.Toolkit.Drawing;

/// <summary>A picture within a texture. Size and border are in layout units.</summary>
public sealed record SpriteFrame(
    Texture Texture,
    Vector2 UvTopLeft,
    Vector2 UvBottomRight,
    Vector2 Size,
    float Border = 0
)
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

    /// <summary>Adds the sprites that the packer has built into the program.</summary>
    public static void LoadBuiltIn()
    {
        var index = BuiltIn.Load<TextFile>("sprites/index")?.Text ?? "";
        foreach (var line in index.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = line.Split('\t');
            var numbers = Array.ConvertAll(cells[2..], cell => float.Parse(cell, CultureInfo.InvariantCulture));
            var page = BuiltIn.Load<Texture>(cells[1])!;
            // Interface pictures are drawn at about their own size, so they need no smaller copies, and a page is
            // decoded again when a screen that was closed long ago opens once more.
            page.Releasable = true;
            var pageSize = new Vector2(page.Width, page.Height);
            var (corner, pixels, size) = (
                new Vector2(numbers),
                new Vector2(numbers.AsSpan(2)),
                new Vector2(numbers.AsSpan(4))
            );
            Add(cells[0], new SpriteFrame(page, corner / pageSize, (corner + pixels) / pageSize, size, numbers[6]));
        }
    }

    public static void Clear()
    {
        Frames.Clear();
        Reported.Clear();
        Version++;
    }
}
