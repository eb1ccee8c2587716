namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>Poses a whole character: legs that stride, a spine that follows the aim, and hands on the weapon.</summary>
internal sealed class BodyAnimator(Rig rig)
{
    private readonly Pose pose = rig.Skeleton.NewPose();
    private readonly Pose sprawl = Sprawl(rig.Skeleton.NewPose());
    private readonly float breathOffset = Rng.Value * MathF.Tau;

    /// <summary>Degrees by which the weapon points down and to the left of the aim, for standing at ease.</summary>
    public Vector2 Ease { get; set; }

    /// <summary>Degrees by which the head turns down and to the right of the aim.</summary>
    public Vector2 Glance { get; set; }

    public void Apply(AnimManager anim, WeaponMount? weapons)
    {
        if (anim.State == AnimState.Dead)
        {
            pose.Blend(sprawl, MathX.Ease(9, Clock.Delta));
            rig.Skeleton.Apply(pose);
            return;
        }

        bool isArmed = weapons?.Held != null;
        var grip = WeaponGrip.Of(isArmed ? weapons!.Type : TYPE_WEAPON.NONE);
        float gait = MathX.Clamp01(anim.Move.Length() / 2.5f) * (1 - anim.Air);
        pose.Clear();
        PoseTrunk(anim, gait, grip.Twist, isArmed);
        PoseFreeArms(anim, gait);
        rig.Skeleton.Apply(pose);
        PlaceFoot(rig.LeftLeg, -1, anim, gait);
        PlaceFoot(rig.RightLeg, 1, anim, gait);
        if (isArmed)
            Hold(anim, weapons!, grip);
    }

    private void PoseTrunk(AnimManager anim, float gait, float twist, bool isArmed)
    {
        float breath = MathF.Sin(Clock.Time * 1.9f + breathOffset);
        float bounce = MathF.Abs(MathF.Cos(anim.Stride * MathF.PI));
        float sink =
            0.03f
            + 0.005f * breath
            + gait * (0.03f + 0.07f * bounce) * (1 - anim.Crouch)
            + 0.56f * anim.Crouch
            + 0.14f * anim.Landing * (1 - anim.Crouch);
        pose.Shifts[Joint.Hips] = new Vector3(0, -sink, -0.16f * anim.Crouch) * rig.HipHeight;

        // Without a weapon, the attack is a lunge of the whole body.
        float lunge =
            !isArmed && anim.State == AnimState.Shot ? MathF.Sin(MathF.Sqrt(anim.Progress) * MathF.PI) * 38 : 0;
        float lean =
            9 * anim.Sprint
            + 24 * anim.Crouch
            - anim.Pitch * 0.4f
            + anim.Push.Z * 14
            - anim.Kick * 2
            + breath * 0.8f
            + lunge;
        float swing = MathF.Cos(anim.Stride * MathF.PI) * gait * 6;
        pose.Turn(Joint.Hips, 0, twist * 0.3f + swing);
        pose.Turn(Joint.Spine, 0, -twist * 0.3f - swing);
        pose.Turn(Joint.Spine, lean, 0, -anim.Push.X * 12 - anim.Move.X * 0.8f);
        pose.Turn(Joint.Spine, 0, twist);
        pose.Turn(Joint.Head, 0, Glance.Y - twist);
        pose.Turn(Joint.Head, Glance.X - anim.Pitch * 0.8f - lean * 0.85f + anim.Push.Z * 20 + lunge);
    }

    /// <summary>Arms swing against the legs, and are thrown out in the air or for a skill, which makes wings flap.</summary>
    private void PoseFreeArms(AnimManager anim, float gait)
    {
        float swing = MathF.Cos(anim.Stride * MathF.PI) * gait * 35;
        float excitement = MathF.Max(
            anim.Air,
            anim.State is AnimState.Skill or AnimState.Shot ? MathF.Sin(anim.Progress * MathF.PI) : 0
        );
        float spread = 8 + excitement * (rig.HasWings ? 55 + 35 * MathF.Sin(Clock.Time * 28) : 40);
        pose.Turn(Joint.ShoulderL, -swing, 0, -spread);
        pose.Turn(Joint.ShoulderR, swing, 0, spread);
        pose.Turn(Joint.ElbowL, -18 - gait * 45);
        pose.Turn(Joint.ElbowR, -18 - gait * 45);
    }

