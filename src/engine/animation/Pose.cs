namespace Zarn.Engine.Animation;

/// <summary>A turn and a shift from rest for each joint of a <see cref="Skeleton"/>.</summary>
public sealed class Pose
{
    public Pose(int joints)
    {
        Turns = new Quaternion[joints];
        Shifts = new Vector3[joints];
        Clear();
    }

    public Quaternion[] Turns { get; }
    public Vector3[] Shifts { get; }

    public void Clear()
    {
        Array.Fill(Turns, Quaternion.Identity);
        Array.Clear(Shifts);
    }

    /// <summary>Adds a turn in degrees. A positive pitch tips the joint's top forwards, so a hanging limb swings back.</summary>
    public void Turn(int joint, float pitch, float yaw = 0, float roll = 0) =>
        Turns[joint] *= Angles.Euler(pitch, yaw, roll);

    /// <summary>Moves this pose towards another: weight 0 keeps it, 1 copies the other.</summary>
    public void Blend(Pose other, float weight)
    {
        for (var joint = 0; joint < Turns.Length; joint++)
        {
            Turns[joint] = Quaternion.Lerp(Turns[joint], other.Turns[joint], weight);
            Shifts[joint] = Vector3.Lerp(Shifts[joint], other.Shifts[joint], weight);
        }
    }
}
