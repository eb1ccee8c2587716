namespace Zarn.Engine.Physics;

/// <summary>The colliders of the running scene, and the queries on them.</summary>
public static class PhysicsScene
{
    // New colliders wait here until the next query, so that they can be shaped and moved after being added.
    private static readonly List<Collider> arriving = [];
    private static readonly List<Collider> moving = [];
    private static readonly List<CapsuleController> controllers = [];

    static PhysicsScene() => World.Hook(FramePhase.AfterLateUpdate, Step);

    /// <summary>Every enabled controller.</summary>
    public static IReadOnlyList<CapsuleController> Controllers => controllers;

    internal static CollisionWorld Solids { get; } = new();

    /// <inheritdoc cref="CollisionWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float range, QueryFilter filter) =>
        Settled().Raycast(origin, direction, out hit, range, filter);

    /// <summary>Whether anything lies between two points.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, QueryFilter filter) =>
        Settled().Linecast(from, to, out _, filter);

    /// <inheritdoc cref="CollisionWorld.Sweep"/>
    public static bool Sweep(
        in Convex shape,
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float range,
        QueryFilter filter
    ) => Settled().Sweep(shape, origin, direction, out hit, range, filter);

    /// <summary>Runs once a frame, after the late updates: moves the solids, then reports trigger contacts.</summary>
    private static void Step()
    {
        Settled();
        foreach (var collider in moving)
            collider.Place();
        // A trigger callback may disable controllers.
        for (var i = 0; i < controllers.Count; i++)
            controllers[i].ReportTriggers();
    }

    internal static CollisionWorld Settled()
    {
        foreach (var collider in arriving)
        {
            collider.Place();
            if (!collider.IsStatic)
                moving.Add(collider);
        }
        arriving.Clear();
        return Solids;
    }

    internal static void Add(Collider collider)
    {
        arriving.Add(collider);
        if (collider is CapsuleController controller)
            controllers.Add(controller);
    }

    internal static void Remove(Collider collider)
    {
        if (!arriving.Remove(collider))
            moving.Remove(collider);
        if (collider is CapsuleController controller)
            controllers.Remove(controller);
        Solids.Remove(collider.Solid);
    }
}
