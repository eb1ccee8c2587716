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

    internal void Reset() => bloom = 0;

    internal void Recover() =>
        bloom = MathF.Max(0, bloom - (player.GetCurWeaponData()?.AIM_RECOVER ?? 0) * Clock.Delta);

    internal void Kick(T_WEAPON_DATA weapon)
    {
        if (weapon.TYPE == TYPE_WEAPON.KNIFE)
            return;
        var character = player.getCharacterData();
        bloom += weapon.AIM_EXTEND * Share(weapon.AIM_CONTROL + (character?.AIM_CONTROL ?? 0));
        bloom = MathF.Min(bloom, MathF.Max(0, weapon.AIM_MAX - weapon.AIM_MIN) * Scale);
        if (player.IsOwned)
            player.rotSpine += RecoilDegrees * Share(weapon.REACTION + (character?.AIM_REACTION ?? 0));
    }

    private float Scale => player.isSniper() ? U_Game.instance.AimControl_AddSniper : 1;

    /// <summary>What is left of an effect after a percentage of it is controlled.</summary>
    private static float Share(float controlled) => MathF.Max(0, 1 - controlled / 100);
}
