using System.Collections.Concurrent;
using System.Text;

namespace Zarn.Engine.Assets;

/// <summary>One file of a pack, as a decoder receives it.</summary>
public sealed record AssetFile(AssetPack Pack, string Name)
{
    /// <summary>The address it was asked for by; several addresses can share a file.</summary>
    public string Address { get; init; } = "";

    /// <summary>The file's name without folders or suffixes.</summary>
    public string Stem => Path.GetFileName(Name).Split('.')[0];

    public byte[] ReadBytes() => Pack.ReadFile(Name);

    /// <summary>What <paramref name="read"/> makes of this file, shared with every other address of it while held.</summary>
    public T Shared<T>(Func<AssetFile, T> read)
        where T : class => Pack.Share(Name, () => read(this));

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');

    /// <summary>The file beside this one with the same stem and another suffix, such as ".png".</summary>
    public AssetFile Companion(string suffix) =>
        this with
        {
            Name = Name[..(Name.LastIndexOf('/') + 1)] + Stem + suffix,
        };
}

/// <summary>A text file of a pack.</summary>
public sealed record TextFile(string Name, string Text);

/// <summary>Decoders by file suffix; the longest match wins. They may run on any thread, so they create no entities.</summary>
public static class AssetFormats
{
    private static readonly ConcurrentDictionary<string, Func<AssetFile, object>> decoders = new()
    {
        [".csv"] = ReadText,
        [".glb"] = file => Model.Load(file.ReadBytes()),
        [".png"] = file => Texture.FromPng(file.ReadBytes()),
        [".json"] = ReadText,
        [".txt"] = ReadText,
        [".wav"] = file => SoundClip.FromWav(file.Stem, file.ReadBytes()),
    };

    public static void Register(string suffix, Func<AssetFile, object> decode) => decoders[suffix] = decode;

    /// <summary>A file of no known format decodes to its bytes.</summary>
    public static object Decode(AssetFile file)
    {
        for (var dot = file.Name.IndexOf('.'); dot >= 0; dot = file.Name.IndexOf('.', dot + 1))
            if (decoders.TryGetValue(file.Name[dot..], out var decode))
                return decode(file);
        return file.ReadBytes();
    }

    private static TextFile ReadText(AssetFile file) => new(file.Stem, file.ReadText());
}
