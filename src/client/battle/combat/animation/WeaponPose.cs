namespace Zarn.Client.Battle.Combat;

/// <summary>Puts the weapons of a mount where an action has them, and says where the two fists must be.</summary>
/// <param name="Left">Null where the left hand is free.</param>
internal readonly record struct WeaponPose(Vector3 Right, Vector3? Left)
{
    /// <param name="origin">With <paramref name="aim"/>, the frame in which <paramref name="fist"/> is given.</param>
    public static WeaponPose Apply(AnimManager anim, WeaponMount weapons, Vector3 origin, Quaternion aim, Vector3 fist)
    {
        var right = weapons.Right!;
        var motion = Place(right, side: 1);
        // The grenade that flies is another model.
        right.Entity.SetActive(!(anim.State == AnimState.Throw && anim.HoldsGrenade));
        if (weapons.Left is { } left)
        {
            Place(left, side: -1);
            return new(right.Entity.Position, left.Entity.Position);
        }
        bool takesTwo = weapons.Type is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE);
        return new(right.Entity.Position, takesTwo ? Vector3.Lerp(right.Support ?? right.Magazine, right.Magazine, motion.Fetch) : null);

        WeaponMotion Place(WeaponEffect weapon, float side)
        {
            var motion = WeaponMotion.Of(anim, weapons.Type, side);
            if (side < 0)
                motion = motion.Mirrored;
            weapon.Entity.Position = origin + aim.Rotate(fist with { X = fist.X * side } + motion.Shift);
            weapon.Entity.Rotation = aim * motion.Rotation;
            weapon.Work(motion.MagazineOut, WeaponMotion.KickOf(anim, weapons.Type, side));
            return motion;
        }
    }
}
