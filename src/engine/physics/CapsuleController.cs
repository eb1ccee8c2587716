/*
 * Ties a CapsuleMotor, which does the walking, to the solid through which queries find the body.
 * Move brings the motor to the entity, walks it and writes its feet back; the solid follows when
 * it is next placed. Once a frame, after placing the solids, PhysicsScene calls ReportTriggers,
 * which compares fresh overlaps with the remembered triggers and sends enters and leaves.
 */
namespace Zarn.Engine.Physics;

/// <summary>A character's body, standing on its entity's position. Obstacles stop it; other characters do not.</summary>
public sealed class CapsuleController : Collider
{
    private readonly CapsuleMotor motor = new(PhysicsScene.Solids);
    private readonly List<Solid> overlaps = [];
    private readonly List<Collider> triggers = [];

    public CapsuleController()
    {
        Kind = SolidKind.HitBox;
        Resize(motor.Radius, motor.Height);
    }

    public float Height => motor.Height;
    public bool IsGrounded => motor.IsGrounded;

    /// <inheritdoc cref="CapsuleMotor.HitCeiling"/>
    public bool HitCeiling => motor.HitCeiling;

    public void Resize(float radius, float height)
    {
        (motor.Radius, motor.Height) = (radius, height);
        Set(Convex.Capsule(radius, height), new Vector3(0, height / 2, 0));
    }

    /// <inheritdoc cref="CapsuleMotor.Fits"/>
    public bool Fits(float height) => Motor().Fits(height);

    public void Move(Vector3 motion)
    {
        Motor().Move(motion);
        Entity.Position = motor.Feet;
    }

    internal void ReportTriggers()
    {
        overlaps.Clear();
        PhysicsScene.Solids.Overlap(Shape, Solid.Position, new QueryFilter(Only: SolidKind.Trigger), overlaps);
        // Runs backwards because Leave removes entries and its callback may remove more: if the
        // list is emptied at i = 4, Min(4, 0) - 1 gives -1 and the loop ends.
        for (var i = triggers.Count - 1; i >= 0; i = Math.Min(i, triggers.Count) - 1)
            if (!overlaps.Contains(triggers[i].Solid))
                Leave(i);
        foreach (var solid in overlaps)
        {
            if (!Solid.InWorld || triggers.Contains(solid.Collider!))
                continue;
            // Listed before it is reported, so that if the callback disables this controller,
            // OnDisable finds the trigger and sends its leave.
            triggers.Add(solid.Collider!);
            Report(solid.Collider!, entered: true);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        while (triggers.Count > 0)
            Leave(triggers.Count - 1);
    }

    /// <summary>Whoever set the entity's position since the last move has teleported it.</summary>
    private CapsuleMotor Motor()
    {
        PhysicsScene.Settled();
        // The limit is squared, so differences up to 1 mm are ignored; a teleport clears
        // IsGrounded.
        if (Vector3.DistanceSquared(Entity.Position, motor.Feet) > 1e-6f)
            motor.Teleport(Entity.Position);
        return motor;
    }

    private void Leave(int index)
    {
        var trigger = triggers[index];
        triggers.RemoveAt(index);
        if (trigger != null)
            Report(trigger, entered: false);
    }

    private void Report(Collider trigger, bool entered)
    {
        World.SendTrigger(trigger.Entity, Entity, entered);
        World.SendTrigger(Entity, trigger.Entity, entered);
    }
}
