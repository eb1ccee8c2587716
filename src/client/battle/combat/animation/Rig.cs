namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>The joints that are posed, in the order of a <see cref="Rig"/>'s skeleton.</summary>
public static class Joint
{
    public const int Hips = 0,
        Spine = 1,
        Head = 2;
    public const int ShoulderL = 3,
        ElbowL = 4,
        HandL = 5,
        ShoulderR = 6,
        ElbowR = 7,
        HandR = 8;
    public const int ThighL = 9,
        KneeL = 10,
        FootL = 11,
        ThighR = 12,
        KneeR = 13,
        FootR = 14;

    // csharpier-ignore
    internal static readonly string[] Names =
    [
        "Hips", "Spine", "Head",
        "ArmL", "ForearmL", "HandL", "ArmR", "ForearmR", "HandR",
        "LegL", "ShinL", "FootL", "LegR", "ShinR", "FootR",
    ];

    internal static Limb LimbOf(Entity model, int root) =>
        new(model.FindDeep(Names[root])!, model.FindDeep(Names[root + 1])!, model.FindDeep(Names[root + 2])!);
}

/// <summary>A character model's skeleton and limbs, measured in its rest pose.</summary>
public sealed class Rig
{
    public Rig(Entity model)
    {
        Model = model;
        Skeleton = new Skeleton(Array.ConvertAll(Joint.Names, model.FindDeep));
        (LeftArm, RightArm) = (Joint.LimbOf(model, Joint.ShoulderL), Joint.LimbOf(model, Joint.ShoulderR));
        (LeftLeg, RightLeg) = (Joint.LimbOf(model, Joint.ThighL), Joint.LimbOf(model, Joint.ThighR));
        HipHeight = model.ToLocal(this[Joint.Hips].Position).Y;
        Foot = model.ToLocal(RightLeg.End.Position);
        ArmLength = Vector3.Distance(RightArm.Root.Position, RightArm.End.Position);
    }

    public Entity Model { get; }
    public Skeleton Skeleton { get; }
    public Limb LeftArm { get; }
    public Limb RightArm { get; }
    public Limb LeftLeg { get; }
    public Limb RightLeg { get; }
    public float HipHeight { get; }
    public float ArmLength { get; }

    /// <summary>Arms this short are a bird's.</summary>
    public bool HasWings => ArmLength < 0.5f;

    /// <summary>Where the right ankle rests, in the model's space.</summary>
    public Vector3 Foot { get; }

    public Entity this[int joint] => Skeleton[joint]!;
}
