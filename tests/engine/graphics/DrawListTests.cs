/*
 * Checks what a DrawList collects from a scene: which things a camera draws, in what order, with
 * which mesh and triangles, and how quads share batches. Entities go into the static World, which
 * the constructor resets before it makes the camera, and xUnit builds a new instance for each test
 * case. The tests put things ahead of the eye and read the result through Drawn, which names the
 * items, or DrawnCorners, which gives triangles. Both collect anew, so they show the scene as it
 * then stands, while list.Passes read directly shows the latest collection.
 */
using Zarn.Engine.Graphics;
using Zarn.Engine.Physics;

namespace Zarn.Engine.Tests.Graphics;

public sealed class DrawListTests
{
    /// <summary>
    /// Clockwise as seen from the eye, which starts at the origin and looks along +z, so the
    /// triangle shows its front wherever Place puts it.
    /// </summary>
    private static readonly Vertex[] Corners = [Corner(0, 0), Corner(0, 1), Corner(1, 0)];
    private static readonly Mesh Triangle = new(Corners, [0, 1, 2]);

    private readonly DrawList list = new();
    private readonly Camera camera;

    public DrawListTests()
    {
        // Must come before the camera is made, or the reset would clear away the camera too.
        World.Reset();
        camera = new Entity("eye").Add<Camera>();
    }

    [Fact]
    public void Solid_things_go_near_to_far_then_the_sky_then_see_through_things_far_to_near()
    {
        camera.Clear = Backdrop.Sky;
        // One bit per layer: layer 4 is bit 16, which a mask of 1 leaves out.
        camera.CullingMask = 1;
        Scenery.Sky = new Sky(new SkyStyle(Color.White, Color.White, Color.White, 0), Vector3.UnitY);
        // The near glass is placed before the far one, and "far" before "near" below, so neither
        // expected order can come from the order of placing.
        Place("near glass", 2).Tint = Place("far glass", 30).Tint = Color.White.WithAlpha(0.5f);
        Place("far", 20);
        Place("near", 5);
        Place("behind", -5);
        Place("beyond the far plane", 900);
        Place("other layer", 5).Entity.Layer = 4;
        Place("hidden", 5).Entity.SetActive(false);

        Assert.Equal(["near", "far", "sky", "far glass", "near glass"], Drawn());
    }

    [Fact]
    public void Cameras_draw_by_depth_unless_they_sit_in_anothers_queue()
    {
        // A culling mask of 0 leaves this camera with nothing to draw, but it still gets a pass,
        // and its depth of -1 puts that pass first.
        var below = new Entity("below").Add(new Camera { Depth = -1, CullingMask = 0 });
        var preview = new Entity("preview").Add(new Camera { CullingMask = 0 });
        // The preview gets no pass of its own. It becomes one item at 3010 in the main camera's
        // queue, between the billboards at 3000 and 3020, which therefore stay two batches of one
        // quad.
        preview.DrawInside(camera, 3010);
        new Entity("front").Add<Billboard>().Queue = 3020;
        new Entity("back").Add<Billboard>().Queue = 3000;

        Assert.Equal(["1 quads", "inset", "1 quads"], Drawn());
        Assert.Equal([below, camera], list.Passes.Select(pass => pass.Camera));
    }

    [Fact]
    public void A_jointed_mesh_is_one_item_whose_parts_follow_and_hide_with_their_entities()
    {
        var renderer = Place("figure", 5);
        var (body, hat) = (new Entity("body", renderer.Entity), new Entity("hat", renderer.Entity));
        // The first three corners keep part 0 and the copies get part 1, so Parts[0], the body,
        // moves one triangle and Parts[1], the hat, the other.
        renderer.Mesh = new Mesh(
            [.. Corners, .. Corners.Select(corner => corner with { Part = 1 })],
            [0, 1, 2, 3, 4, 5]
        );
        renderer.Parts = [body, hat];

        hat.LocalPosition = new(0, 2, 0);
        Assert.Equal(["figure"], Drawn());
        // A part takes three rows, so part 1 starts at index 3 and index 4 is its row for Y: y
        // stays as it is, plus the 2 by which the hat was raised.
        Assert.Equal(new Vector4(0, 1, 0, 2), list.Passes[0].Placements[4]);
        // The corners reach up to y = 1 and the hat lifts its copy by 2, so the bounds have to
        // follow the parts and not just the mesh.
        Assert.Equal(3, renderer.Bounds.Max.Y);

        hat.SetActive(false);
        Assert.Equal(["figure"], Drawn());
        // A hidden part stays in the item. Its zeroed row flattens its triangles, so the index
        // data need not change.
        Assert.Equal(Vector4.Zero, list.Passes[0].Placements[4]);

        // The hat is still inactive, so without the body no part is left to show and the whole
        // item goes.
        body.DestroyNow();
        Assert.Empty(Drawn());
    }

