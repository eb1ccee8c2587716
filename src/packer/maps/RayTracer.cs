/*
 * Answers ray queries against a fixed set of faces. The constructor cuts the faces into triangles,
 * and Split sorts these into a tree of boxes, reordering the triangles in place so that each leaf
 * is a run of the array. IsBlocked, Hides and Nearest are thin fronts for Trace, which walks the
 * tree and tests the triangles of the leaves it reaches. Queries write to no field and keep their
 * state in locals, so they can run side by side once the constructor is done.
 */
using System.Runtime.CompilerServices;

namespace Zarn.Packer.Maps;

/// <summary>Finds the faces that rays hit, through a tree of boxes. Safe to use from several threads.</summary>
public sealed class RayTracer
{
    private const int LeafSize = 3;

    private readonly Face[] faces;
    private readonly Triangle[] triangles;
    private readonly Node[] nodes;
    /// <summary>
    /// Starts at 1 because node 0 is the root.
    /// </summary>
    private int nodeCount = 1;

    public RayTracer(IEnumerable<Face> faces)
    {
        this.faces = [.. faces];
        // Fans each face out from its first corner, so faces must be convex. Skipping the first
        // edge, which touches that corner, leaves two triangles for a quad. Each triangle keeps
        // its face's index, as sorting will move it.
        triangles =
        [
            .. this.faces.SelectMany(
                (face, index) =>
                    face
                        .Points.Zip(face.Points.Skip(1))
                        .Skip(1)
                        .Select(edge => new Triangle(
                            face.Points[0],
                            edge.First - face.Points[0],
                            edge.Second - face.Points[0],
                            index
                        ))
            ),
        ];
        // Leaves are never empty when there are triangles, so n triangles need at most 2n - 1
        // nodes; the rest leaves room for the root when there are none.
        nodes = new Node[triangles.Length * 2 + 1];
        Split(0, 0, triangles.Length);
    }

    public bool IsBlocked(Vector3 origin, Vector3 direction, float range) =>
        Trace(origin, direction, ref range, any: true) != null;

    /// <summary>
    /// Whether a face turned towards the eye lies between it and the point. Faces seen from behind are not drawn, so
    /// they hide nothing.
    /// </summary>
    public bool Hides(Vector3 eye, Vector3 point)
    {
        // The direction is divided by the distance to give it length 1, so that range is in units.
        // An eye on the point itself has no direction and counts as not hidden.
        float range = Vector3.Distance(eye, point);
        return range > 0 && Trace(eye, (point - eye) / range, ref range, any: true, frontOnly: true) != null;
    }

