/*
 * Renders a map's menu picture by tracing rays from a simple lens. ToPng sets up the view and
 * exposes the pixels in parallel; each averages several rays, which Trace colours from the sky or
 * from the face hit, using its finish, texture, baked light and fog. The lightmap must be baked
 * beforehand, as its charts also supply the faces to trace.
 */
using Zarn.Engine.Graphics;

namespace Zarn.Packer.Maps;

/// <summary>How a map is photographed. The target is in focus.</summary>
/// <param name="FieldOfView">From bottom to top, in degrees.</param>
/// <param name="Aperture">The lens's radius; the wider, the more what is nearer or farther blurs.</param>
public sealed record Shot(Vector3 Eye, Vector3 Target, int Width, float FieldOfView, float Aperture)
{
    public static Shot Read(Yaml source) =>
        new(
            source.Allow("from", "to", "width", "view", "aperture").Required("from").Vector3,
            source.Required("to").Vector3,
            (int)(source["width"]?.Number ?? 640),
            source["view"]?.Number ?? 46,
            source["aperture"]?.Number ?? 0
        );
}

/// <summary>Traces the view that stands for a map in the menus, lit as in the game.</summary>
public sealed class MapPicture(MapSource map, Lightmap lightmap, MapKit kit)
{
    private readonly RayTracer tracer = new(lightmap.Charts.Select(chart => chart.Face));
    private readonly Sky sky = new(map.Sky, map.Lighting.SunDirection);

    public byte[] ToPng()
    {
        var shot = map.Picture;
        var size = new Vector2(shot.Width, shot.Width * Display.LayoutHeight / Display.LayoutWidth);
        var gaze = Angles.Look(shot.Target - shot.Eye);
        float focus = Vector3.Distance(shot.Eye, shot.Target);
        // The world size of a pixel on the plane through the target: at a distance of 10 and a
        // view of 90 degrees, the picture's height spans 20 units.
        float pixelSize = 2 * focus * MathF.Tan(shot.FieldOfView * Angles.ToRadians / 2) / size.Y;
        var samples = Sampling.Disc(shot.Aperture > 0 ? 14 : 4).ToArray();

        var pixels = new Color[(int)(size.X * size.Y)];
        Parallel.For(0, pixels.Length, i => pixels[i] = Expose(new Vector2(i % shot.Width, i / shot.Width)));
        return Png.Encode(pixels, shot.Width, (int)size.Y);

        Color Expose(Vector2 pixel)
        {
            var sum = Vector3.Zero;
            foreach (var sample in samples)
            {
                var onLens = new Vector3(sample * shot.Aperture, 0);
                var across = (pixel + new Vector2(0.5f) + sample * 0.6f - size / 2) * pixelSize;
                // Rays of one pixel start at different points of the lens but meet near one point
                // at the focus distance, so only things there stay sharp. An aperture of 0 leaves
                // just the smoothing of edges.
                var direction = Vector3.Normalize(new Vector3(across.X, -across.Y, focus) - onLens);
                sum += Trace(shot.Eye + gaze.Rotate(onLens), gaze.Rotate(direction));
            }
            return Color.From(new Vector4(sum / samples.Length, 1));
        }
    }

    private Vector3 Trace(Vector3 origin, Vector3 direction)
    {
        // Goes in as the farthest reach and comes back as the distance of the hit.
        float distance = 1000;
        if (tracer.Nearest(origin, direction, ref distance) is not { } face)
            return sky.ColorTowards(direction).ToVector3();

        var point = origin + direction * distance;
        float surface = face.Finish.Texture is { } texture ? kit.Textures[texture].Sample(face.TextureAt(point)) : 1;
        var lit = face.Finish.Color.ToVector3() * lightmap.LightAt(face, point) * surface;
        float fog = MathX.InverseLerp(map.Lighting.FogStart, map.Lighting.FogEnd, distance);
        return Vector3.Min(Vector3.Lerp(lit, map.Lighting.Fog.ToVector3(), fog), Vector3.One);
    }
}
