namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>Casts a shot's rays or a blade's sweep, shows them, and on the shooter's owner deals what they struck.</summary>
internal static class Ballistics
{
    private const int ShotgunPellets = 8;
    private const float BladeRadius = 0.3f;

    private static readonly List<(PlayerHit Target, Wound Wound)> struck = [];

    public static void Fire(PlayerCommon shooter, T_WEAPON_DATA weapon)
    {
        struck.Clear();
        CombatSounds.Shot(shooter, weapon);
        if (weapon.TYPE == TYPE_WEAPON.KNIFE)
            Slash(shooter, weapon);
        else
            Shoot(shooter, weapon);
        if (!shooter.IsOwned)
            return;
        for (int i = 0; i < struck.Count; i++)
        {
            if (shooter.IsBot)
                shooter.setHitTargetByBot(struck[i].Target, weapon, struck[i].Wound);
            else
                HitRules.Shoot(shooter, weapon, struck[i].Target, struck[i].Wound);
        }
    }

    private static void Shoot(PlayerCommon shooter, T_WEAPON_DATA weapon)
    {
        var (origin, range, cone) = (shooter.GetBulletFirePos(), shooter.WeaponRange, shooter.cross.Cone);
        var muzzle = shooter.View.Weapons.Discharge(shooter) ?? origin - Vector3.UnitY * 0.1f;
        int rays = weapon.TYPE == TYPE_WEAPON.SHOTGUN ? ShotgunPellets : 1;
        for (int i = 0; i < rays; i++)
        {
            var off = Rng.InCircle() * MathF.Tan(cone * Angles.ToRadians);
            var direction = shooter.p_cam.MyTransform.Rotation.Rotate(new Vector3(off, 1)).Normalized();
            bool hits = PhysicsScene.Raycast(origin, direction, out var hit, range, Filter(shooter));
            BulletLine.Show(muzzle, hits ? hit.Point : origin + direction * range, shooter.View.IsFirstPerson);
            if (!hits)
                continue;
            if (!Strike(hit, 1f / rays))
                BulletHit.Show(hit, isHeard: i == 0);
            else if (IsInSight(hit))
                ParticleManager.instance.setBulletHitPlayer(hit.Point + hit.Normal * 0.1f, Angles.Look(hit.Normal));
        }
    }

    private static void Slash(PlayerCommon shooter, T_WEAPON_DATA weapon)
    {
        var (origin, direction, reach) = (shooter.GetBulletFirePos(), shooter.GetCameraDir(), shooter.WeaponRange);
        // The blade's width helps it find a body, but must not catch on a door frame or the floor beside one.
        var bodies = new QueryFilter(InGameMananger.ShotMask, shooter.Entity, SolidKind.HitBox);
        bool hits =
            PhysicsScene.Sweep(
                Convex.Sphere(BladeRadius),
                origin - direction * BladeRadius,
                direction,
                out var hit,
                reach,
                bodies
            ) && !PhysicsScene.Linecast(origin, hit.Point, PlayerCommon.Walls);
        // What is under the crosshair decides the zone, not what the edge of the sweep grazed first.
        if (
            PhysicsScene.Raycast(origin, direction, out var aimed, reach, Filter(shooter))
            && (!hits || aimed.Solid.Kind == SolidKind.HitBox)
        )
            (hits, hit) = (true, aimed);
        if (!hits)
            return;
        if (!Strike(hit, 1))
            BulletHit.Show(hit, isHeard: true);
        else if (shooter.IsShown)
            ParticleManager.instance.setKnifePlayer(hit.Point, Angles.Look(hit.Normal), weapon);
    }

    /// <summary>Adds the hit to its victim's wound. False where it struck nothing that bleeds.</summary>
    private static bool Strike(in RayHit hit, float share)
    {
        if (hit.Collider.Entity.Get<PlayerHit>() is not { } target)
            return false;
        int index = 0;
        while (index < struck.Count && !IsSameVictim(struck[index].Target, target))
            index++;
        if (index == struck.Count)
            struck.Add((target, default));
        struck[index] = (target, struck[index].Wound.With(target.Zone, share));
        return target.MyPlayer != null;
    }

    private static bool IsSameVictim(PlayerHit a, PlayerHit b) => a == b || (a.MyPlayer && a.MyPlayer == b.MyPlayer);

    /// <summary>A burst right in front of the own eyes would only blind.</summary>
    private static bool IsInSight(in RayHit hit) =>
        hit.Collider.Entity.Get<PlayerHit>()!.MyPlayer!.Body.IsVisible && !U_Game.instance.isLongRange(hit.Point);

    private static QueryFilter Filter(PlayerCommon shooter) => new(InGameMananger.ShotMask, shooter.Entity);
}
