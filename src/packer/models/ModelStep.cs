/*
 * Builds the models, skins and pictures into byte arrays and then hands them to the build's packs,
 * built-in resources and pictures. Run asks the cache for the results and creates a step when they
 * have to be made; the Pack methods store each result in made under a place string, and Deliver
 * later reads that string to put the bytes where they belong. The two halves are apart because a
 * cached run skips the making but still has to deliver. Skins come first, since weapons and
 * posters look them up.
 */
using System.Collections.Concurrent;
using nietras.SeparatedValues;

namespace Zarn.Packer.Models;

/// <summary>Packs the weapons and characters that the tables name, their skins and pictures, and the props.</summary>
public sealed class ModelStep
{
    /// <summary>The kill feed shows this weapon's picture for every grenade, and the menus its model.</summary>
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

    /// <summary>All that the step reads; the code too, as that decides what it makes.</summary>
    private static readonly string[] Inputs =
    [
        "content/models",
        "content/tables/weapons.csv",
        "content/tables/characters.csv",
        typeof(ModelStep).Assembly.Location,
        typeof(Zarn.Engine.Assets.AssetPack).Assembly.Location,
    ];

    private readonly ContentBuild build;
    private readonly ModelKit kit;
    /// <summary>
    /// Filled by PackSkins before weapons and posters read it; letter case in an address does not
    /// matter.
    /// </summary>
    private readonly Dictionary<string, Skin> skins = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What the step makes, by where it goes: see <see cref="Deliver"/>.</summary>
    private readonly ConcurrentDictionary<string, byte[]> made = [];

    private ModelStep(ContentBuild build) => (this.build, kit) = (build, new(build));

    /// <summary>
    /// Makes everything again only when a model, a kit, a table that names models or the packer has changed, for the
    /// pictures take most of a second to draw.
    /// </summary>
    public static void Run(ContentBuild build)
    {
        // Counted beforehand so that problems found by earlier steps don't make this one count as
        // faulty.
        var problems = build.Problems.Count;
        Dictionary<string, byte[]> results;
        try
        {
            results = build.Cache.Get(
                "models",
                Inputs,
                () =>
                {
                    var step = new ModelStep(build);
                    step.Make();
                    // Throwing keeps the cache from being given an incomplete set, and Run then
                    // returns without delivering anything.
                    return build.Problems.Count == problems ? step.made.ToDictionary() : throw new FaultyModels();
                }
            );
        }
        catch (FaultyModels)
        {
            return;
        }
        foreach (var (place, bytes) in results)
            Deliver(build, place, bytes);
    }

    /// <summary>Puts a made file where its place says: a pack, the built-in resources or the pictures.</summary>
    private static void Deliver(ContentBuild build, string place, byte[] bytes)
    {
        // The first word and the number of parts between the bars choose the case, so a name must
        // not contain a bar. The place "picture|k400", for example, sets Pictures["k400"].
        switch (place.Split('|'))
        {
            case ["pack", var pack, var address, var file]:
                build.Pack(pack).Add(address, file, bytes);
                break;
            case ["companion", var pack, var file]:
                build.Pack(pack).AddCompanion(file, bytes);
                break;
            case ["builtin", var address, var file]:
                build.BuiltIn.Add(address, file, bytes);
                break;
            case ["picture", var name]:
                build.Pictures[name] = bytes;
                break;
            default:
                throw new InvalidOperationException($"A model went to an unknown place, {place}");
        }
    }

    private void Make(string place, byte[] bytes)
    {
        // A second result for the same place is an error rather than a silent replacement.
        if (!made.TryAdd(place, bytes))
            throw new ContentException(new(place), $"{place} is made twice.");
    }