    /// <summary>The nearest face, from either side; <paramref name="range"/> becomes its distance.</summary>
    public Face? Nearest(Vector3 origin, Vector3 direction, ref float range) =>
        Trace(origin, direction, ref range, any: false);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Face? Trace(Vector3 origin, Vector3 direction, ref float range, bool any, bool frontOnly = false)
    {
        // The tiny addend keeps a component of 0 from giving infinity, which times 0 would be NaN
        // for an origin level with a box's side. It is lost in rounding for ordinary components.
        var inverse = Vector3.One / (direction + new Vector3(1e-20f));
        // An inner node takes one entry off and puts at most two on, so the stack grows by at most
        // one per level. 96 entries serve up to 95 levels of inner nodes.
        Span<int> pending = stackalloc int[96];
        int depth = triangles.Length > 0 ? 1 : 0;
        Face? hit = null;
        while (depth > 0)
        {
            ref readonly var node = ref nodes[pending[--depth]];
            if (node.Count == 0)
            {
                float first = Entry(nodes[node.First].Bounds, origin, inverse);
                float second = Entry(nodes[node.First + 1].Bounds, origin, inverse);
                int near = first <= second ? 0 : 1;
                // The farther child goes on first, so that the nearer one is taken next and can
                // shorten the range. With entries 7 and 3 and a range of 10 both are pushed; after
                // a hit at 5 in the nearer, nothing in the farther can pass the tests against
                // range.
                if (float.MaxNative(first, second) < range)
                    pending[depth++] = node.First + 1 - near;
                if (float.MinNative(first, second) < range)
                    pending[depth++] = node.First + near;
                continue;
            }

            foreach (ref readonly var triangle in triangles.AsSpan(node.First, node.Count))
            {
                float distance = triangle.Distance(origin, direction);
                // Written as a negation so that NaN, which a ray parallel to the triangle can
                // give, counts as a miss.
                if (!(distance > 0 && distance < range))
                    continue;
                if (frontOnly && Vector3.Dot(faces[triangle.Face].Normal, direction) >= 0)
                    continue;
                (hit, range) = (faces[triangle.Face], distance);
                // The first hit found will do here, though it need not be the nearest.
                if (any)
                    return hit;
            }
        }
        return hit;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Entry(in Bounds box, Vector3 origin, Vector3 inverse)
    {
        var (a, b) = ((box.Min - origin) * inverse, (box.Max - origin) * inverse);
        var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
        // The 0 makes an origin inside the box enter at once, and rules out boxes behind it, whose
        // exit is negative. A miss gives the largest float, which fails the range tests in Trace.
        float entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return entry <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? entry : float.MaxValue;
    }

    /// <summary>Cuts where the two halves' surface areas, weighted by their triangle counts, add up to the least.</summary>
    private void Split(int node, int first, int count)
    {
        var span = triangles.AsSpan(first, count);
        var bounds = Bounds.Empty;
        foreach (var triangle in span)
            bounds = bounds.Including(triangle.Bounds);
        if (count <= LeafSize)
        {
            nodes[node] = new Node(bounds, first, count);
            return;
        }

        // The middle cut is only kept if no cost compares as lower.
        var best = (Cost: float.MaxValue, Axis: 0, Cut: count / 2);
        var costs = new float[count];
        for (int axis = 0; axis < 3; axis++)
        {
            Sort(span, axis);
            var (left, right) = (Bounds.Empty, Bounds.Empty);
            // Goes from the right, so that costs[i] holds the right half's share for a cut before
            // triangle i. The next loop grows the left half and adds its share. Cuts run from 1 to
            // count - 1, so neither half is empty.
            for (int i = count - 1; i > 0; i--)
                costs[i] = Area(right = right.Including(span[i].Bounds)) * (count - i);
            for (int i = 1; i < count; i++)
            {
                float cost = costs[i] + Area(left = left.Including(span[i - 1].Bounds)) * i;
                if (cost < best.Cost)
                    best = (cost, axis, i);
            }
        }

        // The loop left the triangles sorted by the last axis. Equal keys may fall in another
        // order this time, but the tree stays right, because each child works out its own bounds.
        Sort(span, best.Axis);
        // Both children get their places before the recursion takes more, since Trace expects the
        // second right after the first.
        int children = nodeCount;
        nodeCount += 2;
        nodes[node] = new Node(bounds, children, 0);
        Split(children, first, best.Cut);
        Split(children + 1, first + best.Cut, count - best.Cut);
    }

    private static void Sort(Span<Triangle> span, int axis)
    {
        var keys = new float[span.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = span[i].Bounds.Center[axis];
        keys.AsSpan().Sort(span);
    }

    /// <summary>
    /// Half the surface, which is enough for comparing: 1 by 2 by 3 gives 2 + 6 + 3 = 11.
    /// </summary>
    private static float Area(Bounds box) => Vector3.Dot(box.Size, new Vector3(box.Size.Y, box.Size.Z, box.Size.X));

    /// <summary>A leaf's triangles, or with a count of 0 the first of two child nodes.</summary>
    private readonly record struct Node(Bounds Bounds, int First, int Count);

    private readonly record struct Triangle(Vector3 Corner, Vector3 EdgeA, Vector3 EdgeB, int Face)
    {
        /// <summary>
        /// Padded so that a triangle lying flat along an axis still has a box with some thickness.
        /// </summary>
        public Bounds Bounds =>
            new(
                Corner + Vector3.MinNative(Vector3.MinNative(EdgeA, EdgeB), Vector3.Zero) - new Vector3(1e-4f),
                Corner + Vector3.MaxNative(Vector3.MaxNative(EdgeA, EdgeB), Vector3.Zero) + new Vector3(1e-4f)
            );

        /// <summary>Not above 0 for a miss.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Distance(Vector3 origin, Vector3 direction)
        {
            // Solves for the hit as Corner + u * EdgeA + v * EdgeB, which lies inside when u and v
            // are not negative and add up to at most 1. The result counts in lengths of direction,
            // so it is a true distance only if that has length 1.
            var across = Vector3.Cross(direction, EdgeB);
            float scale = 1 / Vector3.Dot(EdgeA, across);
            var offset = origin - Corner;
            var other = Vector3.Cross(offset, EdgeA);
            float u = Vector3.Dot(offset, across) * scale;
            float v = Vector3.Dot(direction, other) * scale;
            return u >= 0 && v >= 0 && u + v <= 1 ? Vector3.Dot(EdgeB, other) * scale : 0;
        }
    }
}
