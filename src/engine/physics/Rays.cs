/*
 * Tests a ray against a box or a Y-aligned capsule centred on the origin; Solid.RayCast turns the
 * ray into that space and the normal back. Distances count in lengths of the direction vector. A
 * start inside leaves the normal zero, and the caller substitutes the reversed direction.
 */
namespace Zarn.Engine.Physics;

/// <summary>Exact ray tests for the two common shapes, in the shape's own space. A start inside gives distance 0.</summary>
internal static class Rays
{
    public static bool Box(Vector3 start, Vector3 along, Vector3 half, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        var exit = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-9f)
            {
                if (MathF.Abs(start[axis]) > half[axis])
                    return false;
                continue;
            }
            // Picks the face turned towards the ray: with half 1, start -3 and direction 1, side
            // is -1, enter 2 and exit 4.
            var side = MathF.CopySign(1, -along[axis]);
            var enter = (side * half[axis] - start[axis]) / along[axis];
            exit = MathF.Min(exit, (-side * half[axis] - start[axis]) / along[axis]);
            if (enter > distance)
                (distance, normal) = (enter, Vector3.Zero.WithElement(axis, side));
        }
        // A box behind the start has a negative exit, so it fails here.
        return distance <= exit;
    }

    public static bool Capsule(
        Vector3 start,
        Vector3 along,
        float half,
        float radius,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (0, default);
        if (FromAxis(start, half).LengthSquared() <= radius * radius)
            return true;
        var cap = new Vector3(0, half, 0);
        distance = MathF.Min(Ball(start - cap, along, radius), Ball(start + cap, along, radius));
        // A ray along Y divides zero by zero here; Ball turns that into infinity, leaving the caps
        // to decide.
        var side = Ball(start with { Y = 0 }, along with { Y = 0 }, radius);
        if (side < distance && MathF.Abs(start.Y + along.Y * side) <= half)
            distance = side;
        if (float.IsInfinity(distance))
            return false;
        normal = Vector3.Normalize(FromAxis(start + along * distance, half));
        return true;
    }

    private static Vector3 FromAxis(Vector3 point, float half) =>
        point with
        {
            Y = point.Y - Math.Clamp(point.Y, -half, half),
        };

    private static float Ball(Vector3 start, Vector3 along, float radius)
    {
        var rate = along.LengthSquared();
        var nearest = -Vector3.Dot(start, along) / rate;
        var inside = radius * radius - (start + along * nearest).LengthSquared();
        var enter = nearest - MathF.Sqrt(inside / rate);
        // A miss takes the root of a negative number, and the resulting NaN fails this comparison
        // too.
        return enter >= 0 ? enter : float.PositiveInfinity;
    }
}
