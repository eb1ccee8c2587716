using nietras.SeparatedValues;
using Zarn.Engine.Levels;

namespace Zarn.Packer.Maps;

/// <summary>Bakes the maps that the table lists, and the stages that the menus stand on.</summary>
public sealed class MapStep(ContentBuild build)
{
    private const string PictureFile = "picture.png";

    private static readonly string[] Code =
    [
        "src/packer/maps",
        "src/packer/models/Loft.cs",
        "src/packer/models/Shapes.cs",
        "src/engine/levels",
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

    private readonly MapKit kit = new(build);

    public static void Run(ContentBuild build)
    {
        var step = new MapStep(build);
        build.ForEach(step.Rows(), step.PackMap);
        build.ForEach(build.Sources("maps/stages", "*.yaml"), step.PackStage);
    }

    /// <summary>The files of one level, named by their suffix, and its picture.</summary>
    public static Dictionary<string, byte[]> Bake(MapSource map, MapKit kit, IEnumerable<string> requiredMarkers)
    {
        var files = new Dictionary<string, byte[]>();
        if (map.Contents.Solids.Count > 0)
            files[LevelFile.GridSuffix] = new MapLinter(map).Check(requiredMarkers).ToBytes();

        var lightmap = new Lightmap(map.VisibleFaces(), map.Bounds, map.Detail);
        var baker = new LightBaker(map);
        baker.Bake(lightmap);

        files[LevelFile.Suffix] = new LevelFile(
            map.Bounds,
            map.Lighting,
            map.Sky,
            baker.BakeProbes(),
            [.. map.Contents.Solids]
        ).ToJson();
        files[LevelFile.ModelSuffix] = new MapWriter(map, lightmap, kit).ToGlb();
        files[LevelFile.LightmapSuffix] = lightmap.ToPng();
        files[PictureFile] = new MapPicture(map, lightmap, kit).ToPng();
        return files;
    }

    private void PackMap(Row row)
    {
        string stem = row.Name.Replace(" ", "").ToLowerInvariant();
        string source = build.Source($"maps/{stem}.yaml");
        if (!File.Exists(source))
            throw new ContentException(row.Where, $"There is no map source maps/{stem}.yaml.");

        var pack = build.Pack(row.Group);
        var markers = row.Modes.SelectMany(mode => MarkersByMode.GetValueOrDefault(mode, [])).Distinct().ToArray();
        build.Pictures[stem] = Pack(source, markers, pack, pack.AddressOf($"{row.Name}.prefab"));
    }

    private void PackStage(string source) =>
        Pack(source, [], build.BuiltIn, $"Stage/{Path.GetFileNameWithoutExtension(source)}");

    /// <returns>The picture.</returns>
    private byte[] Pack(string source, string[] markers, PackWriter pack, string address)
    {
        string stem = Path.GetFileNameWithoutExtension(source);
        var files = build.Cache.Get(
            string.Join('-', ["map", stem, .. markers]),
            [source, build.Source(MapKit.Folder), .. Code],
            () => Bake(new MapSource(source, kit), kit, markers)
        );

        pack.Add(address, stem + LevelFile.Suffix, files[LevelFile.Suffix]);
        foreach (var (suffix, bytes) in files.Where(file => file.Key != PictureFile))
            pack.AddCompanion(stem + suffix, bytes);
        return files[PictureFile];
    }

    private List<Row> Rows()
    {
        string file = build.Source("tables/ListMap.csv");
        using var reader = Sep.New(',').Reader().FromFile(file);
        var modeColumns = reader.Header.NamesStartingWith("TYPE_ROOM").ToArray();
        var rows = new List<Row>();
        foreach (var row in reader)
            rows.Add(
                new(
                    row["NAME"].ToString(),
                    row["MAP_GROUP"].ToString(),
                    row[modeColumns].ToStringsArray(),
                    new(file, row.LineNumberFrom)
                )
            );
        return rows;
    }

    private sealed record Row(string Name, string Group, string[] Modes, SourceLine Where);
}
