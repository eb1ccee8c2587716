namespace Zarn.Engine.Physics;

/// <summary>Lets its entity fall, spin, bounce and roll as a ball among the obstacles.</summary>
public sealed class RigidBody : Component
{
    /// <summary>The longest step simulated, and the time for which a force or torque acts.</summary>
    public const float Step = 1 / 60f;

    /// <summary>Slower impacts do not bounce, so that a body comes to rest.</summary>
    private const float RestingSpeed = 1;

    public float Mass { get; set; } = 1;
    public float Radius { get; set; } = 0.1f;

    /// <summary>Of the ball, in the entity's space.</summary>
    public Vector3 Center { get; set; }
    public float Gravity { get; set; } = 9.8f;

    /// <summary>The share of the speed into a surface that comes back out of it.</summary>
    public float Bounce { get; set; } = 0.3f;
    public float Friction { get; set; } = 0.6f;

    /// <summary>Rates of decay, per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>About world axes, in radians per second.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>Raised with the speed of each impact that bounces.</summary>
    public event Action<float>? Bounced;

    public void AddForce(Vector3 force) => Velocity += force * (Step / Mass);

    public void AddTorque(Vector3 torque) => Spin += torque * (Step / (0.4f * Mass * Radius * Radius));

    protected override void OnUpdate()
    {
        var world = PhysicsScene.Settled();
        var rotation = Entity.Rotation;
        var center = world.PushOut(
            Convex.Sphere(Radius),
            Entity.Position + Vector3.Transform(Center, rotation),
            QueryFilter.Obstacles()
        );
        for (var left = Clock.Delta; left > 0; left -= Step)
        {
            var time = MathF.Min(left, Step);
            center = Travel(world, center, time);
            Spin *= MathF.Exp(-AngularDrag * time);
            if (Spin.Length() is var rate and > 0.01f)
                rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Spin / rate, rate * time) * rotation);
        }
        Entity.Rotation = rotation;
        Entity.Position = center - Vector3.Transform(Center, rotation);
    }

    private Vector3 Travel(CollisionWorld world, Vector3 center, float time)
    {
        Velocity = (Velocity - Vector3.UnitY * (Gravity * time)) * MathF.Exp(-Drag * time);
        for (var contact = 0; contact < 3; contact++)
        {
            var speed = Velocity.Length();
            if (
                !world.Sweep(
                    Convex.Sphere(Radius),
                    center,
                    Velocity,
                    out var hit,
                    speed * time,
                    QueryFilter.Obstacles()
                )
            )
                return center + Velocity * time;
            center += Velocity * (hit.Distance / speed);
            time -= hit.Distance / speed;
            Rebound(hit.Normal);
        }
        return center;
    }

    private void Rebound(Vector3 normal)
    {
        var impact = -Vector3.Dot(Velocity, normal);
        var back = impact > RestingSpeed ? impact * Bounce : 0;
        var sliding = Velocity + normal * impact;
        sliding *= MathF.Max(0, 1 - Friction * (impact + back) / MathF.Max(sliding.Length(), 1e-4f));
        Velocity = sliding + normal * back;
        Spin = Vector3.Lerp(Spin, Vector3.Cross(normal, sliding) / Radius, 0.3f);
        if (back > 0)
            Bounced?.Invoke(impact);
    }
}
