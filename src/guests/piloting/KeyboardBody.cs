namespace Zarn.Guests.Piloting;

/// <summary>Carries out a brain's commands as a person would: with W, A, S, D and the mouse.</summary>
internal sealed class KeyboardBody(PlayerMain player, Controls controls, float aimHeight) : IBotBody
{
    /// <summary>Half of what turns the view a degree at the default sensitivity, so that late input cannot make it swing.</summary>
    private const float CountsPerDegree = 5;

    /// <summary>The sine of 22.5 degrees, which splits the circle evenly between the eight directions of the keys.</summary>
    private const float KeyThreshold = 0.38f;

    /// <summary>How many degrees the hand wanders off the target, since a steady one would never miss.</summary>
    private const float Tremor = 1.6f;
    private const float SwapSeconds = 1;

    private static readonly Key[] WeaponKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    private readonly float phase = Rng.Range(0, MathF.Tau);
    private float nextSwap;

    public PlayerCommon Player => player;

    public void Move(Vector3 direction, bool run)
    {
        var threshold = MathF.Max(KeyThreshold * direction.Length(), 0.01f);
        var ahead = Vector3.Dot(direction, player.Entity.Forward);
        var right = Vector3.Dot(direction, player.Entity.Right);
        controls.Hold(Key.W, ahead > threshold);
        controls.Hold(Key.S, ahead < -threshold);
        controls.Hold(Key.D, right > threshold);
        controls.Hold(Key.A, right < -threshold);
        controls.Hold(Key.Shift, run && ahead > threshold);
    }

    public void Aim(Vector3 point, float maxDegrees)
    {
        var offset = point + Vector3.UnitY * aimHeight - player.p_cam.MyTransform.Position;
        var error = new Vector2(Angles.Delta(player.Yaw, Angles.Yaw(offset)), -Angles.Pitch(offset) - player.rotSpine);
        error += Tremor * new Vector2(MathF.Sin(Clock.Time * 2.3f + phase), 0.5f * MathF.Sin(Clock.Time * 3.1f));
        Hands.Current.Move(new Vector3(error, 0).Limited(2 * maxDegrees).AsVector2() * CountsPerDegree);
    }

    // A scoped rifle zooms while the button is held, and fires when it is let go.
    public void Shoot(bool wanted) =>
        controls.HoldTrigger(wanted && !(player.p_cam.is_zoom && (player.isSniper() || player.IsSemiSniper())));

    public void Jump() => controls.Tap(Key.Space);

    /// <summary>Takes the next weapon when the one in hand has no bullets left. Bots never run out, so the brain does not.</summary>
    public void KeepArmed()
    {
        var slot = player.info.select_weapon;
        var isEmptyGun = slot < (int)TYPE_SLOT.KNIFE && player.GetCurWeaponData()?.GetBulletTotalCount() == 0;
        if (!isEmptyGun || Clock.Time < nextSwap)
            return;
        nextSwap = Clock.Time + SwapSeconds;
        controls.Tap(WeaponKeys[slot + 1]);
    }
}
