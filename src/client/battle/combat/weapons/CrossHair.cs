namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>A player's spread and recoil.</summary>
public sealed class CrossHair(PlayerCommon player)
{
    private const float DegreesPerUnit = 0.07f;
    private const float MovingSpread = 10;
    private const float CrouchFactor = 0.7f;
    private const float RecoilDegrees = 2;

    /// <summary>What firing has added to the weapon's least spread.</summary>
    private float bloom;

    /// <summary>Degrees that recoil has lifted the aim and that the player has not pulled back down.</summary>
    private float climb;

    /// <summary>The climb when the last shot left, which the aim comes down from at an even pace.</summary>
    private float climbAtLastShot;

    /// <summary>The half-angle of the cone that a shot leaves in, in degrees.</summary>
    public float Cone => GetAimValue() * DegreesPerUnit + player.ExtraSpread;

    /// <summary>The spread in HUD units.</summary>
    public float GetAimValue()
    {
        // A bot aims its sniper rifle without raising the scope.
        if (
            player.GetCurWeaponData() is not { TYPE: not TYPE_WEAPON.KNIFE } weapon
            || player.p_cam.isReadyShot()
            || (player.IsBot && player.isSniper())
        )
            return 0;
        float spread = weapon.AIM_MIN * Scale + bloom;
        if (player.info.MoveStatus != MOVE_STATUS.Idle || !player.IsGrounded)
            spread += MovingSpread * Share(player.getCharacterData()?.AIM_MOVE ?? 0);
        return MathF.Max(0, player.IsSitDown() ? spread * CrouchFactor : spread);
    }

    public float GetAimAccuracyRate() => MathF.Max(0, 100 - GetAimValue());

    /// <summary>A weapon taken up starts at its least spread; the aim that recoil lifted still comes back down.</summary>
    internal void Reset() => bloom = 0;

    /// <summary>The aim was set anew, as at a respawn, so there is no recoil left to take back.</summary>
    internal void Settle() => climb = climbAtLastShot = 0;

    /// <summary>
    /// Between bursts the spread closes at the weapon's recovery rate, and the aim comes back down by the recoil in
    /// the time that the spread takes to close from its widest.
    /// </summary>
    internal void Recover()
    {
        var weapon = player.GetCurWeaponData();
        var rate = weapon?.AIM_RECOVER ?? 0;
        bloom = MathF.Max(0, bloom - rate * Clock.Delta);
        if (climb <= 0 || weapon is null)
            return;
        var widest = MathF.Max(1, (weapon.AIM_MAX - weapon.AIM_MIN) * Scale);
        var step = rate <= 0 ? climb : MathF.Min(climb, climbAtLastShot * rate / widest * Clock.Delta);
        climb -= step;
        player.rotSpine -= step;
    }

    /// <summary>Pulling the aim down works against the recoil, which then has that much less to give back.</summary>
    internal void Lowered(float degrees)
    {
        climb = MathF.Max(0, climb - degrees);
        climbAtLastShot = MathF.Max(climb, climbAtLastShot - degrees);
    }

    internal void Kick(T_WEAPON_DATA weapon)
    {
        if (weapon.TYPE == TYPE_WEAPON.KNIFE)
            return;
        var character = player.getCharacterData();
        bloom += weapon.AIM_EXTEND * Share(weapon.AIM_CONTROL + (character?.AIM_CONTROL ?? 0));
        bloom = MathF.Min(bloom, MathF.Max(0, weapon.AIM_MAX - weapon.AIM_MIN) * Scale);
        if (!player.IsOwned)
            return;
        var lift = RecoilDegrees * Share(weapon.REACTION + (character?.AIM_REACTION ?? 0));
        var before = player.rotSpine;
        player.rotSpine += lift;
        // At the top of the pitch the aim lifts no further, and no more comes back down.
        climb += player.rotSpine - before;
        climbAtLastShot = climb;
    }

    private float Scale => player.isSniper() ? U_Game.instance.AimControl_AddSniper : 1;

    /// <summary>What is left of an effect after a percentage of it is controlled.</summary>
    private static float Share(float controlled) => MathF.Max(0, 1 - controlled / 100);
}
