namespace Zarn.Engine.Animation;

/// <summary>The joints of a model, by index, and the rest pose they had when it was made. A missing joint is skipped.</summary>
public sealed class Skeleton(params Entity?[] joints)
{
    private readonly Quaternion[] restRotations = Array.ConvertAll(joints, joint => joint?.LocalRotation ?? default);
    private readonly Vector3[] restPositions = Array.ConvertAll(joints, joint => joint?.LocalPosition ?? default);

    public Entity? this[int joint] => joints[joint];

    public Pose NewPose() => new(joints.Length);

    public void Apply(Pose pose)
    {
        for (var i = 0; i < joints.Length; i++)
        {
            if (joints[i] is not { } joint)
                continue;
            joint.LocalRotation = restRotations[i] * pose.Turns[i];
            joint.LocalPosition = restPositions[i] + pose.Shifts[i];
        }
    }
}
