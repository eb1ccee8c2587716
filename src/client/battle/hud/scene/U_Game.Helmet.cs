/*
 * Shows that a helmet stopped a shot. If the target is the shown player, setCreatNoCap plays a
 * screen effect; for others it throws the helmet off as a physics body, starts a short spark and
 * plays a body hit. The helmet and the spark are placed under BattleHolder, so they do not move
 * with the wearer.
 */
namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>Sized to the helmets of our models, whose origin is the wearer's neck.</summary>
    private const float HelmetRadius = 0.16f;
    /// <summary>
    /// Also the longest particle life, so co_CreateFxHeadMiss can destroy the emitter after this
    /// wait without cutting sparks short.
    /// </summary>
    private const float SparkTime = 0.3f;

    /// <summary>How far above the head, and then towards the viewer, the spark shows.</summary>
    private const float SparkOffset = 0.1f;

    private static readonly ParticleStyle m_FX_HeadMiss = new()
    {
        Shape = EffectShape.Star,
        Burst = 9,
        Life = (SparkTime / 2, SparkTime),
        Speed = (1.5f, 4),
        Spread = 180,
        Size = (0.1f, 0.2f),
        Color = Palette.Action,
    };

    public float m_DropCapForce = 200;
    public float m_DropCapTorque = 10;

    /// <summary>A helmet stopped a shot.</summary>
    public void setCreatNoCap(int shooterid, int targetid)
    {
        if (getPlayer(shooterid) is not { } shooter || getPlayer(targetid) is not { IsHelmetProtection: false } target)
            return;
        if (target == UIPlayer)
        {
            effect_ui.set_Effect(U_Game_Effect.EFFECT.PROTECTION_HELMET);
            if (shooter.IsBot)
                target.SetVisibleCapByBot();
        }
        else if (target.t_cap != null)
        {
            KnockOff(target.t_cap, target.Entity, shooter.p_cam.MyTransform.Position);
            StartRoutine(co_CreateFxHeadMiss(target.t_head));
            target.SetVisibleCap(false);
            target.AnimPlayByHit(shooter.t_head.Position, PlayerHit.TYPE.BODY);
        }
    }

    private void KnockOff(Entity helmet, Entity wearer, Vector3 shotFrom)
    {
        // The force is this direction times -200, so the helmet flies away from the shooter,
        // upwards and to the wearer's right. A shot from 10 units straight ahead gives about 191
        // back, 57 up and 19 right; from closer by, the upward share grows.
        var towardsShot = Vector3.Normalize(shotFrom - helmet.Position - 3 * wearer.Up - wearer.Right);
        helmet.SetParent(BattleHolder, keepWorldPose: true);
        var body = helmet.GetOrAdd<RigidBody>();
        (body.Radius, body.Drag, body.AngularDrag) = (HelmetRadius, 1, 1);
        // A helmet's origin is its wearer's neck.
        body.Center = Vector3.UnitY * 0.3f;
        body.AddForce(towardsShot * -m_DropCapForce);
        body.AddTorque(Vector3.UnitY * m_DropCapTorque);
    }

    private IEnumerator co_CreateFxHeadMiss(Entity target)
    {
        if (UIPlayer == null)
            yield break;
        var sparks = ParticleEmitter.Create("FX_HeadMiss", BattleHolder, m_FX_HeadMiss);
        var top = target.Position + Vector3.UnitY * SparkOffset;
        // Without an own player the target of the move is the start itself, so the spark stays
        // above the head.
        sparks.Entity.Position = MathX.MoveTowards(top, MainPlayer?.t_head.Position ?? top, SparkOffset);
        sparks.Play();
        yield return GlobalYielders.Get(SparkTime);
        sparks.Entity.Destroy();
    }
}
