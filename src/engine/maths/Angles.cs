/*
 * Converts between degrees, quaternions and directions, with +Z as forward and Y as up. Yaw and
 * Pitch read angles off a direction, and Look feeds them to Euler. Delta finds the short way round
 * the circle, and Lerp and MoveTowards build on it.
 */
namespace Zarn.Engine.Maths;

/// <summary>Rotations in degrees. Positive pitch (x) looks down, positive yaw (y) turns right; roll applies first.</summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// The axis must have length 1.
    /// </summary>
    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * ToRadians);

    /// <summary>Pitch, yaw and roll, each from 0 to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // When looking straight up or down, yaw and roll turn about the same line, so roll is set
        // to 0 and yaw takes the whole turn.
        var isVertical = MathF.Abs(m.M32) > 0.99999f;
        var yaw = isVertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = isVertical ? 0 : MathF.Atan2(m.M12, m.M22);
        return new(Positive(pitch), Positive(yaw), Positive(roll));

        // Without the cut-off, a tiny negative angle would wrap to 360 instead of 0.
        static float Positive(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : MathX.Repeat(radians * ToDegrees, 360);
    }

    /// <summary>The upright rotation whose forward axis is <paramref name="direction"/>.</summary>
    public static Quaternion Look(Vector3 direction) => Euler(Pitch(direction), Yaw(direction), 0);

    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        // Normalizing halves the angle: at 90 degrees the cross product's length and w are both 1,
        // giving 0.707 each. For opposite vectors both vanish, so a half turn about a
        // perpendicular axis serves instead.
        if (cosine > -0.99999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        var other = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Around(Vector3.Cross(from, other).Normalized(), 180);
    }

    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * ToDegrees;

    public static float Pitch(Vector3 direction) => MathF.Atan2(-direction.Y, direction.Flat().Length()) * ToDegrees;

    /// <summary>
    /// A zero vector gives 90, as its dot product is 0.
    /// </summary>
    public static float Between(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1, 1)) * ToDegrees;

    /// <summary>The shortest signed turn, from -180 to 180.</summary>
    public static float Delta(float from, float to) => MathX.Repeat(to - from + 180, 360) - 180;

    /// <summary>
    /// The result is not wrapped: from 350 to 10, Delta is 20, so t = 1 gives 370.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + Delta(from, to) * MathX.Clamp01(t);

    public static float MoveTowards(float from, float to, float step) =>
        from + Math.Clamp(Delta(from, to), -step, step);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