    /// <summary>
    /// What counts is the size on the screen, not the distance. At 30 ahead, a field of view of 10
    /// shows as much as one of 60 does at about 4.5 (30 × tan 5° / tan 30°), so the near mesh is
    /// drawn. A field of view of 0 stands for an orthographic camera here, which keeps the near
    /// mesh at any size.
    /// </summary>
    [Theory]
    [InlineData(4, 60, "near")]
    [InlineData(12, 60, "far")]
    [InlineData(100, 60, "distant")]
    [InlineData(30, 10, "near")] // zoomed in
    [InlineData(300, 0, "near")] // without perspective
    public void A_mesh_that_looks_small_is_drawn_coarse_and_one_that_looks_tiny_coarser(
        float ahead,
        float fieldOfView,
        string drawn
    )
    {
        if (fieldOfView > 0)
            camera.FieldOfView = fieldOfView;
        else
            camera.OrthographicSize = 400;
        // The case at 300 needs a far plane beyond it, or nothing would be drawn.
        camera.Far = 1000;
        // Both have the same shape as Triangle but are separate instances, so the comparison at
        // the end tells which one was drawn.
        var (far, distant) = (new Mesh(Corners, [0, 1, 2]), new Mesh(Corners, [0, 1, 2]));
        var figure = Place("figure", ahead);
        (figure.FarMesh, figure.DistantMesh) = (far, distant);
        // Has a distant mesh but no far one, and is expected to keep its own mesh in each case,
        // even at 100 ahead.
        Place("plain", ahead).DistantMesh = distant;

        list.Collect();
        var meshes = list.Passes[0].Items.ToArray().Select(item => item.Mesh);
        var expected = drawn switch
        {
            "far" => far,
            "distant" => distant,
            _ => Triangle,
        };
        Assert.Equal([expected, Triangle], meshes);
    }

    [Theory]
    [InlineData(0, 0, -6)]
    [InlineData(4, 3, 5)]
    [InlineData(-5, -2, 0.5f)]
    [InlineData(0.3f, 7, -0.2f)]
    public void Of_a_sorted_mesh_only_the_triangles_that_face_the_eye_are_drawn(float x, float y, float z)
    {
        // A box, a panel in front of its +z side, and a sloping triangle, seen from outside.
        Vertex[] corners =
        [
            .. Box(Vector3.UnitX),
            .. Box(-Vector3.UnitX),
            .. Box(Vector3.UnitY),
            .. Box(-Vector3.UnitY),
            .. Box(Vector3.UnitZ),
            .. Box(-Vector3.UnitZ),
            .. Square(new(0, 0, 1.05f), Vector3.UnitZ, 0.5f),
            Corner(0, 0),
            Corner(0, 1) with
            {
                Position = new(0, 1, 0.4f),
            },
            Corner(1, 0),
        ];
        // No corner is shared, so triangle n has the corners 3n to 3n + 2. A corner divided by 3
        // still names its triangle after sorting has moved the indices about. The box has
        // triangles 0 to 11, two to a side, the panel 12 and 13, and the slope 14.
        var indices = Enumerable.Range(0, corners.Length).ToArray();
        var mesh = new Mesh(corners, indices);
        // Reorders mesh.Indices in place, which is why the checks below look triangles up there
        // again and do not rely on the order of building.
        mesh.SortByFacing();
        camera.Far = 100;
        camera.Entity.Position = new(x, y, z);
        camera.Entity.LookAt(Vector3.Zero);
        new Entity("box").Add(new MeshRenderer { Mesh = mesh });

        var drawn = DrawnCorners(mesh).Select(corner => corner / 3).Order().ToArray();
        var pass = list.Passes[0];

        // What the device would not cull, clockwise on the screen, and the sloping triangle, which is always sent.
        var facing = Enumerable
            .Range(0, corners.Length / 3)
            .Where(triangle =>
            {
                var (a, b, c) = (
                    OnScreen(pass, corners[triangle * 3]),
                    OnScreen(pass, corners[triangle * 3 + 1]),
                    OnScreen(pass, corners[triangle * 3 + 2])
                );
                // Twice the signed area with y upwards, negative for clockwise. From (0, 0, -6)
                // only the side facing -z passes, with triangles 10 and 11, so together with the
                // slope 10, 11 and 14 are expected.
                return (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y) < 0;
            })
            .Union([14])
            .Order();
        Assert.Equal(facing, drawn);

        // Gives a triangle's position in the sorted order by finding its first corner among the
        // indices. It hides the class's own Place within this test.
        int Place(int triangle) => Array.IndexOf(mesh.Indices, triangle * 3) / 3;
        Assert.True(Place(12) > Place(8) && Place(12) > Place(9), "a panel is drawn after the side behind it");
    }

