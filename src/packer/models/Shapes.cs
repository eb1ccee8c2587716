/*
 * Turns a part of a model source into a Loft, a stack of cross-sections with matching points. Read
 * picks the solid from the field that is present, simplifies it for the wanted detail and finally
 * lays it along its axis. Round solids all go through Lathe, which spins a profile, while Box and
 * Plate build their sections themselves.
 */
namespace Zarn.Packer.Models;

/// <summary>How finely a model is built: in full, for afar, or for so far off that it is a few dozen pixels high.</summary>
public enum Detail
{
    Full,
    Far,
    Distant,
}

/// <summary>The solids that a model source can name, each centred on the origin.</summary>
public static class Shapes
{
    private const int CoarsestSides = 4;

    /// <summary>
    /// Names the fields that Read looks up, so a new one belongs in both places.
    /// </summary>
    public static readonly string[] Fields =
    [
        "box",
        "tube",
        "ring",
        "ball",
        "dome",
        "lathe",
        "plate",
        "width",
        "bevel",
        "taper",
        "sides",
        "axis",
    ];

    /// <summary>The solid that a part describes, or null for a part that only groups others.</summary>
    /// <param name="detail">Other than in full, without bevels and with fewer sides, the fewest for what is distant.</param>
    public static Loft? Read(Yaml part, Detail detail = Detail.Full)
    {
        // Null lets Box and Plate choose a bevel to suit their size, whereas 0 forces sharp edges.
        var bevel = detail == Detail.Full ? part["bevel"]?.Number : 0;
        var taper = part["taper"]?.Vector2 ?? Vector2.One;
        var sides = (int)(part["sides"]?.Number ?? 10);
        // The outer Min keeps a coarse model from gaining sides: for Far, 10 becomes 6, 5 becomes
        // 4 and 3 stays 3.
        if (detail != Detail.Full)
            sides = Math.Min(sides, detail == Detail.Far ? Math.Max(CoarsestSides, sides * 3 / 5) : CoarsestSides);
        var solid =
            part["box"] is { } box ? Box(box.Vector3, bevel, taper)
            : part["tube"] is { } tube ? Tube(tube.Vector2.X, tube.Vector2.Y, bevel ?? 0, taper.X, sides)
            : part["ring"] is { } ring ? Ring(ring.Vector3, sides)
            : part["ball"] is { } ball ? Globe(ball.Vector3, -90, sides)
            : part["dome"] is { } dome ? Globe(dome.Vector3, 0, sides)
            : part["lathe"] is { } lathe ? Lathe(Outline(lathe, 2), sides)
            : part["plate"] is { } plate ? Plate(Outline(plate, 3), part.Required("width").Number, bevel)
            : null;
        // Both mappings are pure rotations, which send +y to +x or +z. A mirroring would turn the
        // faces inside out.
        return part["axis"]?.Text switch
        {
            null or "y" => solid,
            "x" => solid?.Map(p => new(p.Y, -p.X, p.Z)),
            "z" => solid?.Map(p => new(p.X, -p.Z, p.Y)),
            _ => throw part.Error("The axis is x, y or z."),
        };
    }

    /// <param name="taper">The top's width and depth as shares of the bottom's.</param>
    public static Loft Box(Vector3 size, float? bevel, Vector2 taper)
    {
        var half = size / 2;
        var thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        // Without a given bevel, parts thinner than 0.035 stay sharp and others lose 16% of their
        // thinnest side, so 0.1 gives 0.016. The cap of 49% keeps opposite bevels from meeting.
        var cut = MathF.Min(bevel ?? (thinnest < 0.035f ? 0 : thinnest * 0.16f), thinnest * 0.49f);
        return cut == 0
            ? new([Level(-half.Y, 0), Level(half.Y, 0)])
            : new([Level(-half.Y, cut), Level(cut - half.Y, 0), Level(half.Y - cut, 0), Level(half.Y, cut)]);

        Vector3[] Level(float y, float inset)
        {
            var scale = Vector2.Lerp(Vector2.One, taper, y / size.Y + 0.5f);
            // At full inset c is 0 and the eight points coincide in pairs as a rectangle; at inset
            // 0 they form a rectangle with cut corners. The count stays eight, so that levels join
            // point to point.
            var (x, z, c) = (half.X - inset, half.Z - inset, cut - inset);
            Vector2[] outline = [new(x, z - c), new(x - c, z), new(c - x, z), new(-x, z - c)];
            return
            [
                .. outline.Concat(outline.Select(p => -p)).Select(p => new Vector3(p.X * scale.X, y, p.Y * scale.Y)),
            ];
        }
    }

