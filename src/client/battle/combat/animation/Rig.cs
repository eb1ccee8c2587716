namespace Zarn.Client.Battle.Combat;

/// <summary>The joints that are posed, in the order of a <see cref="Rig"/>'s skeleton.</summary>
public static class Joint
{
    public const int Hips = 0, Spine = 1, Head = 2;
    public const int ShoulderL = 3, ElbowL = 4, HandL = 5, ShoulderR = 6, ElbowR = 7, HandR = 8;
    public const int ThighL = 9, KneeL = 10, FootL = 11, ThighR = 12, KneeR = 13, FootR = 14;

    // csharpier-ignore
    internal static readonly string[] Names =
    [
        "hips", "spine", "head",
        "shoulder_l", "elbow_l", "hand_l", "shoulder_r", "elbow_r", "hand_r",
        "thigh_l", "knee_l", "foot_l", "thigh_r", "knee_r", "foot_r",
    ];
}

/// <summary>A character model's skeleton and limbs, measured in its rest pose. A bird may lack some joints.</summary>
public sealed class Rig
{
    public Rig(Entity model)
    {
        Model = model;
        Skeleton = new Skeleton(Array.ConvertAll(Joint.Names, model.FindDeep));
        (LeftArm, RightArm) = (LimbFrom(Joint.ShoulderL), LimbFrom(Joint.ShoulderR));
        (LeftLeg, RightLeg) = (LimbFrom(Joint.ThighL), LimbFrom(Joint.ThighR));
        HipHeight = model.ToLocal(this[Joint.Hips]!.Position).Y;
        Foot = RightLeg is { } leg ? model.ToLocal(leg.End.Position) : default;
        ArmLength = RightArm is { } arm ? arm.Middle.LocalPosition.Length() + arm.End.LocalPosition.Length() : 0;
    }

    public Entity Model { get; }
    public Skeleton Skeleton { get; }
    public Limb? LeftArm { get; }
    public Limb? RightArm { get; }
    public Limb? LeftLeg { get; }
    public Limb? RightLeg { get; }
    public float HipHeight { get; }
    public float ArmLength { get; }

    /// <summary>Where the right ankle rests, in the model's space.</summary>
    public Vector3 Foot { get; }

    public Entity? this[int joint] => Skeleton[joint];

    private Limb? LimbFrom(int root) => this[root] is { } first && this[root + 1] is { } middle && this[root + 2] is { } end ? new Limb(first, middle, end) : null;
}
