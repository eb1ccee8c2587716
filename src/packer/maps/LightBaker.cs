using Zarn.Engine.Graphics;
using static Zarn.Packer.Maps.Sampling;

namespace Zarn.Packer.Maps;

/// <summary>
/// Works out soft sunlight, sky light with ambient occlusion, one bounce and lamps. It adds display colours,
/// as the renderer does for moving things, so that both match and a map's colours can be chosen by eye.
/// </summary>
public sealed class LightBaker(MapSource map)
{
    private const int SunRays = 16;
    private const int SkyRays = 14;

    /// <summary>The texels of each 3 by 3 block look different ways; averaging them gives every one all directions.</summary>
    private const int RaySets = 9;

    /// <summary>In radians; it makes shadows softer the farther they fall.</summary>
    private const float SunRadius = 0.022f;

    /// <summary>Walls farther off do not darken a place, which keeps rooms readable.</summary>
    private const float OcclusionRange = 4.5f;

    /// <summary>The share of the sun that distant sunlit things throw back, so that a view against the light is not dull.</summary>
    private const float Glare = 0.42f;
    private const float ShadowRange = 120;
    private const float Lift = 0.02f;

    private readonly RayTracer tracer = new(
        map.Contents.Brushes.Where(brush => brush.IsClosed).SelectMany(brush => brush.Faces)
    );
    private readonly Vector3 toSun = map.Lighting.SunDirection;
    private readonly Vector3 sun = map.Lighting.Sun.ToVector3();
    private readonly Vector3 skyFill = map.Lighting.SkyFill.ToVector3();
    private readonly Vector3 groundFill = map.Lighting.GroundFill.ToVector3();
    private readonly Vector3[] sunDirections =
    [
        .. Disc(SunRays).Select(point => Around(map.Lighting.SunDirection, new(point * SunRadius, 1))),
    ];
    private readonly Vector3[] hemisphere =
    [
        .. Disc(SkyRays * RaySets).Select(point => new Vector3(point, MathF.Sqrt(1 - point.LengthSquared()))),
    ];

    public Lightmap BakeLightmap()
    {
        var lightmap = new Lightmap(map.VisibleFaces(), map.Bounds, map.Detail);
        Parallel.ForEach(lightmap.Charts, chart => Bake(chart, lightmap));
        return lightmap;
    }

    public LightProbes BakeProbes()
    {
        const float Spacing = 1;
        var origin = map.Bounds.Min + new Vector3(0.5f);
        var (countX, countY, countZ) = ((int)map.Bounds.Size.X, (int)map.Bounds.Size.Y, (int)map.Bounds.Size.Z);
        var sunlight = new byte[countX * countY * countZ];
        for (int i = 0; i < sunlight.Length; i++)
        {
            var point = origin + new Vector3(i % countX, i / countX / countZ, i / countX % countZ) * Spacing;
            sunlight[i] = tracer.IsBlocked(point, toSun, ShadowRange) ? byte.MinValue : byte.MaxValue;
        }
        return new LightProbes(origin, Spacing, countX, countY, countZ, sunlight);
    }

    private void Bake(Chart chart, Lightmap lightmap)
    {
        // The fourth channel is a weight: 0 for a texel that is buried in another shape.
        var ambient = new Vector4[chart.Width, chart.Height];
        var direct = new Vector4[chart.Width, chart.Height];
        bool isTiny = chart.Width < 3 || chart.Height < 3;
        Parallel.For(
            0,
            chart.Height,
            y =>
            {
                for (int x = 0; x < chart.Width && !chart.Face.Finish.Glows; x++)
                {
                    ambient[x, y] = Ambient(chart.Face, SamplePoint(chart, x, y), isTiny ? -1 : x % 3 * 3 + y % 3);
                    direct[x, y] =
                        new Vector4(Sunlight(chart, x, y) + Lamplight(chart.Face, SamplePoint(chart, x, y)), 1)
                        * ambient[x, y].W;
                }
            }
        );

        for (int y = 0; y < chart.Height; y++)
        for (int x = 0; x < chart.Width; x++)
        {
            lightmap[chart, x, y] = chart.Face.Finish.Glows
                ? Vector3.One
                : (Average(ambient, x, y, isTiny ? 0 : 1) ?? skyFill * 0.6f) + (Average(direct, x, y, 0) ?? default);
        }
    }

