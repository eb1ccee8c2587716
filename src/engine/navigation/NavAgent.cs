using Zarn.Engine.Physics;

namespace Zarn.Engine.Navigation;

/// <summary>Steers along a path on <see cref="NavGrid.Current"/>. It moves nothing: its owner walks in <see cref="Direction"/>.</summary>
public sealed class NavAgent : Component
{
    private const float CornerReach = 0.25f;
    private const float PersonalSpace = 1.8f;

    /// <summary>Seconds without getting nearer to the next corner before the path is planned again.</summary>
    private const float Patience = 2;

    /// <summary>
    /// Seconds without getting nearer to the next corner after which keeping right gives way to heading straight on:
    /// a sidestep that gains nothing presses the walker into a wall, or head-on into a corner where it would stand.
    /// </summary>
    private const float SidestepPatience = 0.4f;

    private static PathFinder? finder;

    private readonly List<Vector3> corners = [];
    private int next;
    private float nearest;
    private float progressTime;

    public Vector3 Destination { get; private set; }
    public float StoppingDistance { get; set; } = 0.4f;
    public bool HasPath => next < corners.Count;

    /// <summary>Level and of unit length, or zero without a path.</summary>
    public Vector3 Direction { get; private set; }

    /// <summary>Returns false, and stops, if there is no way there.</summary>
    public bool SetDestination(Vector3 destination)
    {
        Stop();
        Destination = destination;
        if (NavGrid.Current is not { } grid)
            return false;
        if (finder?.Grid != grid)
            finder = new PathFinder(grid);
        if (!finder.Find(Entity.Position, destination, corners))
            return false;
        HeadFor(0);
        Steer();
        return true;
    }

    public void Stop()
    {
        corners.Clear();
        Direction = Vector3.Zero;
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (HasPath && Clock.Time > progressTime + Patience)
            SetDestination(Destination);
        else if (HasPath)
            Steer();
    }

    private void Steer()
    {
        // A fast walker on a slow machine must not circle a corner that it keeps stepping over.
        var reach = CornerReach + Clock.Delta * 3;
        while (HasPath && Offset().Length() < (next == corners.Count - 1 ? MathF.Max(reach, StoppingDistance) : reach))
            HeadFor(next + 1);
        if (!HasPath)
        {
            Stop();
            return;
        }

        var distance = Offset().Length();
        if (distance < nearest - 0.2f)
            (nearest, progressTime) = (distance, Clock.Time);
        var ahead = Offset() / distance;
        var aside = Clock.Time < progressTime + SidestepPatience ? Sidestep(ahead) : Vector3.Zero;
        Direction = Vector3.Normalize(ahead + aside * MathF.Min(1, distance * 2));
    }

    private Vector3 Offset() => (corners[next] - Entity.Position) with { Y = 0 };

    private void HeadFor(int corner) => (next, nearest, progressTime) = (corner, float.MaxValue, Clock.Time);

    /// <summary>Keeps right, and never brakes, so that two agents in a doorway cannot hold each other up.</summary>
    private Vector3 Sidestep(Vector3 ahead)
    {
        var right = Vector3.Cross(Vector3.UnitY, ahead);
        var push = 0f;
        for (var i = 0; i < PhysicsScene.Controllers.Count; i++)
        {
            var offset = PhysicsScene.Controllers[i].Entity.Position - Entity.Position;
            if (offset.Length() is var distance and > 0 and < PersonalSpace && Vector3.Dot(offset, ahead) > 0)
                push += (Vector3.Dot(offset, right) > distance * 0.7f ? -3 : 3) * (1 - distance / PersonalSpace);
        }
        return right * Math.Clamp(push, -1, 1);
    }
}