    /// <summary>
    /// Planes behind the eye drop out, as they show it their backs: from 2.5 wall 2 is gone, and
    /// from 3.1 also wall 3 with its paint, while wall 4 at 3.2 stays although it shares their
    /// layer.
    /// </summary>
    [Theory]
    [InlineData(-6, new[] { "wall 2", "wall 4", "wall 3", "paint 3", "wall 6", "paint 6" })] // before them all
    [InlineData(2.5f, new[] { "wall 4", "wall 3", "paint 3", "wall 6", "paint 6" })] // past the nearest layer
    [InlineData(3.1f, new[] { "wall 4", "wall 6", "paint 6" })] // inside a layer
    public void Planes_facing_one_way_are_drawn_from_the_eye_out_with_paint_after_its_wall(float z, string[] expected)
    {
        // Walls facing -z, paint just in front of two of them; walls 3 and 4 are close enough to share a layer, which
        // goes from the back.
        (string Name, float Z)[] planes =
        [
            ("wall 6", 6),
            ("paint 3", 2.988f),
            ("wall 2", 2),
            ("paint 6", 5.988f),
            ("wall 3", 3),
            ("wall 4", 3.2f),
        ];
        // Six corners to a plane in the order of the list, so a corner divided by 6 finds its name
        // below.
        Vertex[] corners = [.. planes.SelectMany(plane => Square(new(0, 0, plane.Z), -Vector3.UnitZ, 0.5f))];
        var mesh = new Mesh(corners, [.. Enumerable.Range(0, corners.Length)]);
        mesh.SortByFacing();
        camera.Far = 100;
        camera.Entity.Position = new(0, 0, z);
        camera.Entity.LookAt(new(0, 0, 100));
        new Entity("walls").Add(new MeshRenderer { Mesh = mesh });

        var drawn = DrawnCorners(mesh).Select(corner => planes[corner / 6].Name).Distinct();
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void A_cell_that_the_eye_cannot_see_sends_neither_its_triangles_nor_the_things_in_it()
    {
        // Two cells one behind the other along z; the near one sees only itself.
        var grid = new SightGrid(Vector3.Zero, 4, 1, 2, 5, 1, [0b01, 0b11]);
        Vertex[] corners =
        [
            .. Square(new(2, 1, 3), -Vector3.UnitZ, 0.5f),
            .. Square(new(1, 1, 7), -Vector3.UnitZ, 0.5f),
        ];
        var mesh = new Mesh(corners, [.. Enumerable.Range(0, corners.Length)]);
        // Given the grid, sorting also keeps the cells' triangles apart, so that a pass can leave
        // out the ranges of an unseen cell.
        mesh.SortByFacing(grid);
        new Entity("level").Add(new MeshRenderer { Mesh = mesh });
        var player = Place("player", 7);
        (player.Entity.Position, player.OccluderMask) = (new(2, 0, 7), 1);
        camera.Entity.Position = new(2, 1, 0.5f);
        camera.Entity.LookAt(new(2, 1, 9));

        // Collects and lists the items by name, with the level's index count turned into
        // triangles. The names are sorted, so the drawing order does not matter here.
        string[] Seen()
        {
            list.Collect();
            var pass = list.Passes[0];
            return
            [
                .. pass
                    .Items.ToArray()
                    .Select(item =>
                        item.Renderer!.Entity.Name == "level"
                            ? $"{pass.Ranges.Slice(item.FirstRange, item.RangeCount).ToArray().Sum(r => r.Count) / 3} of the level"
                            : item.Renderer.Entity.Name
                    )
                    .Order(),
            ];
        }

        Assert.Equal(["4 of the level", "player"], Seen());
        // The mesh was sorted by the grid before, yet all 4 triangles were sent. Only setting it
        // as the scene's sight makes unseen cells drop out.
        Scenery.Sight = grid;
        Assert.Equal(["2 of the level"], Seen());
        camera.Entity.Position = new(2, 6, 0.5f);
        camera.Entity.LookAt(new(2, 1, 5));
        Assert.Equal(["4 of the level", "player"], Seen()); // above what the grid covers
        camera.Entity.Position = new(2, 1, 0.5f);
        camera.Entity.LookAt(new(2, 1, 9));
        // The eye is back where it saw only 2 triangles, so the camera's own lighting alone makes
        // the difference.
        camera.Lighting = Lighting.Studio;
        Assert.Equal(["4 of the level", "player"], Seen()); // a showroom's camera
    }

    [Fact]
    public void A_wall_hides_only_what_it_covers_completely_and_only_from_those_that_ask()
    {
        // The wall reaches 1.5 to each side at a distance of about 3, so at 6 it covers up to
        // about x = 3. The triangles are 1 wide: "behind" spans 0 to 1 and is covered, "peeking"
        // spans 2.5 to 3.5 and sticks out, and "beside" starts at 5.
        new Entity("wall") { Position = new(0, 0, 3) }
            .Add<Collider>()
            .Set(Convex.Box(new(3, 3, 0.2f)));
        foreach (
            var (name, x, mask) in new[]
            {
                ("behind", 0f, 1),
                ("peeking", 2.5f, 1),
                ("beside", 5f, 1),
                ("unasked", 0f, 0),
            }
        )
        {
            var renderer = Place(name, 6);
            renderer.Entity.Position = new(x, 0, 6);
            renderer.OccluderMask = mask;
        }
        // All of them lie at z = 6, so this order shows that things are sorted by their distance
        // from the eye and not by depth along the view.
        Assert.Equal(["unasked", "peeking", "beside"], Drawn());

        // Without perspective walls hide nothing, so "behind" is drawn as well.
        camera.OrthographicSize = 10;
        Assert.Equal(4, Drawn().Length);
    }

    [Fact]
    public void Effects_share_a_draw_call_and_particles_live_out_their_time()
    {
        var root = new Entity("effects");
        var sparks = ParticleEmitter.Create("sparks", root, new() { Burst = 5, Life = (0.5f, 0.5f) });
        // As a child of the sparks, the smoke is started and cleared along with them.
        ParticleEmitter.Create(
            "smoke",
            sparks.Entity,
            new()
            {
                Rate = 8,
                Duration = 0.5f,
                Life = (1, 1),
            }
        );
        Place("wall", 5);
        root.Add(new Beam { From = new(1, 0, 2), To = new(1, 0, 9) });

        sparks.Play();
        // Five sparks of the burst and the beam. The smoke has let out nothing yet.
        Assert.Equal(["wall", "6 quads"], Drawn());
        Advance(6);
        Assert.False(sparks.IsPlaying);
        // After 0.75 s the sparks, which live 0.5 s, are gone. The smoke let out 8 × 0.5 = 4
        // particles that live 1 s, and with the beam that makes 5.
        Assert.Equal(["wall", "5 quads"], Drawn());

        sparks.Play();
        sparks.Clear();
        Advance(1);
        // One step would give one puff of smoke at 8 a second, so the beam being alone shows that
        // clearing also stops the emitting.
        Assert.Equal(["wall", "1 quads"], Drawn());

        static void Advance(int eighths)
        {
            for (int i = 0; i < eighths; i++)
                World.Step(0.125f);
        }
    }

    [Fact]
    public void Flat_quads_join_an_earlier_batch_unless_that_would_change_what_covers_what()
    {
        camera.OrthographicSize = 360;
        Texture box = new(1, 1),
            text = new(1, 1);
        // The squares are 50 wide, so only those with the same x overlap. The box at 0 can join
        // the first batch because the text before it lies at -300, but the box at 300 has to cover
        // the text there and so needs a third batch.
        new Entity("interface").Add(
            new Squares([(box, -300), (text, -300), (box, 0), (text, 0), (text, 300), (box, 300)])
        );

        Assert.Equal(["2 quads", "3 quads", "1 quads"], Drawn());
        Assert.Equal([box, text, box], list.Passes[0].Items.ToArray().Select(item => item.Quads!.Texture));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Place("wall", 5);
        ParticleEmitter.Create(
            "fire",
            new Entity("torch"),
            new()
            {
                Rate = 600,
                Capacity = 16,
                AutoPlay = true,
            }
        );
        // The first round may allocate while buffers grow to size, and shows that the measuring
        // works. The second runs the same 30 frames on the grown buffers, so the two calls must
        // stay in this order.
        Assert.NotEqual(0, Allocated());
        Assert.Equal(0, Allocated());

        long Allocated()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
            {
                World.Step(1 / 60f);
                list.Collect();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Collects the frame and gives the first corner of each triangle of the first item, in drawing order.</summary>
    private int[] DrawnCorners(Mesh mesh)
    {
        list.Collect();
        var pass = list.Passes[0];
        var item = pass.Items[0];
        // Ranges count indices and not triangles, so each is cut into threes after looking it up
        // in the sorted indices.
        return pass
            .Ranges.Slice(item.FirstRange, item.RangeCount)
            .ToArray()
            .SelectMany(range => mesh.Indices.Skip(range.First).Take(range.Count).Chunk(3))
            .Select(triangle => triangle[0])
            .ToArray();
    }

    private static Vertex Corner(float x, float y) => new(new(x, y, 0), -Vector3.UnitZ, Color.White);

    /// <summary>
    /// The side's centre lies 1 out along its normal and its half width is 1, so six of them close
    /// a cube from -1 to 1.
    /// </summary>
    private static Vertex[] Box(Vector3 outwards) => Square(outwards, outwards, 1);

    /// <summary>Two triangles, clockwise seen from the front.</summary>
    private static Vertex[] Square(Vector3 center, Vector3 front, float half)
    {
        // The helper direction must not be parallel to the front, or the cross product would be
        // zero and the square would vanish.
        var up = Math.Abs(front.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var across = Vector3.Cross(up, front) * half;
        // Front must have length 1. Then this has the length of across, which is half, and stands
        // at right angles to both.
        up = Vector3.Cross(front, across);
        Vertex At(Vector3 offset) => new(center + offset, front, Color.White);
        return
        [
            At(-across - up),
            At(across - up),
            At(-across + up),
            At(across - up),
            At(across + up),
            At(-across + up),
        ];
    }

    private static Vector2 OnScreen(DrawPass pass, in Vertex corner)
    {
        // Dividing by W gives the place on the screen. This holds only for corners ahead of the
        // eye, where W is positive.
        var clip = Vector4.Transform(new Vector4(corner.Position, 1), pass.ViewProjection);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }

    private static MeshRenderer Place(string name, float ahead) =>
        new Entity(name) { Position = new(0, 0, ahead) }.Add(new MeshRenderer { Mesh = Triangle });

    /// <summary>
    /// Names the items of the last pass, which is that of the camera with the highest depth. Quads
    /// carry no entity, so they are told by their number, with four vertices to each.
    /// </summary>
    private string[] Drawn()
    {
        list.Collect();
        return Array.ConvertAll(
            list.Passes[^1].Items.ToArray(),
            item =>
                item switch
                {
                    { Renderer: { } renderer } => renderer.Entity.Name,
                    { Quads: { } quads } => $"{quads.Vertices.Length / 4} quads",
                    _ => item.Sky != null ? "sky" : "inset",
                }
        );
    }

    private sealed class Squares((Texture Texture, float X)[] squares) : Renderer
    {
        public override void Draw(DrawPass pass)
        {
            foreach (var (texture, x) in squares)
            {
                // Begins anew for each square, so that the pass decides for each one whether it
                // joins an earlier batch.
                pass.Begin(texture, Queue);
                pass.Quad(At(x, 0), At(x, 50), At(x + 50, 50), At(x + 50, 0));
            }

            static QuadVertex At(float x, float y) => new(new Vector3(x, y, 1), Vector2.Zero, Color.White);
        }
    }
}
