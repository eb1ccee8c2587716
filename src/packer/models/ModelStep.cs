using nietras.SeparatedValues;

namespace Zarn.Packer.Models;

/// <summary>Packs the weapons and characters that the tables name, their skins and pictures, and the props.</summary>
public sealed class ModelStep
{
    /// <summary>The kill feed shows this weapon's picture for every grenade.</summary>
    private const string StandardGrenadeId = "4000";

    private static readonly string[] WeaponJoints = ["Muzzle", "Foregrip"];
    private static readonly string[] CharacterJoints =
    [
        "Body",
        "Spine",
        "Head",
        "Helmet",
        "Eye",
        "HandL",
        "HandR",
        "FootL",
        "FootR",
    ];

    private readonly ContentBuild build;
    private readonly ModelKit kit;
    private readonly Dictionary<string, Skin> skins = new(StringComparer.OrdinalIgnoreCase);

    private ModelStep(ContentBuild build) => (this.build, kit) = (build, new(build));

    public static void Run(ContentBuild build)
    {
        var step = new ModelStep(build);
        step.PackSkins();
        build.ForEach(build.Sources("models/props", "*.yaml"), step.PackProp);
        build.ForEach(
            step.Rows("weapons", "RESOURCE_NAME", "TYPE", "SKIN", "ID").DistinctBy(row => row.Cells[0]),
            step.PackWeapon
        );

        var looks = build
            .Sources("models/characters", "*.yaml")
            .SelectMany(file => CharacterLook.Read(file, step.kit.Palette));
        var byName = looks.ToDictionary(look => look.Name);
        var rows = step.Rows("characters", "RESOURCE_RED", "GROUP")
            .Concat(step.Rows("characters", "RESOURCE_BLUE", "GROUP"));
        build.ForEach(
            rows.DistinctBy(row => (row.Cells[0], row.Cells[1])),
            row =>
                step.PackCharacter(
                    byName.GetValueOrDefault(row.Cells[0]) ?? throw row.Lacks("character model", 0),
                    row.Cells[1]
                )
        );
        build.ForEach(
            Yaml.Load(build.Source("models/posters.yaml")).Fields,
            poster => step.PackPoster(poster.Name, poster.Value, byName)
        );
    }

    private void PackPoster(string name, Yaml source, Dictionary<string, CharacterLook> looks)
    {
        var (character, weapon) = (source.Required("character"), source.Required("weapon"));
        source.Allow("character", "weapon", "size", "view", "above", "pose");
        var look =
            looks.GetValueOrDefault(character.Text)
            ?? throw character.Error($"There is no character model \"{character.Text}\".");
        var file = build.Source($"models/weapons/{weapon.Text}.yaml");
        var held = File.Exists(file)
            ? Assemble(file, WeaponJoints)
            : throw weapon.Error($"There is no weapon model \"{weapon.Text}\".");
        build.Pictures[name] = Poster.Draw(source, look.Body(kit), held, skins["WeaponPattern/normal"]);
    }

    private void PackSkins()
    {
        foreach (var (address, colors) in Yaml.Load(build.Source("models/skins.yaml")).Fields)
        {
            skins[address] = new Skin([.. colors.Items.Select(color => kit.Palette.Read(color).Color)]);
            build.BuiltIn.Add($"Texture/{address}", $"textures/{address}.png", skins[address].ToPng());
        }
    }

    private void PackProp(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        build.BuiltIn.Add($"Model/{name}", $"models/{name}.glb", Assemble(file, []).ToGlb());
    }

    private void PackWeapon(Row row)
    {
        var name = row.Cells[0];
        var file = build.Source($"models/weapons/{name}.yaml");
        var figure = File.Exists(file) ? Assemble(file, WeaponJoints) : throw row.Lacks("weapon model", 0);
        var skin = skins.GetValueOrDefault($"WeaponPattern/{row.Cells[2]}") ?? throw row.Lacks("skin", 2);
        var pack = build.Pack($"weapon_{row.Cells[1]}");
        pack.Add(pack.AddressOf($"{name}.prefab"), $"{name}.weapon.glb", figure.ToGlb());

        // What is wide reads better from above than from the side.
        var isWide = figure.Corners.Any(corner => corner.Position.X < -0.15f);
        build.Pictures[name] = new Portrait(256, 128).Draw(
            figure,
            isWide ? Angles.Euler(0, 65, -24) : Angles.Euler(0, 100, -6),
            skin
        );
        if (row.Cells[3] == StandardGrenadeId)
            build.Pictures["k400"] = build.Pictures[name];
    }

    private void PackCharacter(CharacterLook look, string group)
    {
        var figure = look.Body(kit);
        RequireJoints(figure, CharacterJoints, look.Source);
        var pack = build.Pack($"character_{group}");
        var glb = figure.ToGlb();
        foreach (
            var asset in new[] { look.Name, $"lobby_{look.Name}", $"ingame_{look.Name}_1st", $"ingame_{look.Name}_3rd" }
        )
            pack.Add(pack.AddressOf($"{asset}.prefab"), $"{look.Name}.character.glb", glb);
        pack.AddCompanion($"{look.Name}.arms.glb", look.Arms(kit).ToGlb());

        var chin = figure.Find("Head")!.Origin.Y;
        build.Pictures[$"char_{look.Name}"] = new Portrait(128, 128).Draw(
            figure,
            Angles.Euler(4, 160, 0),
            aboveY: chin
        );
    }

    private Figure Assemble(string file, string[] joints)
    {
        var source = Yaml.Load(file).Allow("colors", "parts");
        var figure = kit.Assemble(source.Required("parts"), kit.Palette.With(source["colors"]));
        RequireJoints(figure, joints, source);
        return figure;
    }

    private static void RequireJoints(Figure figure, string[] joints, Yaml source)
    {
        if (joints.FirstOrDefault(joint => figure.Find(joint) is null) is { } missing)
            throw source.Error($"The model needs a joint \"{missing}\".");
    }

    private List<Row> Rows(string table, params string[] columns)
    {
        var file = build.Source($"tables/{table}.csv");
        using var reader = Sep.New(',').Reader().FromFile(file);
        var rows = new List<Row>();
        foreach (var row in reader)
            rows.Add(new(row[columns].ToStringsArray(), new(file, row.LineNumberFrom)));
        return rows;
    }

    private sealed record Row(string[] Cells, SourceLine Where)
    {
        public ContentException Lacks(string kind, int cell) => new(Where, $"There is no {kind} \"{Cells[cell]}\".");
    }
}
