using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Zarn.Engine.Physics;

/// <summary>A convex solid about its own origin: a box or hull core, rounded by a radius.</summary>
public readonly struct Convex : ISupportMappable
{
    private Convex(Vector3 halfExtents, float radius, Vector3[]? points = null)
    {
        HalfExtents = halfExtents;
        Radius = radius;
        Points = points;
    }

    /// <summary>Of the core: zero for a sphere, an upright segment for a capsule.</summary>
    public Vector3 HalfExtents { get; }
    public float Radius { get; }

    /// <summary>The corners of a hull, or null where the core is a box.</summary>
    public Vector3[]? Points { get; }

    public static Convex Box(Vector3 size) => new(Vector3.Abs(size) / 2, 0);

    public static Convex Sphere(float radius) => new(Vector3.Zero, radius);

    /// <summary>Upright; the height includes both caps.</summary>
    public static Convex Capsule(float radius, float height) =>
        new(new Vector3(0, MathF.Max(0, height / 2 - radius), 0), radius);

    public static Convex Hull(params Vector3[] points) => new(Vector3.Zero, 0, points);

    /// <summary>The wedge inside a box of this size that rises towards +z.</summary>
    public static Convex Ramp(Vector3 size)
    {
        var (x, y, z) = (size.X / 2, size.Y / 2, size.Z / 2);
        return Hull(new(-x, -y, -z), new(x, -y, -z), new(-x, -y, z), new(x, -y, z), new(-x, y, z), new(x, y, z));
    }

    public Convex Scaled(Vector3 scale)
    {
        if (Vector3.DistanceSquared(scale, Vector3.One) < 1e-8f)
            return this;
        var size = Vector3.Abs(scale);
        return new(
            HalfExtents * size,
            Radius * MathF.Max(size.X, size.Z),
            Points is null ? null : Scale(Points, scale)
        );
    }

    /// <summary>The point of the core that lies farthest along a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        if (Points is null)
            return Vector3.CopySign(HalfExtents, direction);
        var best = Points[0];
        foreach (var point in Points)
            if (Vector3.Dot(point - best, direction) > 0)
                best = point;
        return best;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point)
    {
        var sum = Vector3.Zero;
        foreach (var corner in Points.AsSpan())
            sum += corner;
        point = sum / (Points?.Length ?? 1);
    }

    private static Vector3[] Scale(Vector3[] points, Vector3 scale) => Array.ConvertAll(points, p => p * scale);
}
