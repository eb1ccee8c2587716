/*
 * Runs the map part of a content build. Run packs each row of the map table and then takes a
 * picture of each backdrop source. Both paths go through the build's cache, and on a miss they
 * read a MapSource and bake it; a backdrop stops at its lightmap and picture, while a map also
 * gets its level data, model and grid. All maps and backdrops of a run share one MapKit, and all
 * pictures end up in build.Pictures, keyed by the source's file name without its extension.
 */
using nietras.SeparatedValues;
using Zarn.Engine.Levels;

namespace Zarn.Packer.Maps;

/// <summary>Bakes the maps that the table lists, and photographs the sets that the menus use as backdrops.</summary>
public sealed class MapStep(ContentBuild build)
{
    private const string PictureFile = "picture.png";

    /// <summary>
    /// The code that shapes a baked map, handed to the cache as inputs beside the map's own file.
    /// Code elsewhere that changes the result of a bake belongs in this list too.
    /// </summary>
    private static readonly string[] Code =
    [
        "src/packer/maps",
        "src/packer/models/Loft.cs",
        "src/packer/models/Shapes.cs",
        "src/engine/levels",
        "src/engine/graphics/SightGrid.cs",
        "src/engine/navigation/NavBaker.cs",
        "src/engine/navigation/NavGrid.cs",
        "src/engine/physics/CapsuleMotor.cs",
    ];

    private static readonly Dictionary<string, string[]> MarkersByMode = new()
    {
        ["MODE_BOMBCLEAR"] = ["SiteA", "SiteB"],
        ["MODE_DEMOLITION"] = ["SiteA", "SiteB"],
        ["MODE_HARDPOINT"] = ["HardPoint"],
    };

    /// <summary>The first lesson walks the player past three markers, in this order.</summary>
    private static readonly Dictionary<int, string[]> MarkersByMap = new() { [15] = ["etc1", "etc2", "etc3"] };

    private readonly MapKit kit = new(build);

    public static void Run(ContentBuild build)
    {
        var step = new MapStep(build);
        build.ForEach(step.Rows(), step.PackMap);
        build.ForEach(build.Sources("maps/backdrops", "*.yaml"), step.Photograph);
    }

    /// <summary>The files of one level, named by their suffix, and its picture.</summary>
    public static Dictionary<string, byte[]> Bake(MapSource map, MapKit kit, IEnumerable<string> requiredMarkers)
    {
        // The order matters here: the linter comes first and also yields the navigation grid, and
        // the sight baker needs the lightmap's charts, whose faces are the ones drawn.
        var grid = new MapLinter(map).Check(requiredMarkers);
        var baker = new LightBaker(map);
        var lightmap = baker.BakeLightmap();
        var sight = new SightBaker(map.Bounds, [.. lightmap.Charts.Select(chart => chart.Face)]).Bake();
        var level = new LevelFile(
            map.Bounds,
            map.Lighting,
            map.Sky,
            baker.BakeProbes(),
            [.. map.Contents.Solids],
            sight
        );
        return new()
        {
            [LevelFile.Suffix] = level.ToJson(),
            [LevelFile.ModelSuffix] = new MapWriter(map, lightmap, kit).ToGlb(),
            [LevelFile.LightmapSuffix] = lightmap.ToPng(),
            [LevelFile.GridSuffix] = grid.ToBytes(),
            [PictureFile] = new MapPicture(map, lightmap, kit).ToPng(),
        };
    }

    private void PackMap(Row row)
    {
        // The table's name loses its spaces and capitals to become the file name, so "Old Town" is
        // looked up as maps/oldtown.yaml.
        string stem = row.Name.Replace(" ", "").ToLowerInvariant();
        string source = build.Source($"maps/{stem}.yaml");
        if (!File.Exists(source))
            throw new ContentException(row.Where, $"There is no map source maps/{stem}.yaml.");

        // Modes and ids without an entry ask for no markers. Distinct is needed because two modes
        // can ask for the same ones: a map with both MODE_BOMBCLEAR and MODE_DEMOLITION needs
        // SiteA and SiteB once.
        var markers = row
            .Modes.SelectMany(mode => MarkersByMode.GetValueOrDefault(mode, []))
            .Concat(MarkersByMap.GetValueOrDefault(row.Id, []))
            .Distinct()
            .ToArray();
        // The markers are part of the key because they come from the table, which is not among the
        // inputs. A map with both sites gets "map-oldtown-SiteA-SiteB", so a change of its modes
        // leads to a new bake, and with it a new check.
        var files = build.Cache.Get(
            string.Join('-', ["map", stem, .. markers]),
            Inputs(source),
            () => Bake(new MapSource(source, kit), kit, markers)
        );

        var pack = build.Pack(row.Group);
        pack.Add(pack.AddressOf($"{row.Name}.prefab"), stem + LevelFile.Suffix, files[LevelFile.Suffix]);
        // The picture is left out of the pack and goes to build.Pictures instead.
        foreach (var (suffix, bytes) in files.Where(file => file.Key != PictureFile))
            pack.AddCompanion(stem + suffix, bytes);
        build.Pictures[stem] = files[PictureFile];
    }

    private void Photograph(string source)
    {
        string name = Path.GetFileNameWithoutExtension(source);
        build.Pictures[name] = build.Cache.Get(
            name,
            Inputs(source),
            () =>
            {
                var set = new MapSource(source, kit);
                return new MapPicture(set, new LightBaker(set).BakeLightmap(), kit).ToPng();
            }
        );
    }

    private string[] Inputs(string source) => [source, build.Source(MapKit.Folder), .. Code];

    private List<Row> Rows()
    {
        string file = build.Source("tables/ListMap.csv");
        using var reader = Sep.New(',').Reader().FromFile(file);
        var modeColumns = reader.Header.NamesStartingWith("TYPE_ROOM").ToArray();
        var rows = new List<Row>();
        foreach (var row in reader)
            rows.Add(
                new(
                    int.TryParse(row["ID"].Span, out var id) ? id : 0,
                    row["NAME"].ToString(),
                    row["MAP_GROUP"].ToString(),
                    row[modeColumns].ToStringsArray(),
                    new(file, row.LineNumberFrom)
                )
            );
        return rows;
    }

    private sealed record Row(int Id, string Name, string Group, string[] Modes, SourceLine Where);
}
