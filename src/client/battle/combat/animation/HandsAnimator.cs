/*
 * Poses the first-person arms and weapon under the eye. Apply updates the sway from the turn of
 * the view, lets WeaponPose place the weapon and name the fist positions, then fits each arm to
 * its fist, so the arms must come last. Only the sway, and the look and frame it was measured
 * from, carry over between calls.
 */
namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>The arms and weapon in first person.</summary>
internal sealed class HandsAnimator
{
    /// <summary>Degrees by which the weapon points inwards, so that it seems to aim at the crosshair.</summary>
    private static readonly Vector3 Convergence = new(-1.5f, -5, 0);

    private readonly Entity eye;
    private readonly Limb left;
    private readonly Limb right;
    private Vector2 lastLook;
    private Vector2 sway;
    private int lastFrame;

    public HandsAnimator(Model arms, Entity eye)
    {
        this.eye = eye;
        Arms = new Entity("arms", eye, active: false) { Layer = GameLayers.SubCamera };
        arms.Build(Arms);
        (left, right) = (Joint.LimbOf(Arms, Joint.ShoulderL), Joint.LimbOf(Arms, Joint.ShoulderR));
    }

    public Entity Arms { get; }

    public void Apply(AnimManager anim, WeaponMount weapons, float yaw)
    {
        if (weapons.Held == null)
            return;
        Sway(new Vector2(yaw, anim.Pitch));
        float aiming = anim.State == AnimState.Sniper ? MathX.SmoothStep(anim.Progress) : 0;
        var fist = Vector3.Lerp(WeaponGrip.Of(weapons.Type).InView, new Vector3(0, -0.17f, 0.42f), aiming);
        var turn =
            new Vector3(sway.Y, -sway.X, -sway.X - anim.Move.X * 0.7f + anim.Crouch * 5)
            + (weapons.Held.Second ? default : Convergence);
        // Sway, lean, convergence and bob all shrink as aiming grows. At full aim, turn is zero
        // and the weapon starts from exactly the eye's rotation.
        var aim = eye.Rotation * Angles.Euler(turn * (1 - aiming));
        var hands = WeaponPose.Apply(anim, weapons, eye.ToWorld(Bob(anim) * (1 - aiming)), aim, fist);

        Place(right, hands.Right, new Vector3(0.42f, -0.5f, -0.76f), hands.Motion.Turn.Z * 0.8f);
        Place(
            left,
            hands.Left,
            weapons.Held.Second ? new Vector3(-0.42f, -0.5f, -0.76f) : new Vector3(-0.6f, -0.55f, -0.58f),
            0
        );
    }

    /// <summary>The weapon trails the view by a few degrees while it turns.</summary>
    private void Sway(Vector2 look)
    {
        var turned = new Vector2(Angles.Delta(lastLook.X, look.X), look.Y - lastLook.Y);
        // The sway builds up only over consecutive frames. After a gap, such as frames without a
        // weapon, it restarts at zero, so a stale lastLook can't jerk the weapon; a second call in
        // one frame also resets it.
        sway = lastFrame == Clock.Frame - 1 ? (sway + turned * 0.14f) * (1 - MathX.Ease(11, Clock.Delta)) : default;
        (sway, lastLook, lastFrame) = (Vector2.Clamp(sway, new(-3.5f), new(3.5f)), look, Clock.Frame);
    }

    private static Vector3 Bob(AnimManager anim)
    {
        float gait = MathX.Clamp01(anim.Move.Length() / 3) * (1 - anim.Air) * (1 + anim.Sprint * 1.3f);
        var (sine, cosine) = MathF.SinCos(anim.Stride * MathF.PI);
        float lift =
            (MathF.Abs(sine) - 0.6f) * 0.009f * gait + MathF.Sin(Clock.Time * 1.7f) * 0.0018f + anim.Air * 0.016f;
        // The dip is zero at Landing 0 and 1 and deepest halfway: 0.5 * 0.5 * 0.14 = 0.035.
        float dip = anim.Landing * (1 - anim.Landing) * 0.14f;
        return new Vector3(cosine * 0.008f * gait, lift - dip, 0) + anim.Push * 0.015f;
    }

    /// <summary>The elbow lies in a fixed direction from the fist, and the shoulder below the picture's edge.</summary>
    private void Place(Limb arm, Vector3? fist, Vector3 towardsElbow, float roll)
    {
        arm.Root.SetActive(fist != null);
        if (fist is not { } target)
            return;
        var forearm = Vector3.Normalize(-towardsElbow);
        arm.Root.LocalRotation = Angles.Look(forearm) * Angles.Euler(0, 0, roll) * Angles.Euler(-70, 0, 0);
        arm.Middle.LocalRotation = Angles.Euler(-20, 0, 0);
        // The rotations above move the hand, so the root is shifted only after them, by the
        // distance the hand still lacks.
        arm.Root.Position += target - arm.End.Position;
    }
}
