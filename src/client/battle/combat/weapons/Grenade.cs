/*
 * Launches a bouncing grenade and turns it into a blast when its fuse runs out. Throw builds the
 * entity with its body, model and trail, then schedules Explode after M67_Time. Explode fixes the
 * centre, removes the entity, plays the effects and passes each player and robot to
 * HitRules.Blast, which decides the damage.
 */
namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>A thrown grenade. Every client simulates it, and each hurts only the players that it owns.</summary>
public sealed class Grenade(int throwerId, T_WEAPON_DATA row) : Component
{
    private const float Radius = 0.08f;

    /// <summary>The blast is centred this far above the grenade, so that a kerb gives no cover.</summary>
    private const float BlastLift = 0.15f;

    public static void Throw(PlayerCommon thrower, T_WEAPON_DATA row)
    {
        var tuning = InGameMananger.Inst;
        var entity = new Entity("Grenade", BattleServices.Root.Holder)
        {
            Position = thrower.GetBulletFirePos(),
            Layer = Layers.Default,
        };
        var body = entity.Add(
            new RigidBody
            {
                Radius = Radius,
                Bounce = 0.4f,
                AngularDrag = 0.5f,
            }
        );
        // Direction and spin come from the thrower's aim at this moment; afterwards the body moves
        // on its own.
        body.AddForce(thrower.GetCameraDir() * tuning.M67_Force);
        body.Spin = thrower.Entity.Right * (tuning.M67_Torque * tuning.M67_Rotate);
        body.Bounced += _ => CombatSounds.Grenade(row, eGrenadeState.BOUND, entity.Position);
        ResourceMgr.Inst.LoadWeapon(false, row, entity, default, Quaternion.Identity);
        CombatEffects.AddFuseTrail(entity);

        var grenade = entity.Add(new Grenade(thrower.UID, row));
        grenade.Invoke(grenade.Explode, tuning.M67_Time);
        CombatSounds.Grenade(row, eGrenadeState.THROW, thrower);
        CombatSounds.Play(thrower.Voice?.ThrowVoice ?? 0, thrower);
    }

    /// <summary>A blast is felt well beyond where it hurts.</summary>
    private static void Shake(PlayerCommon? viewer, Vector3 center)
    {
        // Strength falls in a line from 2 at the centre to 1 at M67_Range and 0 at twice that
        // range, where the flinch stops. The sideways part takes the sign opposite to the blast's
        // side.
        if (
            viewer
            && 2 - Vector3.Distance(center, viewer.ChestPosition) / InGameMananger.Inst.M67_Range
                is > 0
                    and var strength
        )
            viewer.AnimMgr.Flinch(
                new Vector3(MathF.CopySign(strength, -viewer.Entity.ToLocal(center).X), -strength, 0)
            );
    }

    private void Explode()
    {
        var (game, center) = (U_Game.instance, Entity.Position + Vector3.UnitY * BlastLift);
        // If a wall lies within the lift, the centre drops back to the grenade, so the blast does
        // not start on the far side of a low ceiling.
        if (PhysicsScene.Linecast(Entity.Position, center, PlayerCommon.Walls))
            center = Entity.Position;
        Entity.DestroyNow();
        ParticleManager.instance.setExplosion(center);
        CombatSounds.Grenade(row, eGrenadeState.EXPLORE, center);
        Shake(game.UIPlayer, center);
        if (game.CurBattleProcess == BattleProcess.End)
            return;
        // A death can change the roster.
        PlayerBase[] victims = [.. game.ListPlayer, .. game.ListRobot];
        // Checked again at each turn, as an earlier victim's death may have removed a later one.
        foreach (var victim in victims)
            if (victim)
                HitRules.Blast(throwerId, row, center, victim);
    }
}
