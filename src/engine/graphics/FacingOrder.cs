namespace Zarn.Engine.Graphics;

/// <summary>A run of a mesh's indices, drawn as one.</summary>
public readonly record struct IndexRange(int First, int Count);

/// <summary>
/// A mesh's triangles sorted by the way they face, so that those turned away from the eye need not be sent to be
/// culled one by one. First come those that face along no axis, which are always drawn; then those that face each of
/// the six axis directions, from the back to the front along it. Of the triangles that face one way, an eye sees those
/// whose planes lie behind it, which are the first of them.
/// </summary>
public sealed class FacingOrder
{
    public const int MaxRanges = 7;

    /// <summary>How far in front of the eye a plane may lie and still be drawn, for triangles not quite square.</summary>
    private const float Slack = 0.02f;

    /// <summary>The least share of its normal along an axis for a triangle to count as facing that way.</summary>
    private const float Square = 0.9999f;

    private readonly int unaligned;
    private readonly Direction[] directions = new Direction[6];

    /// <summary>Sorts the indices in place, keeping the order of triangles that lie in one plane.</summary>
    public FacingOrder(ReadOnlySpan<Vertex> vertices, Span<int> indices)
    {
        var sorted = new List<(int Triangle, float Depth)>[6];
        for (int d = 0; d < sorted.Length; d++)
            sorted[d] = [];
        var others = new List<int>();

        for (int triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            var (a, b, c) = (
                vertices[indices[triangle * 3]].Position,
                vertices[indices[triangle * 3 + 1]].Position,
                vertices[indices[triangle * 3 + 2]].Position
            );
            var cross = Vector3.Cross(b - a, c - a);
            float length = cross.Length();
            int direction = length > 0 ? DirectionOf(cross / length) : -1;
            if (direction < 0)
            {
                others.Add(triangle);
                continue;
            }

            // The corner nearest the eye, so that a plane slightly askew is never wrongly left out.
            float depth = Math.Min(Depth(direction, a), Math.Min(Depth(direction, b), Depth(direction, c)));
            sorted[direction].Add((triangle, depth));
        }

        var order = new List<int>(others);
        unaligned = others.Count * 3;
        for (int d = 0; d < sorted.Length; d++)
        {
            var run = sorted[d].OrderBy(entry => entry.Depth).ToArray();
            directions[d] = new Direction(order.Count * 3, Array.ConvertAll(run, entry => entry.Depth));
            order.AddRange(run.Select(entry => entry.Triangle));
        }

        var original = indices.ToArray();
        for (int i = 0; i < order.Count; i++)
            original.AsSpan(order[i] * 3, 3).CopyTo(indices[(i * 3)..]);
    }

    /// <summary>The ranges of indices that face an eye in the mesh's own space, at most <see cref="MaxRanges"/>.</summary>
    public int Select(Vector3 eye, Span<IndexRange> ranges)
    {
        int count = 0;
        if (unaligned > 0)
            ranges[count++] = new IndexRange(0, unaligned);
        for (int d = 0; d < directions.Length; d++)
        {
            var (first, depths) = directions[d];
            int seen = CountBelow(depths, Depth(d, eye) + Slack);
            if (seen > 0)
                ranges[count++] = new IndexRange(first, seen * 3);
        }
        return count;
    }

    /// <summary>0 to 5 for +x, -x, +y, -y, +z and -z; -1 for none.</summary>
    private static int DirectionOf(Vector3 normal)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            if (Math.Abs(normal[axis]) > Square)
                return axis * 2 + (normal[axis] > 0 ? 0 : 1);
        }
        return -1;
    }

    /// <summary>How far a point lies along a direction.</summary>
    private static float Depth(int direction, Vector3 point) =>
        direction % 2 == 0 ? point[direction / 2] : -point[direction / 2];

    private static int CountBelow(float[] ascending, float limit)
    {
        var (low, high) = (0, ascending.Length);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (ascending[middle] < limit)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private readonly record struct Direction(int First, float[] Depths);
}