    private void PlaceFoot(Limb leg, float side, AnimManager anim, float gait)
    {
        var (lift, reach) = MathF.SinCos((anim.Stride + (side > 0 ? 0 : 1)) * MathF.PI);
        var heading = new Vector3(anim.Move.X * 0.6f, 0, anim.Move.Y) / MathF.Max(anim.Move.Length(), 0.01f);
        float length = MathF.Min(0.2f + anim.Move.Length() * 0.07f, 0.6f) * gait;
        float raised = MathF.Max(0, -lift) * gait * (0.2f + 0.14f * anim.Sprint - 0.1f * anim.Crouch);
        // At rest the left foot stands a little ahead; in the air the legs tuck in.
        var stance =
            new Vector3(side * 0.05f, anim.Air * (side > 0 ? 0.2f : 0.36f), -side * (0.12f + 0.1f * anim.Crouch))
            * (1 - gait);
        var model = rig.Model;
        leg.Reach(
            model.ToWorld(
                rig.Foot with
                {
                    X = rig.Foot.X * side,
                }
                    + (stance + heading * (reach * length) + Vector3.UnitY * raised) * rig.HipHeight
            ),
            model.Forward + model.Right * (side * 0.25f)
        );
        leg.End.Rotation = model.Rotation * Angles.Euler(raised * 90 + anim.Air * 25, side * 12 * (1 - gait), 0);
    }

    private void Hold(AnimManager anim, WeaponMount weapons, WeaponGrip grip)
    {
        var (left, right, model) = (rig.LeftArm, rig.RightArm, rig.Model);
        var aim = model.Rotation * Angles.Euler(Ease.X - anim.Pitch, 0, 0);
        var fist = grip.OnBody;
        if (anim.State == AnimState.Sniper)
            fist.Y += 0.08f * anim.Progress;
        if (anim.State == AnimState.ThrowReady)
            fist += new Vector3(0.05f, 0.35f, -0.4f) * anim.Progress;
        var origin = (left.Root.Position + right.Root.Position) / 2;
        // At ease the weapon swings about the fist, and not about the shoulders.
        var turned = aim * Angles.Euler(Ease.Y / 4, -Ease.Y, 0);
        fist += new Vector3(0.0006f, -0.0008f, 0.0012f) * Ease.Y;
        var hands = WeaponPose.Apply(anim, weapons, origin + aim.Rotate(fist) - turned.Rotate(fist), turned, fist);

        right.Reach(hands.Right, model.Right * 0.7f - model.Up - model.Forward * 0.3f);
        if (hands.Left is not { } support)
            return;
        // A short arm holds a long weapon further back.
        for (int i = 0; i < 6 && Vector3.Distance(support, left.Root.Position) > rig.ArmLength; i++)
            support -= weapons.Held!.Entity.Forward * 0.03f;
        left.Reach(support, -model.Right * 0.6f - model.Up);
    }

    private static Pose Sprawl(Pose pose)
    {
        pose.Turn(Joint.Head, 0, 35, 10);
        pose.Turn(Joint.ShoulderL, 0, 0, -115);
        pose.Turn(Joint.ElbowL, 0, 0, -40);
        pose.Turn(Joint.ShoulderR, 0, 0, 55);
        pose.Turn(Joint.ElbowR, -15, 0, -30);
        pose.Turn(Joint.ThighL, -12, 0, -14);
        pose.Turn(Joint.KneeL, 25);
        pose.Turn(Joint.ThighR, 0, 0, 18);
        return pose;
    }
}
