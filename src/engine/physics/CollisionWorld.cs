/*
 * Keeps solids in a Jitter bounding-box tree, which Place and Remove hold in step with each
 * solid's InWorld flag. Raycast is answered by the tree itself, while Sweep, Overlap and PushOut
 * let Near gather the solids whose boxes are close and then test each one's real shape. The ray
 * filter and the candidate list are kept per thread, so a list from Near lasts only until the next
 * such query on that thread.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Zarn.Engine.Physics;

/// <summary>Solids and the queries on them, with no scene needed. Queries allocate nothing and may run in parallel.</summary>
public sealed class CollisionWorld
{
    /// <summary>
    /// Lets the callback in Raycast be a static lambda that captures nothing, and so allocates
    /// nothing.
    /// </summary>
    [ThreadStatic]
    private static QueryFilter rayFilter;

    /// <summary>
    /// Has no initialiser, since that would run on one thread only; Near creates the list on each
    /// thread's first use.
    /// </summary>
    [ThreadStatic]
    private static List<Solid>? candidates;

    private readonly DynamicTree tree = new((_, _) => false);

    public Solid Add(in Convex shape, Vector3 position, Quaternion? rotation = null, int layer = 0)
    {
        var solid = new Solid { Layer = layer };
        Place(solid, shape, position, rotation ?? Quaternion.Identity);
        return solid;
    }

    /// <summary>Adds the solid, or moves it if it is here already.</summary>
    public void Place(Solid solid, in Convex shape, Vector3 position, Quaternion rotation)
    {
        if (!solid.Place(shape, position, rotation))
            return;
        // The flag sits on the solid and does not say which world holds it, so a solid must leave
        // one world before it is placed in another.
        if (solid.InWorld)
            tree.Update(solid);
        else
            tree.AddProxy(solid, active: false);
        solid.InWorld = true;
    }

    public void Remove(Solid solid)
    {
        if (solid.InWorld)
            tree.RemoveProxy(solid);
        solid.InWorld = false;
    }

    /// <summary>A ray that starts inside a solid hits it at distance 0.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float range, QueryFilter filter)
    {
        hit = default;
        if (!Normalize(ref direction))
            return false;
        rayFilter = filter;
        if (
            !tree.RayCast(
                origin,
                direction,
                range,
                static proxy => rayFilter.Accepts((Solid)proxy),
                null,
                out var found,
                out var normal,
                out var distance
            )
        )
            return false;
        hit = new RayHit((Solid)found!, origin + direction * distance, normal, distance);
        return true;
    }

    public bool Linecast(Vector3 from, Vector3 to, out RayHit hit, QueryFilter filter) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), filter);

    /// <summary>Moves an unrotated shape, given by its centre, until it first touches something.</summary>
    public bool Sweep(
        in Convex shape,
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float range,
        QueryFilter filter
    )
    {
        hit = default;
        if (!Normalize(ref direction))
            return false;
        // Near is called once with the full range, then each hit shortens what is left to search:
        // with a range of 2 and a contact at 0.8, later solids are swept over 0.8 only.
        foreach (var solid in Near(shape, origin, origin + direction * range, filter))
            if (solid.Sweep(shape, origin, direction, range, out var contact))
                (hit, range) = (contact, contact.Distance);
        return hit.Solid is not null;
    }

    /// <summary>Tells whether the shape overlaps anything, and adds all that it overlaps to the list, if given.</summary>
    public bool Overlap(in Convex shape, Vector3 center, QueryFilter filter, List<Solid>? results = null)
    {
        var any = false;
        foreach (var solid in Near(shape, center, center, filter))
        {
            if (solid.Gap(shape, center, out _, out _) >= 0)
                continue;
            any = true;
            results?.Add(solid);
        }
        return any;
    }

    /// <summary>The nearest place at which the shape is clear of what it overlaps at this one.</summary>
    public Vector3 PushOut(in Convex shape, Vector3 center, QueryFilter filter)
    {
        // Leaving one solid may push the shape into another, so candidates are gathered anew for
        // up to four passes, and some overlap may remain. A gap of -0.03 moves the centre 0.03
        // along the normal; overlaps within 1 mm are left alone.
        for (var pass = 0; pass < 4; pass++)
        {
            var before = center;
            foreach (var solid in Near(shape, center, center, filter))
                if (solid.Gap(shape, center, out var normal, out _) is var gap and < -1e-3f)
                    center -= normal * gap;
            if (center == before)
                break;
        }
        return center;
    }

    private List<Solid> Near(in Convex shape, Vector3 from, Vector3 to, QueryFilter filter)
    {
        // A capsule of radius 0.35 and height 1.8 has a core of 0.55 each way, so its box reaches
        // 0.36 sideways and 0.91 up and down, including the 0.01 margin.
        var extent = shape.HalfExtents + new Vector3(shape.Radius + 0.01f);
        var sink = new Collector(candidates ??= [], filter);
        candidates.Clear();
        tree.Query(ref sink, new JBoundingBox(Vector3.Min(from, to) - extent, Vector3.Max(from, to) + extent));
        return candidates;
    }

    private static bool Normalize(ref Vector3 direction)
    {
        // A zero length makes the direction NaN, but the result is then false and callers return
        // before using it. A NaN length fails the comparison too.
        var length = direction.Length();
        direction /= length;
        return length > 1e-7f && float.IsFinite(length);
    }

    private readonly struct Collector(List<Solid> solids, QueryFilter filter) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            if (filter.Accepts((Solid)item))
                solids.Add((Solid)item);
        }
    }
}
