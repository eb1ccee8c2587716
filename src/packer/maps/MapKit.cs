/*
 * Loads the kit's YAML sources once, in the constructor, and merges them into one palette, one
 * texture table and one piece table. Pieces stay as YAML, which MapAssembler expands at each use.
 */
using Zarn.Packer.Models;

namespace Zarn.Packer.Maps;

/// <summary>The colours, textures and pieces that all maps share.</summary>
public sealed class MapKit
{
    public const string Folder = "maps/kit";

    private readonly Dictionary<string, Yaml> pieces = [];

    public MapKit(ContentBuild build)
    {
        foreach (var source in build.Sources(Folder, "*.yaml").Select(Yaml.Load))
        {
            Palette = Palette.With(source.Allow("colors", "textures", "pieces")["colors"]);
            // A texture defined again replaces the earlier one, whereas a repeated piece name is
            // an error.
            foreach (var (name, recipe) in source["textures"]?.Fields ?? [])
                Textures[name] = new TilingTexture(recipe);
            foreach (var (name, parts) in source["pieces"]?.Fields ?? [])
            {
                if (!pieces.TryAdd(name, parts))
                    throw parts.Error($"The kit already has a piece \"{name}\".");
            }
        }
    }

    public Palette Palette { get; } = Palette.Empty;
    public Dictionary<string, TilingTexture> Textures { get; } = [];

    public Yaml? Piece(string name) => pieces.GetValueOrDefault(name);
}
