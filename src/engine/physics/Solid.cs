using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Zarn.Engine.Physics;

/// <summary>A convex shape placed in a <see cref="CollisionWorld"/>.</summary>
public sealed class Solid : IDynamicTreeProxy, IRayCastable
{
    private const float Touching = 5e-4f;

    public Convex Shape { get; private set; }
    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;
    public int Layer { get; set; }
    public SolidKind Kind { get; set; }

    /// <summary>Groups the solids that a query can pass through, such as a shooter's own hit boxes.</summary>
    public object? Owner { get; set; }
    public Collider? Collider { get; internal init; }
    public JBoundingBox WorldBoundingBox { get; private set; }

    int IDynamicTreeProxy.NodePtr { get; set; }
    int IPartitionedSetIndex.SetIndex { get; set; } = -1;
    JVector IDynamicTreeProxy.Velocity => JVector.Zero;

    internal bool InWorld { get; set; }

    /// <summary>How far the box that queries find a moving solid by reaches beyond it.</summary>
    private const float Leeway = 0.25f;

    /// <returns>Whether the box that queries find it by has changed.</returns>
    internal bool Place(in Convex shape, Vector3 position, Quaternion rotation)
    {
        (Shape, Position, Rotation) = (shape, position, rotation);
        var max = new Vector3(Reach(Vector3.UnitX), Reach(Vector3.UnitY), Reach(Vector3.UnitZ));
        var min = -new Vector3(Reach(-Vector3.UnitX), Reach(-Vector3.UnitY), Reach(-Vector3.UnitZ));
        var box = new JBoundingBox(position + min, position + max);

        // A solid that has moved once is likely to move again: a looser box spares the tree a change at every step.
        if (InWorld)
        {
            if (JBoundingBox.Contains(WorldBoundingBox, box))
                return false;
            box = new JBoundingBox(box.Min - new JVector(Leeway), box.Max + new JVector(Leeway));
        }
        WorldBoundingBox = box;
        return true;
    }

    /// <summary>The gap to an unrotated shape, negative where they overlap, and the way out of this solid.</summary>
    public float Gap(in Convex shape, Vector3 center, out Vector3 normal, out Vector3 point)
    {
        JQuaternion rotation = Rotation;
        JVector offset = Position - center;
        if (!NarrowPhase.Distance(shape, Shape, rotation, offset, out _, out var closest, out var inwards, out var gap))
        {
            NarrowPhase.MprEpa(shape, Shape, rotation, offset, out _, out closest, out inwards, out var depth);
            gap = -depth;
        }
        normal = inwards.LengthSquared() > 0.5f ? -(Vector3)inwards : Vector3.UnitY;
        point = center + (Vector3)closest + normal * Shape.Radius;
        return gap - shape.Radius - Shape.Radius;
    }

    /// <summary>A shape that starts in contact is only stopped if it moves further in.</summary>
    internal bool Sweep(in Convex shape, Vector3 origin, Vector3 direction, float range, out RayHit hit)
    {
        // The gap is a convex function of the distance moved, so its tangent never steps past the contact.
        var moved = 0f;
        for (var step = 0; step < 24 && moved <= range; step++)
        {
            var gap = Gap(shape, origin + direction * moved, out var normal, out var point);
            var closing = -Vector3.Dot(normal, direction);
            if (closing < 1e-3f)
                break;
            if (gap < Touching)
            {
                hit = new RayHit(this, point, normal, moved);
                return true;
            }
            moved += (gap - Touching / 2) / closing;
        }
        hit = default;
        return false;
    }

    bool IRayCastable.RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var from = Vector3.Transform((Vector3)origin - Position, inverse);
        var along = Vector3.Transform(direction, inverse);
        Vector3 face;
        bool found;
        if (Shape.Points is not null)
        {
            found = NarrowPhase.RayCast(Shape, from, along, out lambda, out var hullNormal);
            face = hullNormal;
        }
        else if (Shape.Radius > 0)
            found = Rays.Capsule(from, along, Shape.HalfExtents.Y, Shape.Radius, out lambda, out face);
        else
            found = Rays.Box(from, along, Shape.HalfExtents, out lambda, out face);
        normal = lambda > 0 ? Vector3.Transform(face, Rotation) : -(Vector3)direction;
        return found;
    }

    private float Reach(Vector3 axis)
    {
        var local = Vector3.Transform(axis, Quaternion.Conjugate(Rotation));
        return Vector3.Dot(Shape.Farthest(local), local) + Shape.Radius;
    }
}