    /// <summary>The mean of the unburied texels around one, looking a little farther while there are none.</summary>
    private static Vector3? Average(Vector4[,] texels, int x, int y, int reach)
    {
        for (; reach <= 2; reach++)
        {
            var sum = Vector4.Zero;
            for (int j = Math.Max(0, y - reach); j <= Math.Min(texels.GetLength(1) - 1, y + reach); j++)
            for (int i = Math.Max(0, x - reach); i <= Math.Min(texels.GetLength(0) - 1, x + reach); i++)
                sum += texels[i, j];
            if (sum.W > 0)
                return sum.AsVector3() / sum.W;
        }
        return null;
    }

    private static Vector3 SamplePoint(Chart chart, float x, float y) =>
        chart.Face.Inside(chart.PointAt(x, y), Lift) + chart.Face.Normal * Lift;

    /// <param name="raySet">Which ninth of the directions to look in, or -1 for a third of them all.</param>
    private Vector4 Ambient(Face face, Vector3 point, int raySet)
    {
        var (across, down) = Tangents(face.Normal);
        var sum = Vector3.Zero;
        var (rays, fromInside) = (0, 0);
        for (int i = Math.Max(raySet, 0); i < hemisphere.Length; i += raySet < 0 ? 3 : RaySets, rays++)
        {
            var direction = across * hemisphere[i].X + down * hemisphere[i].Y + face.Normal * hemisphere[i].Z;
            var open = Vector3.Lerp(groundFill, skyFill, MathX.Clamp01(direction.Y * 0.9f + 0.65f));
            open += sun * (Glare * Math.Max(0, -Vector3.Dot(direction, toSun.Flat().Normalized())));
            float distance = OcclusionRange;
            if (tracer.Nearest(point, direction, ref distance) is not { } hit)
                sum += open;
            else if (Vector3.Dot(hit.Normal, direction) > 0)
                fromInside++;
            else
                sum += Vector3.Lerp(
                    Bounce(hit, point + direction * distance),
                    open,
                    0.12f + 0.88f * MathF.Pow(distance / OcclusionRange, 0.9f)
                );
        }
        return fromInside * 4 > rays ? Vector4.Zero : new Vector4(sum / (rays - fromInside), 1);
    }

    private Vector3 Bounce(Face face, Vector3 point)
    {
        var color = face.Finish.Color.ToVector3();
        if (face.Finish.Glows)
            return color * 1.5f;

        float facing = Vector3.Dot(face.Normal, toSun);
        bool isSunlit = facing > 0 && !tracer.IsBlocked(point + face.Normal * Lift, toSun, ShadowRange);
        return color * (skyFill * 0.42f + (isSunlit ? sun * (facing * 1.1f) : Vector3.Zero));
    }

    /// <summary>The rays also start all over the texel, which smooths the edges of shadows.</summary>
    private Vector3 Sunlight(Chart chart, int x, int y)
    {
        const int Scouts = 5;
        float facing = Vector3.Dot(chart.Face.Normal, toSun);
        if (facing <= 0)
            return Vector3.Zero;

        var (rays, lit) = (0, 0);
        for (; rays < SunRays && (rays < Scouts || (lit > 0 && lit < rays)); rays++)
        {
            // The outermost rays go first: where they all agree, the rest would too.
            int index = SunRays - 1 - rays;
            var (sin, cos) = MathF.SinCos(index * GoldenAngle * 2);
            float offset = 0.85f * MathF.Sqrt((index + 0.5f) / SunRays);
            if (
                !tracer.IsBlocked(
                    SamplePoint(chart, x + cos * offset, y + sin * offset),
                    sunDirections[index],
                    ShadowRange
                )
            )
                lit++;
        }
        return sun * (MathF.Pow(facing, 0.6f) * lit / rays);
    }

    private Vector3 Lamplight(Face face, Vector3 point)
    {
        var sum = Vector3.Zero;
        foreach (var lamp in map.Contents.Lamps)
        {
            float distance = Vector3.Distance(point, lamp.Position);
            var direction = (lamp.Position - point) / distance;
            float facing = Vector3.Dot(face.Normal, direction);
            if (distance < lamp.Range && facing > 0 && !tracer.IsBlocked(point, direction, distance))
                sum += lamp.Color.ToVector3() * (MathF.Pow(1 - distance / lamp.Range, 1.6f) * (0.3f + 0.7f * facing));
        }
        return sum;
    }
}
