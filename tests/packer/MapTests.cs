/*
 * Bakes small maps written as YAML and checks what comes out: the loaded level, its light, its
 * lines of sight and the linter's complaints. Read puts a divider and extra parts into one fixed
 * map, writes it to a temporary folder and parses it, and each test hands the result to the baker
 * or linter it is about. The expected numbers follow from the coordinates in that map, so a change
 * to its text can upset several tests at once.
 */
using Zarn.Engine.Assets;
using Zarn.Engine.Graphics;
using Zarn.Engine.Levels;
using Zarn.Engine.Navigation;
using Zarn.Engine.Physics;
using Zarn.Engine.Scene;
using Zarn.Packer.Maps;
using Zarn.Packer.Pipeline;

namespace Zarn.Packer.Tests;

// These and the model tests build entities, and the scene is static.
[Collection("Scene")]
public sealed class MapTests : IDisposable
{
    /// <summary>
    /// Stands across the middle, 8 m wide and 3 m high. The bounds reach 10 m to either side, which
    /// leaves a 6 m gap at each end.
    /// </summary>
    private const string Divider = "{ block: [-4, 0, -0.5, 4, 3, 0.5] }";
    private const int ExtraLine = 10;

    private readonly string folder = Directory.CreateTempSubdirectory("zarn-").FullName;
    private readonly MapKit kit;

    public MapTests() => kit = new MapKit(new ContentBuild(folder, folder));

