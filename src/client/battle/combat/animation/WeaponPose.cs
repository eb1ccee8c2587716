namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>Puts the weapons of a mount where an action has them, and says where the two fists must be.</summary>
/// <param name="Left">Null where the left hand is free.</param>
internal readonly record struct WeaponPose(Vector3 Right, Vector3? Left, WeaponMotion Motion)
{
    /// <param name="origin">With <paramref name="aim"/>, the frame in which <paramref name="fist"/> is given.</param>
    public static WeaponPose Apply(AnimManager anim, WeaponMount weapons, Vector3 origin, Quaternion aim, Vector3 fist)
    {
        var weapon = weapons.Held!;
        var motion = WeaponMotion.Of(anim, weapons.Type);
        var grip = WeaponGrip.Of(weapons.Type);
        var right = Place(weapon.Entity, fist, motion);
        weapon.PullMagazine(motion.MagazineOut);
        // The grenade that flies is another model.
        weapon.Entity.SetActive(!(anim.State == AnimState.Throw && anim.HoldsGrenade));
        if (weapon.Second is { } second)
            return new(
                right,
                Place(second, fist with { X = -fist.X }, WeaponMotion.Of(anim, weapons.Type, side: -1).Mirrored),
                motion
            );
        bool takesTwo = weapons.Type is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE);
        return new(right, takesTwo ? Vector3.Lerp(weapon.Support, weapon.Magazine, motion.Fetch) : null, motion);

        Vector3 Place(Entity part, Vector3 rest, in WeaponMotion moved)
        {
            var (hand, turn) = (origin + aim.Rotate(rest + moved.Shift), aim * moved.Rotation);
            (part.Position, part.Rotation) = (hand + turn.Rotate(grip.Seat), turn * Angles.Euler(grip.Tilt));
            return hand;
        }
    }
}
