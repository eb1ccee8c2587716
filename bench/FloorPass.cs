/*
 * Sets an upper bound against which the maps' frame rates are judged. It replaces the world with a
 * camera and one screen-filling quad, textured and lightmapped, and takes the median frame time,
 * so a few slow frames hardly move the result.
 */
namespace Zarn.Bench;

/// <summary>The best that the renderer can do on this machine: one pass over the whole picture with two textures.</summary>
internal static class FloorPass
{
    private const int Frames = 600;
    private const int TextureSide = 256;

    /// <summary>Replaces the game's scene.</summary>
    public static double FramesPerSecond(Testbed bed)
    {
        World.Reset();
        new Entity("camera").Add(new Camera { OrthographicSize = Display.LayoutHeight / 2 });

        var surface = new Texture(TextureSide, TextureSide) { Repeat = true, Mipmaps = true };
        Scenery.Lightmaps = [new Texture(TextureSide, TextureSide)];
        // Two triangles share the diagonal from corner 0 to corner 2.
        var screen = new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]);
        new Entity("pass").Add(
            new MeshRenderer
            {
                Mesh = screen,
                Material = new() { Texture = surface },
                LightmapIndex = 0,
            }
        );

        bed.TopSpeed = double.PositiveInfinity;
        // Turns milliseconds a frame into frames a second: a median of 2 ms gives 500.
        return 1000 / Enumerable.Range(0, Frames).Select(_ => bed.PlayFrame().TotalMs).Percentile(50);
    }

    private static Vertex Corner(float u, float v) =>
        new(new Vector3(new Vector2(u - 0.5f, v - 0.5f) * Display.LayoutSize, 1), -Vector3.UnitZ, Color.White)
        {
            // Coordinates run to 3, so the surface tiles three times each way, which needs its
            // Repeat.
            Uv = new Vector2(u, v) * 3,
            LightmapUv = new Vector2(u, v),
        };
}
