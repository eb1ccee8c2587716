namespace Zarn.Packer.Maps;

/// <summary>Evenly spread directions and offsets, which give far less noise than random ones and the same pack every time.</summary>
public static class Sampling
{
    public const float GoldenAngle = 2.39996f;

    /// <summary>Points over the unit disc, from the middle outwards.</summary>
    public static IEnumerable<Vector2> Disc(int count) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
                new Vector2(MathF.Cos(i * GoldenAngle), MathF.Sin(i * GoldenAngle)) * MathF.Sqrt((i + 0.5f) / count)
            );

    /// <summary>Turns a direction given about z to lie about the axis.</summary>
    public static Vector3 Around(Vector3 axis, Vector3 local)
    {
        var (across, down) = Tangents(axis);
        return Vector3.Normalize(across * local.X + down * local.Y + axis * local.Z);
    }

    public static (Vector3 Across, Vector3 Down) Tangents(Vector3 normal)
    {
        var across = Vector3.Normalize(
            Vector3.Cross(normal, Math.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
        );
        return (across, Vector3.Cross(normal, across));
    }
}