    private void Make()
    {
        PackSkins();
        build.ForEach(build.Sources("models/props", "*.yaml"), PackProp);
        // Several rows can name one resource; the first of them decides its pack, skin and
        // picture.
        build.ForEach(
            Rows("weapons", "RESOURCE_NAME", "TYPE", "SKIN", "ID").DistinctBy(row => row.Cells[0]),
            PackWeapon
        );

        var looks = build
            .Sources("models/characters", "*.yaml")
            .SelectMany(file => CharacterLook.Read(file, kit.Palette));
        // This runs the lazy reading of all character files, and throws if two looks have the same
        // name.
        var byName = looks.ToDictionary(look => look.Name);
        var rows = Rows("characters", "RESOURCE_RED", "GROUP").Concat(Rows("characters", "RESOURCE_BLUE", "GROUP"));
        // The red and blue columns form one list, so a pair of model and group found in both, as
        // with a neutral character, is packed once.
        build.ForEach(
            rows.DistinctBy(row => (row.Cells[0], row.Cells[1])),
            row =>
                PackCharacter(
                    byName.GetValueOrDefault(row.Cells[0]) ?? throw row.Lacks("character model", 0),
                    row.Cells[1]
                )
        );
        build.ForEach(
            Yaml.Load(build.Source("models/posters.yaml")).Fields,
            poster => PackPoster(poster.Name, poster.Value, byName)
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
        // Body builds a fresh figure on each call, so nothing the poster does to it reaches the
        // packed character.
        Make($"picture|{name}", Poster.Draw(source, look.Body(kit), held, skins["WeaponPattern/normal"]));
    }

    private void PackSkins()
    {
        foreach (var (address, colors) in Yaml.Load(build.Source("models/skins.yaml")).Fields)
        {
            skins[address] = new Skin([.. colors.Items.Select(color => kit.Palette.Read(color).Color)]);
            Make($"builtin|Texture/{address}|textures/{address}.png", skins[address].ToPng());
        }
    }

    private void PackProp(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        Make($"builtin|Model/{name}|models/{name}.glb", Assemble(file, []).ToGlb());
    }

    /// <summary>
    /// Cells come in the order that Make asked for: resource name, type, skin and ID. The pack is
    /// used here for its name and addresses alone; Deliver adds the files to it.
    /// </summary>
    private void PackWeapon(Row row)
    {
        var name = row.Cells[0];
        var file = build.Source($"models/weapons/{name}.yaml");
        var figure = File.Exists(file) ? Assemble(file, WeaponJoints) : throw row.Lacks("weapon model", 0);
        // Detail reaches the solids and not the joints, so the coarser builds have the same joint
        // names, by which ToGlb pairs them.
        var (far, distant) = (Assemble(file, WeaponJoints, Detail.Far), Assemble(file, WeaponJoints, Detail.Distant));
        var skin = skins.GetValueOrDefault($"WeaponPattern/{row.Cells[2]}") ?? throw row.Lacks("skin", 2);
        var pack = build.Pack($"weapon_{row.Cells[1]}");
        Make($"pack|{pack.Name}|{pack.AddressOf($"{name}.prefab")}|{name}.weapon.glb", figure.ToGlb(far, distant));

        // What is wide reads better from above than from the side.
        var isWide = figure.Corners.Any(corner => corner.Position.X < -0.15f);
        // A single corner past 0.15 on the negative X side makes the weapon wide and picks the
        // first of these angles.
        var picture = new Portrait(256, 128).Draw(
            figure,
            isWide ? Angles.Euler(0, 65, -24) : Angles.Euler(0, 100, -6),
            skin
        );
        Make($"picture|{name}", picture);
        if (row.Cells[3] != StandardGrenadeId)
            return;
        Make("picture|k400", picture);
        // The menus show this one model for every grenade.
        Make($"pack|{pack.Name}|{pack.AddressOf("k400ui.prefab")}|k400ui.weapon.glb", figure.ToGlb(far, distant));
    }

    private void PackCharacter(CharacterLook look, string group)
    {
        var figure = look.Body(kit);
        RequireJoints(figure, CharacterJoints, look.Source);
        var pack = build.Pack($"character_{group}");
        var glb = figure.ToGlb(look.Body(kit, Detail.Far), look.Body(kit, Detail.Distant));
        // One set of bytes goes to four addresses under the same file name, so the lobby and
        // in-game assets share the model.
        foreach (
            var asset in new[] { look.Name, $"lobby_{look.Name}", $"ingame_{look.Name}_1st", $"ingame_{look.Name}_3rd" }
        )
            Make($"pack|{pack.Name}|{pack.AddressOf($"{asset}.prefab")}|{look.Name}.character.glb", glb);
        Make($"companion|{pack.Name}|{look.Name}.arms.glb", look.Arms(kit).ToGlb());

        // RequireJoints has made sure of the head. Its origin, summed over its parents' offsets,
        // is the lower limit handed to the portrait.
        var chin = figure.Find("Head")!.Origin.Y;
        Make($"picture|char_{look.Name}", new Portrait(128, 128).Draw(figure, Angles.Euler(4, 160, 0), aboveY: chin));
    }

    private Figure Assemble(string file, string[] joints, Detail detail = Detail.Full)
    {
        var source = Yaml.Load(file).Allow("colors", "parts");
        var figure = kit.Assemble(source.Required("parts"), kit.Palette.With(source["colors"]), detail);
        RequireJoints(figure, joints, source);
        return figure;
    }

    private static void RequireJoints(Figure figure, string[] joints, Yaml source)
    {
        // Reports the first missing joint in list order; an empty list, as props pass, demands
        // none.
        if (joints.FirstOrDefault(joint => figure.Find(joint) is null) is { } missing)
            throw source.Error($"The model needs a joint \"{missing}\".");
    }

    private List<Row> Rows(string table, params string[] columns)
    {
        var file = build.Source($"tables/{table}.csv");
        using var reader = Sep.New(',').Reader().FromFile(file);
        var rows = new List<Row>();
        // The cells are copied to strings because the reader reuses its row; the line number goes
        // along so that Lacks can point into the table.
        foreach (var row in reader)
            rows.Add(new(row[columns].ToStringsArray(), new(file, row.LineNumberFrom)));
        return rows;
    }

    /// <summary>Keeps what a faulty run made out of the cache. The faults themselves are reported already.</summary>
    private sealed class FaultyModels : Exception;

    private sealed record Row(string[] Cells, SourceLine Where)
    {
        public ContentException Lacks(string kind, int cell) => new(Where, $"There is no {kind} \"{Cells[cell]}\".");
    }
}
