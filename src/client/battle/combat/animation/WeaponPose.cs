namespace Zarn.Client.Battle.Combat;

/// <summary>Puts the weapons of a mount where an action has them, and says where the two fists must be.</summary>
/// <param name="Left">Null where the left hand is free.</param>
internal readonly record struct WeaponPose(Vector3 Right, Vector3? Left)
{
    /// <param name="origin">With <paramref name="aim"/>, the frame in which <paramref name="fist"/> is given.</param>
    public static WeaponPose Apply(AnimManager anim, WeaponMount weapons, Vector3 origin, Quaternion aim, Vector3 fist)
    {
        var weapon = weapons.Held!;
        var motion = WeaponMotion.Of(anim, weapons.Type);
        Place(weapon.Entity, fist, motion);
        weapon.PullMagazine(motion.MagazineOut);
        // The grenade that flies is another model.
        weapon.Entity.SetActive(!(anim.State == AnimState.Throw && anim.HoldsGrenade));
        if (weapon.Second is { } second)
        {
            Place(second, fist with { X = -fist.X }, WeaponMotion.Of(anim, weapons.Type, side: -1).Mirrored);
            return new(weapon.Entity.Position, second.Position);
        }
        bool takesTwo = weapons.Type is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE);
        return new(
            weapon.Entity.Position,
            takesTwo ? Vector3.Lerp(weapon.Support, weapon.Magazine, motion.Fetch) : null
        );

        void Place(Entity part, Vector3 grip, in WeaponMotion moved) =>
            (part.Position, part.Rotation) = (origin + aim.Rotate(grip + moved.Shift), aim * moved.Rotation);
    }
}
