using Zarn.Engine.Graphics;

namespace Zarn.Packer.Maps;

/// <summary>Traces the view that stands for a map in the menus, lit as in the game.</summary>
public sealed class MapPicture(MapSource map, Lightmap lightmap, MapKit kit)
{
    private const int Width = 640;
    private const int Height = 360;
    private const float TanHalfView = 0.42f;

    private static readonly Vector2[] SampleOffsets =
    [
        new(0.375f, 0.125f),
        new(0.875f, 0.375f),
        new(0.625f, 0.875f),
        new(0.125f, 0.625f),
    ];

    private readonly RayTracer tracer = new(lightmap.Charts.Select(chart => chart.Face));
    private readonly Sky sky = new(map.Sky, map.Lighting.SunDirection);
    private readonly Quaternion gaze = Angles.Look(map.PictureTarget - map.PictureEye);

    public byte[] ToPng()
    {
        var pixels = new Color[Width * Height];
        Parallel.For(
            0,
            pixels.Length,
            i =>
            {
                var sum = Vector3.Zero;
                foreach (var offset in SampleOffsets)
                    sum += Trace(new Vector2(i % Width, i / Width) + offset);
                pixels[i] = Color.From(new Vector4(sum / SampleOffsets.Length, 1));
            }
        );
        return Png.Encode(pixels, Width, Height);
    }

    private Vector3 Trace(Vector2 pixel)
    {
        var across = (pixel * 2 - new Vector2(Width, Height)) * (TanHalfView / Height);
        var direction = gaze.Rotate(Vector3.Normalize(new Vector3(across.X, -across.Y, 1)));
        float distance = 1000;
        if (tracer.Nearest(map.PictureEye, direction, ref distance) is not { } face)
            return sky.ColorTowards(direction).ToVector3();

        var point = map.PictureEye + direction * distance;
        float surface = face.Finish.Texture is { } texture ? kit.Textures[texture].Sample(face.TextureAt(point)) : 1;
        var lit = face.Finish.Color.ToVector3() * lightmap.LightAt(face, point) * surface;
        float fog = MathX.InverseLerp(map.Lighting.FogStart, map.Lighting.FogEnd, distance);
        return Vector3.Min(Vector3.Lerp(lit, map.Lighting.Fog.ToVector3(), fog), Vector3.One);
    }
}
