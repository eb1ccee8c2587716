/*
 * Geometry on outlines given as points in order, the last joined to the first. Area yields the
 * normal that Triangulate needs from its caller, and tells Inset which way an outline is wound.
 */
namespace Zarn.Packer.Models;

public static class Polygon
{
    /// <summary>The normal, as long as twice the area.</summary>
    public static Vector3 Area(Vector3[] points)
    {
        // Triangles fan out from the first point, and those that turn the other way subtract, so
        // concave outlines work. A unit square gives length 2; fewer than three points give zero.
        var area = Vector3.Zero;
        for (var i = 2; i < points.Length; i++)
            area += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        return area;
    }

    /// <summary>Cuts a flat outline, convex or not, into triangles by clipping its ears.</summary>
    public static IEnumerable<Vector3> Triangulate(Vector3[] outline, Vector3 normal)
    {
        var left = outline.Distinct().ToList();
        // A full round without an ear ends the loop, so a degenerate outline yields fewer
        // triangles instead of running forever.
        for (int i = 0, misses = 0; left.Count >= 3 && misses < left.Count; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            // The tests are strict, so a, b and c themselves do not block the ear.
            if (!Turns(a, b, c) || left.Any(p => Turns(a, b, p) && Turns(b, c, p) && Turns(c, a, p)))
            {
                misses++;
                continue;
            }
            yield return a;
            yield return b;
            yield return c;
            left.RemoveAt(i);
            misses = 0;
        }

        bool Turns(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 1e-12f;
    }

    /// <summary>Moves every edge of an outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var inwards = MathF.Sign(Area([.. outline.Select(point => new Vector3(point, 0))]).Z);
        return
        [
            .. outline.Select(
                (point, i) =>
                {
                    var before = Normal(outline[(i + outline.Length - 1) % outline.Length], point);
                    var after = Normal(point, outline[(i + 1) % outline.Length]);
                    // At a square corner the dot product is 0 and the point moves by distance
                    // along both normals; the floor of 0.4 limits the shift at sharp corners.
                    return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.4f);
                }
            ),
        ];

        Vector2 Normal(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized() * inwards;
    }
}
