namespace Zarn.Client.Battle.Hud;

/// <summary>Where a point lies from a viewer, in degrees: 0 ahead, 90 left, 180 behind, 270 right.</summary>
public static class Bearing
{
    /// <summary>A difference in height counts towards the angle.</summary>
    public static float Of(Entity viewer, Vector3 point)
    {
        var local = ToLocal(viewer, point);
        float angle = float.RadiansToDegrees(MathF.Atan2(local.AsVector2().Length(), local.Z));
        return local.X > 0 ? 360 - angle : angle;
    }

    /// <summary>As seen from above.</summary>
    public static float Flat(Entity viewer, Vector3 point)
    {
        var local = ToLocal(viewer, point);
        float angle = float.RadiansToDegrees(MathF.Atan2(-local.X, local.Z));
        return angle < 0 ? angle + 360 : angle;
    }

    /// <summary>Whether a bearing is within so many degrees of straight ahead, to either side.</summary>
    public static bool IsWithin(float bearing, float degrees) => bearing <= degrees || bearing >= 360 - degrees;

    private static Vector3 ToLocal(Entity viewer, Vector3 point) =>
        Vector3.Transform(point - viewer.Position, Quaternion.Inverse(viewer.Rotation));
}
