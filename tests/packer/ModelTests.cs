/*
 * Builds small figures from YAML text and checks their volume, joints, coarser copies, error
 * places and caching. Tests of single figures go through Assemble, which writes a palette and the
 * parts to a temporary folder and has ModelKit turn them into a Figure; some then export it as GLB
 * and load it with the engine's Model, so that both ends of the format are tried together. The
 * cache test writes a content tree with Write instead and runs ModelStep through ContentBuild.
 * xUnit makes a new instance for each case, so no two cases share a folder.
 */
using System.Text.Json.Nodes;
using Zarn.Engine.Graphics;
using Zarn.Engine.Graphics.Models;
using Zarn.Packer.Models;
using Zarn.Packer.Pipeline;

namespace Zarn.Packer.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so figures instantiated here do not
/// overlap with those of another class in "Scene".
/// </summary>
[Collection("Scene")]
public sealed class ModelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zarn-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The volumes can be worked out by hand. The mirrored box counts twice, 2 * 6 = 12. The
    /// L-shaped plate has area 3 and width 1. The four-sided ring is a square of circumradius 2
    /// less one of circumradius 1, so (8 - 2) * 1 = 6.
    /// </summary>
    [Theory]
    [InlineData("{ box: [1, 2, 3], bevel: 0 }", 6)]
    [InlineData("{ box: [1, 2, 3], bevel: 0, at: [4, 0, 0], mirror: true }", 12)]
    [InlineData("{ plate: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], width: 1, bevel: 0 }", 3)]
    [InlineData("{ ring: [2, 1, 1], sides: 4, axis: z }", 6)]
    public void Solids_are_closed_and_face_outwards(string part, float volume)
    {
        var triangles = Assemble($"- {part}").Corners.Select(corner => corner.Position).Chunk(3);
        // Each triangle spans a tetrahedron with the origin, of signed volume a . (b x c) / 6.
        // Over a closed surface these add up to the solid's volume wherever it stands; a triangle
        // that faces inwards counts with the wrong sign and spoils the sum.
        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.001f);
    }

    [Fact]
    public void Mirrored_joints_arrive_in_the_game_on_their_own_sides()
    {
        var figure = Assemble(
            "- { joint: Arm*, mirror: true, at: [1, 2, 0], parts: [{ joint: Hand*, at: [1, 0, 3], box: 1 }] }"
        );
        var root = Model.Load(figure.ToGlb()).Instantiate("figure");
        // The hand's offset adds to the arm's, (1, 2, 0) + (1, 0, 3) = (2, 2, 3), and the mirrored
        // copy has its x negated. The star in a joint's name becomes R on the positive side and L
        // on the other.
        Assert.Equal(new(2, 2, 3), root.Find("ArmR/HandR")!.Position);
        Assert.Equal(new(-2, 2, 3), root.Find("ArmL/HandL")!.Position);
        root.DestroyNow();
    }

    [Fact]
    public void The_copies_for_afar_have_the_same_parts_with_fewer_triangles()
    {
        const string Parts = "- { box: [1, 2, 1], parts: [{ joint: Head, at: [0, 2, 0], ball: 0.5, sides: 12 }] }";
        var (near, far, distant) = (Assemble(Parts), Assemble(Parts, Detail.Far), Assemble(Parts, Detail.Distant));
        Assert.Equal(["Shape", "Head"], far.Joints.Select(joint => joint.Name));
        Assert.Equal(["Shape", "Head"], distant.Joints.Select(joint => joint.Name));
        // Corners come three to a triangle, so comparing their counts compares triangles.
        Assert.True(far.Corners.Count() * 2 < near.Corners.Count());
        Assert.True(distant.Corners.Count() < far.Corners.Count());

        // A shape that is already as coarse as can be stays as it is.
        const string Blade = "- { lathe: [[0.07, 0], [0, 0.55]], sides: 3 }";
        Assert.Equal(Assemble(Blade).Corners.Count(), Assemble(Blade, Detail.Distant).Corners.Count());

        // All three levels travel in one GLB, and the renderer must get each back with its own
        // number of indices.
        var root = Model.Load(near.ToGlb(far, distant)).Instantiate("figure");
        var renderer = root.Get<MeshRenderer>()!;
        Assert.Equal(far.Corners.Count(), renderer.FarMesh!.Indices.Length);
        Assert.Equal(distant.Corners.Count(), renderer.DistantMesh!.Indices.Length);
        Assert.Equal(renderer.Mesh!.PartBounds.Length, renderer.FarMesh.PartBounds.Length);
        Assert.Null(root.Find("Head")!.Get<NodeExtras>());
        root.DestroyNow();

        var file = SharpGLTF.Schema2.ModelRoot.ParseGLB(near.ToGlb(far));
        // The file has no mesh 99, so the loader must refuse the reference while loading.
        file.LogicalNodes.First(node => node.Name == "Head").Extras = new JsonObject { [Gltf.DistantMeshKey] = 99 };
        Assert.Throws<InvalidDataException>(() => Model.Load([.. file.WriteGLB()]));
    }

    [Theory]
    [InlineData("{ box: 1, colour: red }", "colour")]
    [InlineData("{ box: 1, color: mauve }", "mauve")]
    [InlineData("{ use: nothing }", "nothing")]
    [InlineData("{ on: Tail, box: 1 }", "Tail")]
    [InlineData("{ box: [1, wide, 1] }", "wide")]
    public void A_mistake_is_named_with_its_file_and_line(string part, string culprit)
    {
        var problem = Assert.Throws<ContentException>(() => Assemble($"- {{ box: 1 }}\n- {part}"));
        Assert.Equal(("model.yaml", 2), (Path.GetFileName(problem.Where.File), problem.Where.Line));
        Assert.Contains(culprit, problem.Message);
    }

    [Fact]
    public void A_second_run_takes_the_models_from_the_cache_and_a_faulty_one_is_never_kept()
    {
        Write("models/palette.yaml", "red: FF0000");
        Write("models/skins.yaml", "WeaponPattern/normal: [FF0000, 00FF00]");
        Write("models/posters.yaml", "{}");
        Write("models/weapons/stub.yaml", "parts:\n- { box: 0.1 }\n- { joint: Muzzle, at: [0, 0, 0.3] }");
        Write("tables/characters.csv", "RESOURCE_RED,RESOURCE_BLUE,GROUP");
        Write("tables/weapons.csv", "ID,RESOURCE_NAME,TYPE,SKIN\n7,stub,RIFLE,NORMAL");
        // The rifle lacks a Foregrip joint. The second run must complain as well: had the faulty
        // result been cached, it would pass in silence.
        Assert.Contains("Foregrip", Assert.Single(Run().Problems).Message);
        Assert.Contains("Foregrip", Assert.Single(Run().Problems).Message);

        File.AppendAllText(Path.Combine(folder, "content/models/weapons/stub.yaml"), "\n- { joint: Foregrip }");
        var (first, second) = (Run(), Run());
        Assert.Empty(first.Problems.Concat(second.Problems));
        Assert.Equal(first.Pack("weapon_rifle").ToBytes(), second.Pack("weapon_rifle").ToBytes());
        Assert.Equal(first.Pictures["stub"], second.Pictures["stub"]);
        // One entry after four runs: the two faulty ones left nothing behind, and the second good
        // run added none of its own.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "cache"), "models-*"));

        ContentBuild Run()
        {
            // A new build each time means that results can pass from run to run by the cache
            // folder on disk, not by the object.
            var build = new ContentBuild(folder, Path.Combine(folder, "cache"));
            build.Run([ModelStep.Run]);
            return build;
        }
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(folder, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Goes through real files because problems are reported with a file and line; the name
    /// model.yaml is the one that the test of mistakes expects.
    /// </summary>
    private Figure Assemble(string parts, Detail detail = Detail.Full)
    {
        var build = new ContentBuild(folder, folder);
        Directory.CreateDirectory(build.Source("models"));
        File.WriteAllText(build.Source("models/palette.yaml"), "red: FF0000");
        File.WriteAllText(build.Source("model.yaml"), parts);
        var kit = new ModelKit(build);
        return kit.Assemble(Yaml.Load(build.Source("model.yaml")), kit.Palette, detail);
    }
}
