namespace Zarn.Engine.Graphics;

/// <summary>A run of a mesh's indices, drawn as one.</summary>
public readonly record struct IndexRange(int First, int Count);

/// <summary>
/// A mesh's triangles sorted by the way they face and by where they stand, so that those turned away from the eye, out
/// of view or hidden from its cell need not be sent to be culled one by one. First come those that face along no axis,
/// which are drawn whenever their cell is; then those that face each of the six axis directions. Within each of these
/// seven sections the triangles go by cell, and within a cell from the back to the front along the direction: of the
/// triangles that face one way, an eye sees those whose planes lie behind it, which are the first of them.
/// </summary>
public sealed class FacingOrder
{
    private const int Sections = 7;

    /// <summary>How far in front of the eye a plane may lie and still be drawn, for triangles not quite square.</summary>
    private const float Slack = 0.02f;

    /// <summary>The least share of its normal along an axis for a triangle to count as facing that way.</summary>
    private const float Square = 0.9999f;

    /// <summary>Triangles in no cell, such as the skyline's, are still left out of view by blocks this wide.</summary>
    private const float OutsideBlock = 8;

    private readonly Cell[] cells;

    /// <summary>Sorts the indices in place, keeping the order of triangles that lie in one plane.</summary>
    /// <param name="grid">Where the mesh stands in a level, in the level's space; none keeps all triangles in one cell.</param>
    public FacingOrder(ReadOnlySpan<Vertex> vertices, Span<int> indices, SightGrid? grid = null)
    {
        var sorted = new Dictionary<int, List<(int Triangle, float Depth)>[]>();
        for (int triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            var (a, b, c) = (
                vertices[indices[triangle * 3]].Position,
                vertices[indices[triangle * 3 + 1]].Position,
                vertices[indices[triangle * 3 + 2]].Position
            );
            int cell = grid?.CellOf(a, b, c) ?? SightGrid.Everywhere;
            if (grid != null && cell == SightGrid.Everywhere)
                cell = OutsideKey((a + b + c) / 3);
            if (!sorted.TryGetValue(cell, out var sections))
            {
                sorted[cell] = sections = new List<(int, float)>[Sections];
                for (int s = 0; s < Sections; s++)
                    sections[s] = [];
            }

            var cross = Vector3.Cross(b - a, c - a);
            float length = cross.Length();
            int direction = length > 0 ? DirectionOf(cross / length) : -1;
            // The corner nearest the eye, so that a plane slightly askew is never wrongly left out.
            float depth =
                direction < 0 ? 0 : Math.Min(Depth(direction, a), Math.Min(Depth(direction, b), Depth(direction, c)));
            sections[direction + 1].Add((triangle, depth));
        }

        var keys = sorted.Keys.Order().ToArray();
        cells = new Cell[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            cells[i] = new Cell(keys[i], new Run[Sections], Bounds.Empty);

        var order = new List<int>();
        for (int s = 0; s < Sections; s++)
        {
            for (int i = 0; i < keys.Length; i++)
            {
                var run = sorted[keys[i]][s].OrderBy(entry => entry.Depth).ToArray();
                cells[i].Runs[s] = new Run(order.Count * 3, Array.ConvertAll(run, entry => entry.Depth));
                order.AddRange(run.Select(entry => entry.Triangle));
            }
        }

        var original = indices.ToArray();
        for (int i = 0; i < order.Count; i++)
            original.AsSpan(order[i] * 3, 3).CopyTo(indices[(i * 3)..]);
        for (int i = 0; i < keys.Length; i++)
        {
            var bounds = Bounds.Empty;
            foreach (var run in cells[i].Runs)
            {
                for (int corner = run.First; corner < run.First + run.Depths.Length * 3; corner++)
                    bounds = bounds.Including(vertices[indices[corner]].Position);
            }
            cells[i] = cells[i] with { Bounds = bounds };
        }
    }

    /// <summary>
    /// Adds the ranges of indices that face an eye in the mesh's own space and stand in cells that it sees and that
    /// are in view, joining those that follow each other.
    /// </summary>
    /// <param name="seen">The cells seen, from <see cref="SightGrid.SeenFrom"/>; none sees them all.</param>
    /// <param name="placement">Takes the mesh into the space of the frustum.</param>
    /// <returns>How many ranges were added.</returns>
    public int Select(
        Vector3 eye,
        ReadOnlySpan<byte> seen,
        in Frustum frustum,
        in Matrix4x4 placement,
        List<IndexRange> ranges
    )
    {
        Span<bool> shown = cells.Length <= 1024 ? stackalloc bool[cells.Length] : new bool[cells.Length];
        for (int i = 0; i < cells.Length; i++)
            shown[i] =
                SightGrid.Holds(seen, cells[i].Number) && frustum.Touches(cells[i].Bounds.Transformed(placement));

        int start = ranges.Count;
        for (int s = 0; s < Sections; s++)
        {
            for (int i = 0; i < cells.Length; i++)
            {
                var (first, depths) = cells[i].Runs[s];
                int count = s == 0 ? depths.Length : CountBelow(depths, Depth(s - 1, eye) + Slack);
                if (!shown[i] || count == 0)
                    continue;
                if (ranges.Count > start && ranges[^1] is var last && last.First + last.Count == first)
                    ranges[^1] = last with { Count = last.Count + count * 3 };
                else
                    ranges.Add(new IndexRange(first, count * 3));
            }
        }
        return ranges.Count - start;
    }

    /// <summary>A number below <see cref="SightGrid.Everywhere"/> for each block around a point.</summary>
    private static int OutsideKey(Vector3 point)
    {
        const int Half = 1 << 10;
        int x = Math.Clamp((int)MathF.Floor(point.X / OutsideBlock) + Half, 0, 2 * Half - 1);
        int z = Math.Clamp((int)MathF.Floor(point.Z / OutsideBlock) + Half, 0, 2 * Half - 1);
        return SightGrid.Everywhere - 1 - (x << 11 | z);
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

    /// <summary>The triangles of one section and cell, with the depths of their planes when they face along an axis.</summary>
    private readonly record struct Run(int First, float[] Depths);

    /// <param name="Runs">One for each section.</param>
    private readonly record struct Cell(int Number, Run[] Runs, Bounds Bounds);
}
