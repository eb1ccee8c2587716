namespace Zarn.Engine.Assets;

/// <summary>The resources shipped inside the program, by path without extension. Each is decoded once.</summary>
public static class BuiltIn
{
    private static readonly Dictionary<string, object> loaded = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The folder in which the build puts its packs.</summary>
    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    // Opened on first use, so that a damaged pack is reported as itself rather than as a failed type.
    private static readonly Lazy<AssetPack?> pack = new(() =>
        Path.Combine(ContentFolder, "builtin.pack") is var path && File.Exists(path) ? AssetPack.Open(path) : null
    );

    /// <summary>The built-in pack, or null for a program that was built without content.</summary>
    /// <exception cref="InvalidDataException">The pack is damaged.</exception>
    public static AssetPack? Pack => pack.Value;

    /// <summary>Adds a resource that is made in code, such as a template.</summary>
    public static void Register(string address, object resource) => loaded[address] = resource;

    public static object? Load(string address)
    {
        if (!loaded.TryGetValue(address, out var resource) && (resource = Pack?.Load(address)) is not null)
            loaded[address] = resource;
        return resource;
    }

    public static T? Load<T>(string address)
        where T : class => Load(address) as T;
}