    public void Dispose()
    {
        // The scene is static, so the entities of this test would otherwise still be there for the
        // next.
        World.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_baked_map_arrives_in_the_game_with_its_markers_walls_and_grid_in_place()
    {
        var map = Read(Divider, "{ stairs: [2, 0, 1, 4, 1, 4], rise: -z }, { marker: Top, at: [3, 0.7, 2], turn: 90 }");
        var files = MapStep.Bake(map, kit, ["Top"]);
        // Baking the same map twice must give the same bytes.
        Assert.Equal(files, MapStep.Bake(map, kit, ["Top"]));

        var writer = new PackWriter("map");
        foreach (var (suffix, bytes) in files)
            writer.Add(suffix, "map" + suffix, bytes);
        using var pack = AssetPack.Open(writer.ToBytes());
        var root = new Entity("map");
        // Level.Read returns a function that builds the level under the entity it is given.
        Level.Read(pack.Find(LevelFile.Suffix)!)(root);

        // P9 is the twin of P1: (-3, 0, -12) turned half way round the centre gives (3, 0, 12).
        Assert.Equal(new Vector3(3, 0, 12), root.Find("P9")!.Position);
        Assert.Equal(1, root.Find("Top")!.Forward.X, 0.001f);
        Assert.Equal(3, root.GetAllInChildren<MeshRenderer>().Max(renderer => renderer.Bounds.Max.Y), 0.001f);
        // The stairs climb 1 m from z = 4 to z = 1, so the ray at z = 2.5 meets them half way, at
        // 0.5.
        Assert.True(PhysicsScene.Raycast(new(3, 5, 2.5f), -Vector3.UnitY, out var stairs, 9, ~0));
        Assert.Equal(0.5f, stairs.Point.Y, 0.01f);
        // The line runs at a height of 9, well above the bounds' top of 4, and must still be
        // stopped on its way out past z = 14.
        Assert.True(PhysicsScene.Linecast(new(0, 9, 6), new(0, 9, 30), ~0), "the bounds are fenced");
        Assert.NotEqual(NavGrid.None, NavGrid.Current!.Nearest(root.Find("P9")!.Position, 0.5f));
    }

    [Fact]
    public void Light_is_brightest_in_the_sun_and_darkest_in_a_shaded_corner()
    {
        var map = Read(Divider, "");
        var baker = new LightBaker(map);
        var lightmap = baker.BakeLightmap();
        var faces = lightmap.Charts.Select(chart => chart.Face).ToArray();
        var floor = faces.Single(face => face.Normal.Y > 0.9f && face.Center.Y == 0);
        // The map's lights are all grey, so one channel is enough to compare.
        float At(float z) => lightmap.LightAt(floor, new(0, 0, z)).X;

        // The sun stands at 45 degrees on the -z side, so the divider, 3 m high with its back at z
        // = 0.5, shades the floor as far as z = 3.5. That puts -6 in the sun and 2.8 in the shade,
        // and 0.6 is darker still because the wall beside it hides much of the sky.
        Assert.InRange(At(-6), 0.85f, 1);
        Assert.InRange(At(2.8f), 0.45f, 0.6f);
        Assert.InRange(At(0.6f), 0.2f, At(2.8f) - 0.04f);
        Assert.DoesNotContain(faces, face => face.Normal.Y < 0);

        var probes = baker.BakeProbes();
        // The second point is shaded: its ray to the sun reaches the divider's back at a height of
        // 1.5, below the top.
        Assert.Equal((1, 0), (probes.SunAt(new(0, 1, -3)), probes.SunAt(new(0, 0.5f, 1.5f))));
    }

    [Fact]
    public void A_room_behind_walls_is_seen_only_through_its_door()
    {
        // Taller than any eye can be, with its door facing -z.
        var map = Read(
            Divider,
            "{ wall: [2, 6, 10, 6, 10, 14, 2, 14, 2, 6], height: 7, doors: [[6, 6]], plain: true }"
        );
        var faces = new LightBaker(map).BakeLightmap().Charts.Select(chart => chart.Face).ToArray();
        var sight = new SightBaker(map.Bounds, faces).Bake();
        // A cell well inside the room and off to the side of the door, which is centred on x = 6
        // in the wall at z = 6.
        var room = sight.CellOf(new Vector3(8, 0, 12));
        bool Sees(float x, float z) => SightGrid.Holds(sight.SeenFrom(new(x, 1.7f, z)).Span, room);

        Assert.False(Sees(-8, 12), "from behind its side wall");
        Assert.True(Sees(6, 2), "from before its door");
        Assert.True(Sees(7, 9), "from inside");
        // At a height of 9 the eye is above the bounds, where the walls must no longer hide the
        // room.
        Assert.True(SightGrid.Holds(sight.SeenFrom(new(-8, 9, 12)).Span, room), "from above the grid");
    }

    [Theory]
    [InlineData("{ block: [-4, 0, -0.5, 4, 1.1, 0.5] }", "", "P1 can see the enemy's P9", 8)]
    [InlineData("{ wall: [-4, 0, 4, 0], height: 3, plain: true, windows: [[0, 0]] }", "", "can see", 8)]
    [InlineData("{ block: [-10, 0, -0.5, 10, 3, 0.5] }", "", "P9 cannot be reached", 8)]
    [InlineData(Divider, "{ block: [-3.2, 0, -12.2, -2.8, 1, -11.8] }", "P1 is inside geometry", 8)]
    [InlineData(Divider, "{ block: [-2.4, 0, -9.5, -1.6, 3, -9] }", "P2 faces a wall 2.5 m away", 8)]
    [InlineData(Divider, "", "P1 faces 90°, but the way out leads", 8, "turn: 90")]
    [InlineData(Divider, "{ marker: SiteA, at: [0, 3, 0] }", "SiteA cannot be reached", ExtraLine)]
    [InlineData(Divider, "{ marker: SiteA, at: [0, 2, 3] }", "no floor", ExtraLine)]
    [InlineData(Divider, "{ marker: D1, at: [4, 0, 3] }", "not clear", ExtraLine)]
    [InlineData(Divider, "{ marker: P3 }", "already", ExtraLine)]
    [InlineData(Divider, "{ use: castle }", "castle", ExtraLine)]
    [InlineData(Divider, "{ box: 1, texture: marble }", "marble", ExtraLine)]
    [InlineData(
        Divider,
        "{ wall: [0, 2, 3, 2], height: 3, doors: [[1, 3]], plain: true }",
        "not on the wall",
        ExtraLine
    )]
    public void A_faulty_map_is_refused_with_its_line(
        string divider,
        string extra,
        string complaint,
        int line,
        string spawns = "turn: 0"
    )
    {
        // Reading and checking both happen inside the call, so a refusal by either one counts.
        var problem = Assert.Throws<ContentException>(() => new MapLinter(Read(divider, extra, spawns)).Check([]));
        Assert.Contains(complaint, problem.Message);
        Assert.Equal(line, problem.Where.Line);
    }

    /// <summary>
    /// The same map passes for a mode that asks for no markers, so only the missing SiteB can be at
    /// fault.
    /// </summary>
    [Fact]
    public void A_map_must_have_the_markers_of_its_modes() =>
        Assert.Contains(
            "SiteB",
            Assert.Throws<ContentException>(() => new MapLinter(Read(Divider, "")).Check(["SiteB"])).Message
        );

    // Both teams' spawn points face the divider, and the ways round it at either end.
    private MapSource Read(string divider, string extra, string spawns = "turn: 0")
    {
        string file = Path.Combine(folder, "map.yaml");
        // Single braces belong to the YAML and double ones insert a value; an empty extra leaves
        // an empty list. The eight points run from x = -3 in steps of 0.8, and the twin adds P9 to
        // P16 on the other side.
        File.WriteAllText(
            file,
            $$"""
            bounds: [-10, 0, -14, 10, 4, 14]
            light: { from: [0, 1, -1], sun: "808080", fill: "808080", ground: "808080" }
            sky: { zenith: 0000FF, horizon: FFFFFF, cloud: FFFFFF, clouds: 0, fog: [20, 200] }
            picture: { from: [0, 5, -9], to: [0, 0, 0] }
            colors: { frame: FFFFFF }
            parts:
              - { block: [-11, -1, -15, 11, 0, 15] }
              - { twin: {}, parts: [{ marker: P#, at: [-3, 0, -12], repeat: 8, step: [0.8, 0, 0], {{spawns}} }] }
              - {{divider}}
              - parts: [{{extra}}]
            """
        );
        return new MapSource(file, kit);
    }
}