    /// <summary>Turns a profile of (radius, y) points about the y axis.</summary>
    public static Loft Lathe(IEnumerable<Vector2> profile, int sides, bool isLoop = false)
    {
        // The half step makes flat sides, not corners, face along z: four sides give a square
        // parallel to the axes. The radius reaches to the corners.
        var spokes = Enumerable.Range(0, sides).Select(i => MathF.SinCos((i + 0.5f) * MathF.Tau / sides)).ToArray();
        return new(
            [.. profile.Select(p => spokes.Select(s => new Vector3(s.Sin * p.X, p.Y, s.Cos * p.X)).ToArray())],
            isLoop
        );
    }

    /// <summary>Gives a side view of (z, y) points a width along x.</summary>
    public static Loft Plate(Vector2[] outline, float width, float? bevel)
    {
        var half = width / 2;
        // The default is 15% of the width, up to 0.007: a width of 0.04 gives 0.006, and 0.1 gives
        // 0.007.
        var cut = bevel ?? MathF.Min(width * 0.15f, 0.007f);
        var inner = Polygon.Inset(outline, cut);
        return cut == 0
            ? new([Slice(outline, -half), Slice(outline, half)])
            : new([Slice(inner, -half), Slice(outline, cut - half), Slice(outline, half - cut), Slice(inner, half)]);

        static Vector3[] Slice(Vector2[] points, float x) => [.. points.Select(p => new Vector3(x, p.Y, p.X))];
    }

    private static Loft Tube(float radius, float length, float bevel, float taper, int sides)
    {
        var (half, top) = (length / 2, radius * taper);
        Vector2[] profile =
        [
            new(radius - bevel, -half),
            new(radius, bevel - half),
            new(top, half - bevel),
            new(top - bevel, half),
        ];
        // Without a bevel the points coincide in pairs, and Distinct drops the doubles, which
        // would make bands of no height.
        return Lathe(profile.Distinct(), sides);
    }

    private static Loft Ring(Vector3 size, int sides)
    {
        var (outer, inner, half) = (size.X, size.Y, size.Z / 2);
        // The size holds outer radius, inner radius and length. The profile is a closed rectangle,
        // hence the loop.
        return Lathe([new(inner, -half), new(outer, -half), new(outer, half), new(inner, half)], sides, isLoop: true);
    }

    private static Loft Globe(Vector3 radii, float fromLatitude, int sides)
    {
        // Bands are about as tall in degrees as the sides are wide: with 10 sides a ball gets 5
        // and a dome, from the equator up, 2.5 rounded to 3.
        var bands = (int)MathF.Ceiling((90 - fromLatitude) * sides / 360);
        var profile = Enumerable
            .Range(0, bands + 1)
            .Select(i => float.SinCosPi(float.Lerp(fromLatitude, 90, i / (float)bands) / 180))
            .Select(angle => new Vector2(angle.CosPi, angle.SinPi));
        return Lathe(profile, sides).Map(p => p * radii);
    }

    private static Vector2[] Outline(Yaml points, int least) =>
        points.Items.Select(point => point.Vector2).ToArray() is var outline && outline.Length >= least
            ? outline
            : throw points.Error($"At least {least} points are expected here.");
}
