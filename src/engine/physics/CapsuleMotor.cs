namespace Zarn.Engine.Physics;

/// <summary>Walks an upright capsule through a world: it slides along walls, climbs steps and keeps to the ground.</summary>
public sealed class CapsuleMotor(CollisionWorld world)
{
    /// <summary>The gap kept to every surface, so that a move along one does not count as touching it.</summary>
    private const float Skin = 0.005f;

    /// <summary>Longer moves are cut up, so that steps and slopes behave alike at every frame rate.</summary>
    private const float Stride = 0.2f;

    private float groundHeight;

    public float Radius { get; set; } = 0.35f;
    public float Height { get; set; } = 1.8f;
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>The steepest ground, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45;
    public int Mask { get; set; } = ~0;

    /// <summary>The lowest point of the capsule.</summary>
    public Vector3 Feet { get; private set; }
    public bool IsGrounded { get; private set; }

    /// <summary>Whether the last move was stopped on its way up.</summary>
    public bool HitCeiling { get; private set; }

    private QueryFilter Filter => QueryFilter.Obstacles(Mask);
    private Convex Shape => Convex.Capsule(Radius, Height);
    private Vector3 Lift => new(0, Height / 2, 0);
    private float FlatEnough => MathF.Cos(float.DegreesToRadians(SlopeLimit + 1));

    public void Teleport(Vector3 feet, bool grounded = false) =>
        (Feet, IsGrounded, groundHeight) = (feet, grounded, feet.Y);

    /// <summary>Whether a capsule of another height has room here.</summary>
    public bool Fits(float height) =>
        !world.Overlap(Convex.Capsule(Radius - 0.02f, height - 0.04f), Feet + new Vector3(0, height / 2, 0), Filter);

    public void Move(Vector3 motion)
    {
        HitCeiling = false;
        if (!float.IsFinite(motion.LengthSquared()))
            return;
        Feet = world.PushOut(Shape, Feet + Lift, Filter) - Lift;
        var level = motion with { Y = 0 };
        var strides = Math.Clamp((int)MathF.Ceiling(level.Length() / Stride), 1, 64);
        for (var i = 0; i < strides; i++)
        {
            Walk(level / strides, mayStep: IsGrounded && motion.Y <= 0);
            if (motion.Y > 0)
                Rise(motion.Y / strides);
            else
                Fall(-motion.Y / strides);
        }
    }

    private void Walk(Vector3 motion, bool mayStep)
    {
        var start = Feet;
        if (!Slide(motion, level: true) || !mayStep)
            return;

        var slid = Feet;
        Feet = start;
        Advance(Vector3.UnitY * (StepHeight + 0.02f), out _);
        Slide(motion, level: true);
        var steppedUp =
            Vector3.Dot(Feet - slid, motion) > 1e-6f
            && Advance(Vector3.UnitY * (start.Y - Feet.Y - 0.02f), out var landing)
            && IsGround(landing)
            && landing.Point.Y - groundHeight <= StepHeight + 0.02f;
        if (!steppedUp)
            Feet = slid;
    }

    private void Rise(float distance)
    {
        var expected = Feet.Y + distance;
        IsGrounded = false;
        Slide(Vector3.UnitY * distance, level: false);
        HitCeiling |= Feet.Y < expected - distance / 2;
    }

    private void Fall(float distance)
    {
        // Whoever stood on the ground follows it down by as much as a step.
        var start = Feet;
        if (!Land(IsGrounded ? MathF.Max(distance, StepHeight + 0.02f) : distance + Skin))
        {
            Feet = start;
            IsGrounded = false;
            // Wedged between two steep faces counts as standing, or one could never jump out.
            if (Slide(Vector3.UnitY * -distance, level: false) && start.Y - Feet.Y < distance * 0.02f)
                (IsGrounded, groundHeight) = (true, Feet.Y);
        }
    }

    private bool Land(float reach)
    {
        if (!Advance(Vector3.UnitY * -reach, out var hit) || !IsGround(hit))
            return false;
        (IsGrounded, groundHeight) = (true, hit.Point.Y);
        return true;
    }

    /// <summary>On the edge of a step the contact normal leans, so the surface just beyond the contact decides.</summary>
    private bool IsGround(in RayHit hit)
    {
        if (hit.Normal.Y >= FlatEnough)
            return true;
        if (hit.Normal.Y < (IsGrounded ? 0.02f : 0.5f))
            return false;
        var beyond = hit.Point - Vector3.Normalize(hit.Normal with { Y = 0 }) * 0.02f + Vector3.UnitY * 0.1f;
        return world.Raycast(beyond, -Vector3.UnitY, out var top, 0.15f, Filter)
            && top.Distance > 0
            && top.Normal.Y >= FlatEnough;
    }

    /// <summary>Returns whether something too steep to walk on was in the way.</summary>
    private bool Slide(Vector3 motion, bool level)
    {
        var wish = motion;
        var blocked = false;
        var lastWall = Vector3.Zero;
        for (var bounce = 0; bounce < 5; bounce++)
        {
            var start = Feet;
            if (!Advance(motion, out var hit))
                break;
            motion *= 1 - MathF.Min(1, Vector3.Distance(start, Feet) / motion.Length());
            var normal = hit.Normal;
            if (level && normal.Y >= FlatEnough)
            {
                // Up a slope the pace over the ground is kept.
                motion.Y = -(motion.X * normal.X + motion.Z * normal.Z) / normal.Y;
                continue;
            }

            blocked = true;
            if (level && normal.Y > -0.99f)
                (normal, motion) = (Vector3.Normalize(normal with { Y = 0 }), motion with { Y = 0 });
            motion -= normal * Vector3.Dot(motion, normal);
            if (Vector3.Dot(motion, lastWall) < -1e-6f)
            {
                var crease = Vector3.Cross(normal, lastWall);
                motion = crease * (Vector3.Dot(motion, crease) / MathF.Max(crease.LengthSquared(), 1e-6f));
            }
            if (Vector3.Dot(motion, wish) <= 0)
                break;
            lastWall = normal;
        }
        return blocked;
    }

    /// <summary>Moves in a straight line and returns whether it was stopped short.</summary>
    private bool Advance(Vector3 motion, out RayHit hit)
    {
        var length = motion.Length();
        var padded = Convex.Capsule(Radius + Skin, Height + 2 * Skin);
        var stopped = world.Sweep(padded, Feet + Lift, motion, out hit, length, Filter);
        Feet += stopped ? motion * (hit.Distance / length) : motion;
        return stopped;
    }
}
